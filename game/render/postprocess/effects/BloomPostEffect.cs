/*
 * Produces a blurred image of the picture's bright parts for the compose material to add. Init
 * derives the pass layout from the settings and registers one half-size and two quarter-size
 * textures; DoPass then runs one step per index, and the blur steps swap between the quarter
 * images. The finished bloom ends in quarter image 1, which PatchCompose binds. Tick compares the
 * settings with the copies Init took and asks for a reset when the layout or the mask no longer
 * fits.
 */
using Platform.Engine;

namespace Trn.Prismo;

/// <summary>
/// Bloom: the picture downsampled to half size, its bright parts taken to a quarter, blurred there in horizontal and
/// vertical pairs, and added back by the compose pass.
/// </summary>
public class BloomPostEffect : PostEffect
{
    public const string SEPARABLE_BLUR_SHADER = "Prismo/Post Effect/Separable Gaussian Blur";
    public const string BRIGHTNESS_SHADER = "Prismo/Post Effect/Brightness";
    public const int SEPARABLE_BLUR_PASS_INDEX = SeparableBlur.SEPARABLE_BLUR_PASS_INDEX;
    public const int BOX_FILTER_DOWNSAMPLE_PASS_INDEX = SeparableBlur.BOX_FILTER_DOWNSAMPLE_PASS_INDEX;
    public const int MAX_FILTER_DOWNSAMPLE_PASS_INDEX = SeparableBlur.MAX_FILTER_DOWNSAMPLE_PASS_INDEX;

    private static readonly int BloomSaturationId = Shader.PropertyToID("_BloomSaturation");
    private static readonly int BloomBlackThresholdId = Shader.PropertyToID("_BloomBlackThreshold");
    private static readonly int BloomScaleId = Shader.PropertyToID("_BloomScale");
    private static readonly int BloomTextureId = Shader.PropertyToID("_BloomTexture");
    private static readonly int BloomTextureStId = Shader.PropertyToID("_BloomTexture_ST");

    private int _passCount = -1;
    /// <summary>
    /// Passes below this index prepare the quarter image; from it on they are blur passes.
    /// </summary>
    private int _firstIterationPassIdx = -1;
    private BlurPostEffectSettings.BlurQuality _blurQuality;
    private float _blurSizeFactor = 1f;
    private Material? _blurMaterial;
    private Material? _brightnessMaterial;
    private RenderTextureWrapper? _halfSizeTexture;
    private RenderTextureWrapper? _quarterSizeTexture1;
    private RenderTextureWrapper? _quarterSizeTexture2;
    private bool _masked;
    private bool _preserveSmallAreas;

    protected BloomPostEffect()
    {
    }

