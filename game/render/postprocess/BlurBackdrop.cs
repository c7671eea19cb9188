using Platform.Engine;

namespace Trn.Prismo;

/// <summary>
/// Shows what lies below its graphic blurred: the screen drawn so far is copied, blurred by the blur effect with the
/// blur settings on the same object, and drawn back before the graphic (a dim, say) draws over it. The blurred copy is
/// kept: over the same picture it is drawn back without blurring again.
/// </summary>
public sealed class BlurBackdrop : BackdropFilter
{
    private BlurPostEffectSettings? _settings;
    private PostEffect? _blur;
    private RenderTextureManager? _textures;
    private RenderTexture? _screenCopy;
    private Material? _copyMaterial;
    private bool _blurred;

    protected override void OnEnable()
    {
        base.OnEnable();
        _settings = GetComponent<BlurPostEffectSettings>();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Release();
    }

    public override void DrawBackdrop()
    {
        if (_settings is null)
        {
            return;
        }

        PostProcessManager.GetScreenSize(out var width, out var height);
        if (_screenCopy is null || _screenCopy.width != width || _screenCopy.height != height
            || _blur!.Tick(_settings) == PostEffect.PipelineResetStatus.Reset)
        {
            // Making the shared textures clears them as targets: the canvas's target comes back for the copy.
            var target = RenderTexture.active;
            Build(width, height);
            Graphics.SetRenderTarget(target);
        }

        var shared = _textures!.uberTextures;
        // A screen too small for the blur's reduced images (a window dragged down to a pixel) leaves the backdrop unblurred.
        if (shared.Count == 0)
        {
            return;
        }

        Graphics.CopyActiveColor(_screenCopy!);
        var source = RenderTextureWrapper.WrapSingleRenderTexture(_screenCopy!);
        for (var pass = 0; pass < _blur!.GetPassCount(); pass++)
        {
            if (pass < shared.Count)
            {
                Graphics.SetRenderTarget(shared[pass].renderTexture);
                GL.Clear(true, true, UberRenderTexture.CLEAR_COLOR);
            }

            _blur.DoPass(_settings, source, null, pass);
        }

        _blurred = true;
        DrawBlurred();
    }

    public override bool DrawKept()
    {
        PostProcessManager.GetScreenSize(out var width, out var height);
        if (!_blurred || _settings is null || _screenCopy is null || _screenCopy.width != width || _screenCopy.height != height)
        {
            return false;
        }

        DrawBlurred();
        return true;
    }

    private void DrawBlurred() => RenderTextureManager.Blit(((BlurPostEffect)_blur!).verticalBlurTexture, null, _copyMaterial!, 0);

    public override bool DescribeDrawing(DrawStateKey key)
    {
        key.AddReference(_settings);
        if (_settings is not null)
        {
            key.Add((long)_settings.blurSize);
            key.Add((long)_settings.blurQuality);
            key.Add(_settings.blurSpread);
        }

        return true;
    }

    private void Build(int width, int height)
    {
        Release();
        RenderTextureManager.CreateRenderTexture(ref _screenCopy, GetType().FullName + " screen copy", width, height, RenderTextureFormat.ARGB32, 0, false, 0);
        _textures = new RenderTextureManager();
        _blur = (PostEffect)Activator.CreateInstance(typeof(BlurPostEffect), nonPublic: true)!;
        _blur.Init(_settings!, null, _textures);
        _textures.CreateAllRenderTextures();
        _copyMaterial = PostEffectMaterials.Create(PostProcessProgram.DEBUG_OUTPUT_SHADER, GetType().FullName + " Copy Material");
    }

    private void Release()
    {
        _blurred = false;
        _blur?.Destroy();
        _blur = null;
        _textures?.DestroyAllRenderTextures();
        _textures = null;
        RenderTextureManager.DestroyRenderTexture(ref _screenCopy);
        EngineObject.DestroyImmediate(_copyMaterial);
        _copyMaterial = null;
    }
}
