using Platform.Engine;

namespace Trn.Prismo;

/// <summary>
/// Bloom: the picture's bright parts taken straight to a quarter of its size (through a 4 by 4 box, or the brightest of
/// the 4 by 4 texels when small areas are preserved), blurred there along both axes in one pass per horizontal and
/// vertical pair, and added back by the compose pass. Each blur pass draws from one quarter image into the other, so the
/// brightness goes into the one that leaves the last blur in quarter image 1.
/// </summary>
public class BloomPostEffect : PostEffect
{
    public const string SEPARABLE_BLUR_SHADER = "Prismo/Post Effect/Separable Gaussian Blur";
    public const string BRIGHTNESS_SHADER = "Prismo/Post Effect/Brightness";
    public const int BOTH_AXES_BLUR_PASS_INDEX = SeparableBlur.BOTH_AXES_BLUR_PASS_INDEX;

    /// <summary>The brightness material's keyword for the brightest of the texels instead of their average.</summary>
    public const string PRESERVE_SMALL_AREAS_KEYWORD = "BLOOM_PRESERVE_SMALL_AREAS";

    private static readonly int BloomSaturationId = Shader.PropertyToID("_BloomSaturation");
    private static readonly int BloomBlackThresholdId = Shader.PropertyToID("_BloomBlackThreshold");
    private static readonly int BloomScaleId = Shader.PropertyToID("_BloomScale");
    private static readonly int BloomTextureId = Shader.PropertyToID("_BloomTexture");
    private static readonly int BloomTextureStId = Shader.PropertyToID("_BloomTexture_ST");

    private int _passCount = -1;
    private int _firstIterationPassIdx = -1;
    private BlurPostEffectSettings.BlurQuality _blurQuality;
    private float _blurSizeFactor = 1f;
    private Material? _blurMaterial;
    private Material? _brightnessMaterial;
    private RenderTextureWrapper? _quarterSizeTexture1;
    private RenderTextureWrapper? _quarterSizeTexture2;
    private bool _masked;
    private bool _preserveSmallAreas;

    protected BloomPostEffect()
    {
    }

    /// <summary>The bloom after the last blur.</summary>
    protected RenderTextureWrapper quarterSizeTexture1 => _quarterSizeTexture1!;

    protected RenderTextureWrapper quarterSizeTexture2 => _quarterSizeTexture2!;

    protected Material blurMaterial => _blurMaterial!;

    protected float blurSizeFactor => _blurSizeFactor;

    protected int firstIterationPassIdx => _firstIterationPassIdx;

    public override void Init(PostEffectSettings settings, Camera? postProcessManagerCamera, RenderTextureManager renderTextureManager)
    {
        var bloom = (BloomPostEffectSettings)settings;
        _blurQuality = bloom.blurQuality;
        _preserveSmallAreas = bloom.preserveSmallAreas;
        var pairs = SeparableBlur.Pairs(_blurQuality);
        _passCount = 1 + pairs;
        _firstIterationPassIdx = 1;
        var (w, h) = ScreenSize();
        _blurSizeFactor = Math.Max(w, h) * (1f / NOMINAL_SCREEN_SIZE) * 0.5f * 0.5f;

        // Both stay reserved: each is drawn into again after the other was.
        var brightnessIntoFirst = pairs % 2 == 0;
        _quarterSizeTexture1 = renderTextureManager.RegisterRenderTextureDemand(new PostEffectTextureRequirement(w / 4, h / 4, brightnessIntoFirst ? 0 : 1, true));
        _quarterSizeTexture2 = renderTextureManager.RegisterRenderTextureDemand(new PostEffectTextureRequirement(w / 4, h / 4, brightnessIntoFirst ? 1 : 0, true));
        _blurMaterial = CreateMaterial(SEPARABLE_BLUR_SHADER, " Blur Material");
        _brightnessMaterial = CreateMaterial(BRIGHTNESS_SHADER, " Brightness Material");
        if (_preserveSmallAreas)
        {
            _brightnessMaterial.EnableKeyword(PRESERVE_SMALL_AREAS_KEYWORD);
        }

        _masked = bloom.masked;
        SwitchKeyword("BLOOM_ALPHA_MASK_ON", _masked);
    }

    public override void Destroy()
    {
        DestroyMaterial(ref _blurMaterial);
        DestroyMaterial(ref _brightnessMaterial);
    }

    public override void Show()
    {
        base.Show();
        Shader.EnableKeyword("BLOOM_ENABLED");
    }

    public override void Hide()
    {
        base.Hide();
        Shader.DisableKeyword("BLOOM_ENABLED");
        _masked = false;
        Shader.DisableKeyword("BLOOM_ALPHA_MASK_ON");
    }

    public override int GetPassCount() => _passCount;

    public override PipelineResetStatus Tick(PostEffectSettings settings)
    {
        var bloom = (BloomPostEffectSettings)settings;
        return bloom.blurQuality != _blurQuality || bloom.preserveSmallAreas != _preserveSmallAreas || bloom.masked != _masked
            ? PipelineResetStatus.Reset
            : PipelineResetStatus.DontReset;
    }

    public override void DoPass(PostEffectSettings settings, RenderTextureWrapper source, RenderTextureWrapper? sourceDepth, int passIndex)
    {
        var bloom = (BloomPostEffectSettings)settings;
        if (passIndex == 0)
        {
            _brightnessMaterial!.SetVector(BloomSaturationId, bloom.saturation);
            _brightnessMaterial.SetFloat(BloomBlackThresholdId, bloom.blackThreshold);
            RenderTextureManager.Blit(source, BlurSource(0), _brightnessMaterial, 0);
        }
        else if (passIndex < _passCount)
        {
            var iteration = passIndex - _firstIterationPassIdx;
            SeparableBlur.BothAxes(BlurSource(iteration), BlurSource(iteration + 1), blurMaterial, iteration, bloom.blurSpread, _blurSizeFactor);
        }
    }

    /// <summary>The quarter image a blur iteration reads (the one the iteration before drew into).</summary>
    protected RenderTextureWrapper BlurSource(int iteration) =>
        (_passCount - 1 - iteration) % 2 == 0 ? quarterSizeTexture1 : quarterSizeTexture2;

    public override void PatchCompose(PostEffectSettings settings, Material composeMaterial)
    {
        composeMaterial.SetFloat(BloomScaleId, ((BloomPostEffectSettings)settings).intensity);
        quarterSizeTexture1.ApplyToMaterial(composeMaterial, BloomTextureId, BloomTextureStId);
    }
}
