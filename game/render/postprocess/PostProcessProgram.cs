/*
 * Runs a set of post effects over a rendered picture and composes the result. The constructor, and
 * Update on a changed configuration, create one effect per configured type and initialise them;
 * each may register texture demands before the textures are created together. Update comes before
 * Execute, which relies on the types, pass count and textures it leaves behind. Execute goes pass
 * by pass and, within a pass, effect by effect, because the effects share render textures.
 * Effects, types and run settings are parallel arrays joined by index.
 */
using Platform.Engine;

namespace Trn.Prismo;

/// <summary>
/// The effects a configuration asks for, their shared intermediate textures and the compose material: each run draws the
/// effects' passes, lets every visible effect patch the compose material, and composes in one full-screen pass.
/// </summary>
public sealed class PostProcessProgram
{
    public const string DEBUG_OUTPUT_SHADER = "Prismo/Post Effect/Debug Output";

    /// <summary>The debug view; the value is the debug material's pass.</summary>
    public enum DebugOutput
    {
        Nothing = -1,
        Color = 0,
        Alpha = 1,
    }

    private static readonly int _mainTex = Shader.PropertyToID("_MainTex");
    private static readonly int MainTexStId = Shader.PropertyToID("_MainTex_ST");

    private readonly Camera? _postProcessManagerCamera;
    private Material? _composeMaterial;
    /// <summary>
    /// Made by the first ExecuteDebug call, so a program that is not debugged has none.
    /// </summary>
    private Material? _debugMaterial;
    /// <summary>
    /// Hidden effects count too, so showing one later needs no new collection of passes.
    /// </summary>
    private int _maxPassCount;
    /// <summary>
    /// Maps an effect type to its index in both _postEffectsList and _effectTypes.
    /// </summary>
    private readonly Dictionary<Type, int> _postEffectsMap = new();
    private PostEffect[] _postEffectsList = [];
    private Type[] _effectTypes = [];
    private PostEffectSettings[] _runSettings = [];
    private readonly RenderTextureManager _renderTextureManager = new();

    public PostProcessProgram(Shader composeShader, PostProcessConfiguration config, Camera? postProcessManagerCamera)
    {
        _postProcessManagerCamera = postProcessManagerCamera;
        _composeMaterial = PostEffectMaterials.Create(composeShader, typeof(PostProcessProgram).FullName + " Compositor Material");
        try
        {
            CollectEffects(config);
            CollectPasses(config, destroyFirst: false, firstTime: true);
        }
        catch
        {
            // Nobody gets hold of a program that failed to build: what it made goes here.
            DestroyResources();
            throw;
        }
    }

    /// <summary>The largest pass count of the effects.</summary>
    public int maxPassCount => _maxPassCount;

    public IReadOnlyList<PostEffect> effects => _postEffectsList;

    public RenderTextureManager renderTextureManager => _renderTextureManager;

    public Material composeMaterial => _composeMaterial!;

    public void Update(PostProcessConfiguration config)
    {
        if (config.SettingsChanged)
        {
            // The old instances are hidden and destroyed while the list still holds them, because
            // CollectEffects replaces the list.
            foreach (var effect in _postEffectsList)
            {
                AdjustVisibility(effect, false, false);
                effect.Destroy();
            }

            CollectEffects(config);
            _renderTextureManager.DestroyAllRenderTextures();
            CollectPasses(config, destroyFirst: false, firstTime: false);
        }

        var reset = false;
        for (var i = 0; i < _postEffectsList.Length; i++)
        {
            var settings = config.GetSettings(_effectTypes[i])!;
            // The |= evaluates its right side even when reset is already true, so each effect gets
            // its tick, and one rebuild then serves all that asked for it.
            reset |= _postEffectsList[i].Tick(settings) == PostEffect.PipelineResetStatus.Reset;
            AdjustVisibility(_postEffectsList[i], settings.enabled, false);
        }

        if (reset)
        {
            _renderTextureManager.DestroyAllRenderTextures();
            // A reset keeps the effect instances and repeats Init on them, so destroyFirst
            // releases their materials before Init makes new ones.
            CollectPasses(config, destroyFirst: true, firstTime: false);
        }
    }