    /// <summary>
    /// This texture, the quarter ones and the blur material are null until Init has run.
    /// </summary>
    protected RenderTextureWrapper halfSizeTexture => _halfSizeTexture!;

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
        var p = _preserveSmallAreas ? 1 : 0;
        // Two preparing passes, a third when small areas are preserved, then two per blur pair.
        // Three pairs give 8 passes with blurring from pass 2, or 9 with blurring from pass 3.
        _passCount = 2 + p + 2 * SeparableBlur.Pairs(_blurQuality);
        _firstIterationPassIdx = 2 + p;
        var (w, h) = ScreenSize();
        // Scales the blur with the longer screen side, so it looks alike at different resolutions.
        // For 1920 by 1080 and a nominal 512 this is 3.75 * 0.5 = 1.875, and 0.9375 after the
        // second halving for quarter size.
        _blurSizeFactor = Math.Max(w, h) * (1f / NOMINAL_SCREEN_SIZE) * 0.5f;
        _halfSizeTexture = renderTextureManager.RegisterRenderTextureDemand(new PostEffectTextureRequirement(w / 2, h / 2, 0, false));
        _blurSizeFactor *= 0.5f;
        // The third argument matches the first pass that draws into the image. Preserving small
        // areas adds a pass that fills quarter image 2 first, so the two indices swap from 1 and 2
        // to 2 and 1. Source and target of a pass thus keep opposite parity.
        _quarterSizeTexture1 = renderTextureManager.RegisterRenderTextureDemand(new PostEffectTextureRequirement(w / 4, h / 4, 1 + p, false));
        _quarterSizeTexture2 = renderTextureManager.RegisterRenderTextureDemand(new PostEffectTextureRequirement(w / 4, h / 4, 2 - p, true));
        _blurMaterial = CreateMaterial(SEPARABLE_BLUR_SHADER, " Blur Material");
        _brightnessMaterial = CreateMaterial(BRIGHTNESS_SHADER, " Brightness Material");
        _masked = bloom.masked;
        SwitchKeyword("BLOOM_ALPHA_MASK_ON", _masked);
    }

    /// <summary>
    /// Releases the materials only; the textures belong to the render texture manager.
    /// </summary>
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
        // Forgetting the mask makes the next Tick with masked settings ask for a reset, and Init
        // then switches the mask keyword on again.
        _masked = false;
        Shader.DisableKeyword("BLOOM_ALPHA_MASK_ON");
    }

    public override int GetPassCount() => _passCount;

    /// <summary>
    /// Only values that Init has built into passes or keywords need a reset. Intensity, spread,
    /// saturation and threshold are read from the settings on each run.
    /// </summary>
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
        if (passIndex >= _firstIterationPassIdx)
        {
            // Even k blurs horizontally from quarter image 1 to 2, odd k vertically back, so image
            // 1 holds the result after each pair. With blurring from pass 2, pass 5 has k = 3: the
            // vertical half of pair 1, counted from 0.
            var k = passIndex - _firstIterationPassIdx;
            if (k % 2 == 0)
            {
                SeparableBlur.Horizontal(quarterSizeTexture1, quarterSizeTexture2, blurMaterial, k / 2, bloom.blurSpread, _blurSizeFactor);
            }
            else
            {
                VerticalBlur(bloom, k / 2);
            }

            return;
        }

        switch (passIndex, _preserveSmallAreas)
        {
            case (0, false):
                RenderTextureManager.Blit(source, halfSizeTexture, blurMaterial, BOX_FILTER_DOWNSAMPLE_PASS_INDEX);
                break;
            case (0, true):
                // A maximum keeps a small highlight that averaging would dim, so this mode
                // downsamples by maximum twice and extracts the brightness only afterwards, at
                // quarter size.
                RenderTextureManager.Blit(source, halfSizeTexture, blurMaterial, MAX_FILTER_DOWNSAMPLE_PASS_INDEX);
                break;
            case (1, false):
                Brightness(bloom, halfSizeTexture, quarterSizeTexture1);
                break;
            case (1, true):
                RenderTextureManager.Blit(halfSizeTexture, quarterSizeTexture2, blurMaterial, MAX_FILTER_DOWNSAMPLE_PASS_INDEX);
                break;
            case (2, true):
                Brightness(bloom, quarterSizeTexture2, quarterSizeTexture1);
                break;
        }
    }

    /// <summary>The last step of each blur pair: quarter image 2 back into quarter image 1.</summary>
    private void VerticalBlur(BloomPostEffectSettings settings, int iteration) =>
        SeparableBlur.Vertical(quarterSizeTexture2, quarterSizeTexture1, blurMaterial, iteration, settings.blurSpread, _blurSizeFactor);

    public override void PatchCompose(PostEffectSettings settings, Material composeMaterial)
    {
        composeMaterial.SetFloat(BloomScaleId, ((BloomPostEffectSettings)settings).intensity);
        quarterSizeTexture1.ApplyToMaterial(composeMaterial, BloomTextureId, BloomTextureStId);
    }

    private void Brightness(BloomPostEffectSettings settings, RenderTextureWrapper from, RenderTextureWrapper to)
    {
        _brightnessMaterial!.SetVector(BloomSaturationId, settings.saturation);
        _brightnessMaterial.SetFloat(BloomBlackThresholdId, settings.blackThreshold);
        RenderTextureManager.Blit(from, to, _brightnessMaterial, 0);
    }
}
