/*
 * Keeps a second camera in step with the manager's camera and renders it by hand in pass 0. Init
 * must run first, since it creates the camera and texture that Tick, DoPass and PatchCompose work
 * on. Tick applies changed settings in place. The _accountSceneDepth flag picks one of two setups:
 * the camera clears and fills its own target, or DoPass clears the texture with a material and
 * pairs it with the scene's depth buffer.
 */
using Platform.Engine;

namespace Trn.Prismo;

/// <summary>
/// Renders the objects of the distortion layers with a camera of its own into a reduced-size texture, which the compose
/// pass reads to bend the picture.
/// </summary>
public sealed class DistortionPostEffect : PostEffect
{
    /// <summary>
    /// Serves both as the camera's background and as the clear material's _Color, so the texture
    /// starts from the same value in either depth mode.
    /// </summary>
    public static readonly Color CLEAR_COLOR = new(128f / 255f, 128f / 255f, 128f / 255f, 0f);
    public const string CLEAR_SHADER = "Hidden/DistortionClear";

    private static readonly int FactorId = Shader.PropertyToID("_DistortionFactor");
    private static readonly int TextureId = Shader.PropertyToID("_DistortionTex");

    private Camera? _distortionCamera;
    private Camera? _mainCamera;
    private RenderTexture? _distortionTexture;
    private Material? _clearMaterial;
    private DistortionPostEffectSettings.DistortionResolution _resolution;
    private bool _accountSceneDepth;

    private DistortionPostEffect()
    {
    }

    /// <summary>The texture the distortion layers are drawn into.</summary>
    public RenderTexture? distortionTexture => _distortionTexture;

    /// <summary>The camera that draws them.</summary>
    public Camera? distortionCamera => _distortionCamera;

    public override void Init(PostEffectSettings settings, Camera? postProcessManagerCamera, RenderTextureManager renderTextureManager)
    {
        var distortion = (DistortionPostEffectSettings)settings;
        _mainCamera = postProcessManagerCamera ?? throw new InvalidOperationException("The distortion effect needs the manager's camera");
        var owner = new SceneObject(_mainCamera.Runtime, "DistortionCamera");
        _distortionCamera = owner.AddComponent<Camera>();
        CopyProjection(_distortionCamera, _mainCamera);
        // Disabled so that the engine does not draw it by itself; DoPass calls Render at the right
        // point of the chain.
        _distortionCamera.enabled = false;
        _distortionCamera.cullingMask = distortion.distortLayerMask;
        _distortionCamera.backgroundColor = CLEAR_COLOR;
        // The texture must exist before the next call, which may hand it to the camera as its
        // target.
        UpdateResolution(distortion.resolution);
        UpdateDepthAccounting(distortion.accountSceneDepth);
    }

    public override void Destroy()
    {
        DestroyCamera(ref _distortionCamera);

        RenderTextureManager.DestroyRenderTexture(ref _distortionTexture);
        DestroyMaterial(ref _clearMaterial);
    }

    public override void Show()
    {
        base.Show();
        Shader.EnableKeyword("DISTORTION_ENABLED");
    }

    public override void Hide()
    {
        base.Hide();
        Shader.DisableKeyword("DISTORTION_ENABLED");
    }

    public override int GetPassCount() => 1;

    public override PipelineResetStatus Tick(PostEffectSettings settings)
    {
        var distortion = (DistortionPostEffectSettings)settings;
        // Both settings are applied to the live camera and texture, so a change needs no pipeline
        // reset.
        if (distortion.resolution != _resolution)
        {
            UpdateResolution(distortion.resolution);
        }

        if (distortion.accountSceneDepth != _accountSceneDepth)
        {
            UpdateDepthAccounting(distortion.accountSceneDepth);
        }

        return PipelineResetStatus.DontReset;
    }

    public override void DoPass(PostEffectSettings settings, RenderTextureWrapper source, RenderTextureWrapper? sourceDepth, int passIndex)
    {
        if (passIndex != 0 || _distortionCamera is null || _mainCamera is null)
        {
            return;
        }

        if (_accountSceneDepth)
        {
            // The camera clears nothing in this mode, because it shares the scene's depth, which
            // its own clear could wipe. The colour is therefore reset by this blit before the
            // render.
            Graphics.Blit(null, _distortionTexture, _clearMaterial!);
            // Without a separate depth image the depth buffer of the source itself is used.
            _distortionCamera.SetTargetBuffers(_distortionTexture!.colorBuffer, (sourceDepth ?? source).DepthBuffer());
        }

        CopyProjection(_distortionCamera, _mainCamera);
        _distortionCamera.transform.SetPositionAndRotation(_mainCamera.transform.position, _mainCamera.transform.rotation);
        _distortionCamera.Render();
    }

    public override void PatchCompose(PostEffectSettings settings, Material composeMaterial)
    {
        composeMaterial.SetFloat(FactorId, ((DistortionPostEffectSettings)settings).distortionFactor);
        // Set again on each call, because UpdateResolution replaces the texture object.
        composeMaterial.SetTexture(TextureId, _distortionTexture);
    }

    private void UpdateResolution(DistortionPostEffectSettings.DistortionResolution resolution)
    {
        _resolution = resolution;
        var (w, h) = ScreenSize();
        // The enum's number is used as a power of two: 1 halves the size and 2 quarters it, so
        // 1366 x 768 at 2 gives 341 x 192, with the remainder dropped.
        var divisor = 1 << (int)resolution;
        RenderTextureManager.DestroyRenderTexture(ref _distortionTexture);
        RenderTextureManager.CreateRenderTexture(ref _distortionTexture, "DistortionTexture", w / divisor, h / divisor, RenderTextureFormat.ARGB32, 0, false, 0);
        // With depth accounting on, DoPass attaches the new texture's colour buffer instead.
        if (!_accountSceneDepth)
        {
            _distortionCamera!.targetTexture = _distortionTexture;
        }
    }

    private void UpdateDepthAccounting(bool accountSceneDepth)
    {
        _accountSceneDepth = accountSceneDepth;
        if (accountSceneDepth)
        {
            _distortionCamera!.clearFlags = CameraClearFlags.Nothing;
            _clearMaterial ??= CreateMaterial(CLEAR_SHADER, " Clear Material");
            _clearMaterial.SetColor("_Color", CLEAR_COLOR);
        }
        else
        {
            _distortionCamera!.clearFlags = CameraClearFlags.SolidColor;
            // Replaces the buffers DoPass may have attached, so the camera no longer draws against
            // the scene's depth.
            _distortionCamera.targetTexture = _distortionTexture;
            DestroyMaterial(ref _clearMaterial);
        }
    }

    /// <summary>
    /// Copies lens values alone, so the target camera keeps its own culling mask, clear flags and
    /// render target.
    /// </summary>
    private static void CopyProjection(Camera to, Camera from)
    {
        (to.nearClipPlane, to.farClipPlane, to.fieldOfView) = (from.nearClipPlane, from.farClipPlane, from.fieldOfView);
        (to.orthographicSize, to.orthographic) = (from.orthographicSize, from.orthographic);
    }
}