    public void Execute(PostProcessConfiguration config, RenderTextureWrapper source, RenderTextureWrapper? sourceDepth, RenderTextureWrapper? destination)
    {
        // The settings are looked up once per run, not once per effect and pass.
        var settings = RunSettings(config);
        var shared = _renderTextureManager.uberTextures;
        for (var p = 0; p < _maxPassCount; p++)
        {
            // Each shared texture is cleared once per run, before its first pass. Later passes of
            // the same parity (2 and 4 after 0) must keep what is already there, as an effect may
            // still read it.
            if (p < 2 && shared.Count > p)
            {
                Graphics.SetRenderTarget(shared[p].renderTexture);
                GL.Clear(true, true, UberRenderTexture.CLEAR_COLOR);
            }

            for (var i = 0; i < _postEffectsList.Length; i++)
            {
                var effect = _postEffectsList[i];
                if (effect.IsVisible && effect.GetPassCount() > p)
                {
                    effect.DoPass(settings[i], source, sourceDepth, p);
                }
            }
        }

        for (var i = 0; i < _postEffectsList.Length; i++)
        {
            if (_postEffectsList[i].IsVisible)
            {
                _postEffectsList[i].PatchCompose(settings[i], _composeMaterial!);
            }
        }

        // This runs even when no effect is visible, so the destination still gets a picture.
        RenderTextureManager.Blit(source, destination, _composeMaterial!, 0);
    }

    /// <summary>The source drawn with the debug material and, in a row, one thumbnail per pass of the shared texture of its parity.</summary>
    public void ExecuteDebug(PostProcessConfiguration config, RenderTextureWrapper source, RenderTextureWrapper? sourceDepth, RenderTextureWrapper destination,
        DebugOutput debugOutput)
    {
        var debug = _debugMaterial ??= PostEffectMaterials.Create(DEBUG_OUTPUT_SHADER, typeof(PostProcessProgram).FullName + " Debug Material");
        destination.SetAsDestination();
        GL.Clear(true, true, new Color(0f, 0f, 0f, 1f));
        RenderTextureManager.Blit(source, destination, debug, 0);
        var (width, height) = (destination.Width(), destination.Height());
        var rect = new Rect(0f, 0f, width, height);
        var shared = _renderTextureManager.uberTextures;
        if (shared.Count == 0)
        {
            return;
        }

        var widest = 0;
        foreach (var uber in shared)
        {
            Graphics.SetRenderTarget(uber.renderTexture);
            GL.Clear(true, true, UberRenderTexture.CLEAR_COLOR);
            widest = Math.Max(widest, uber.renderTexture!.width);
        }

        // Guards the division below: with compose-only effects the count can be 0.
        if (_maxPassCount < 1)
        {
            return;
        }

        // The width of one column less a gap of 2: for a 1920 wide destination and 5 passes, 1920
        // / 5 - 2 = 382.
        var d = width / _maxPassCount - 2;
        for (var p = 0; p < _maxPassCount; p++)
        {
            // Even passes show texture 0 and odd ones texture 1; with a single shared texture both
            // fall back to 0.
            var texture = shared[p % 2 < shared.Count ? p % 2 : 0].renderTexture!;
            for (var i = 0; i < _postEffectsList.Length; i++)
            {
                if (_postEffectsList[i].IsVisible)
                {
                    _postEffectsList[i].DoPass(config.GetSettings(_effectTypes[i])!, source, sourceDepth, p);
                }
            }

            // The passes above draw into other targets, so the destination is set again before its
            // thumbnail.
            destination.SetAsDestination();
            // Thumbnails keep the textures' relative sizes. With d = 382 and a widest texture of
            // 960, a 480 wide one gets 382 * 480 / 960 = 191; the height follows from its own
            // aspect ratio.
            var thumbWidth = (float)d * texture.width / widest;
            rect = new Rect(rect.x, rect.y, thumbWidth, (float)texture.height / texture.width * thumbWidth);
            GL.Viewport(rect);
            debug.SetTexture(_mainTex, texture);
            debug.SetVector(MainTexStId, new System.Numerics.Vector4(1f, 1f, 0f, 0f));
            if (debug.SetPass((int)debugOutput))
            {
                RenderTextureManager.DrawScreenQuad();
            }

            // The step is the full column, not the thumbnail's width, so narrower thumbnails still
            // start at even distances.
            rect = new Rect(rect.x + d + 2, rect.y, rect.width, rect.height);
        }
    }

    /// <summary>
    /// Fills one array that is reused while the number of effects stays the same; the next run
    /// overwrites its contents, so callers must not keep it.
    /// </summary>
    private PostEffectSettings[] RunSettings(PostProcessConfiguration config)
    {
        if (_runSettings.Length != _effectTypes.Length)
        {
            _runSettings = new PostEffectSettings[_effectTypes.Length];
        }

        for (var i = 0; i < _effectTypes.Length; i++)
        {
            _runSettings[i] = config.GetSettings(_effectTypes[i])!;
        }

        return _runSettings;
    }

    public void PlayEffect(PostProcessConfiguration config, Type effectType)
    {
        if (_postEffectsMap.TryGetValue(effectType, out var index))
        {
            // Update shows and hides by this flag, so without setting it the next Update would
            // hide the effect again. A type that is not configured is ignored.
            config.GetSettings(effectType)!.enabled = true;
            _postEffectsList[index].Show();
        }
    }

    public void StopEffect(PostProcessConfiguration config, Type effectType)
    {
        if (_postEffectsMap.TryGetValue(effectType, out var index))
        {
            _postEffectsList[index].Hide();
            config.GetSettings(effectType)!.enabled = false;
        }
    }

    /// <summary>
    /// Ends the use of the program: the compose material is null afterwards, so Execute can no
    /// longer run. The constructor also calls it when building fails.
    /// </summary>
    public void DestroyResources()
    {
        EngineObject.DestroyImmediate(_composeMaterial);
        EngineObject.DestroyImmediate(_debugMaterial);
        (_composeMaterial, _debugMaterial) = (null, null);
        foreach (var effect in _postEffectsList)
        {
            AdjustVisibility(effect, false, false);
            effect.Destroy();
        }

        _renderTextureManager.DestroyAllRenderTextures();
    }

    /// <summary>
    /// Builds the three index-aligned collections. A type listed twice would get two instances, and
    /// the map would point at the last one.
    /// </summary>
    private void CollectEffects(PostProcessConfiguration config)
    {
        config.Init();
        _effectTypes = [.. config.GetPostEffectTypes()];
        _postEffectsMap.Clear();
        _postEffectsList = new PostEffect[_effectTypes.Length];
        for (var i = 0; i < _effectTypes.Length; i++)
        {
            _postEffectsMap[_effectTypes[i]] = i;
            // The nonPublic flag is needed because effects such as BlurPostEffect have private
            // constructors.
            _postEffectsList[i] = (PostEffect)Activator.CreateInstance(_effectTypes[i], nonPublic: true)!;
        }
    }

    /// <summary>
    /// Initialises the effects, takes the largest pass count and creates the textures they
    /// demanded. With firstTime the show or hide call is forced, so a disabled effect also switches
    /// off its global shader keywords.
    /// </summary>
    private void CollectPasses(PostProcessConfiguration config, bool destroyFirst, bool firstTime)
    {
        _maxPassCount = 0;
        for (var i = 0; i < _postEffectsList.Length; i++)
        {
            var effect = _postEffectsList[i];
            var settings = config.GetSettings(_effectTypes[i])!;
            if (destroyFirst)
            {
                // Hiding has to come before Init: an effect's Hide may reset state and keywords
                // that Init sets, as the bloom mask shows.
                AdjustVisibility(effect, false, false);
                effect.Destroy();
            }

            effect.Init(settings, _postProcessManagerCamera, _renderTextureManager);
            _maxPassCount = Math.Max(_maxPassCount, effect.GetPassCount());
            AdjustVisibility(effect, settings.enabled, firstTime);
        }

        // Stands after the loop because the demands of all effects must be registered first.
        _renderTextureManager.CreateAllRenderTextures();
    }

    /// <summary>
    /// Calls Show or Hide on a change of visibility only, unless force asks for the call regardless
    /// of the current state.
    /// </summary>
    private static void AdjustVisibility(PostEffect effect, bool show, bool force)
    {
        if (show && (force || !effect.IsVisible))
        {
            effect.Show();
        }
        else if (!show && (force || effect.IsVisible))
        {
            effect.Hide();
        }
    }
}
