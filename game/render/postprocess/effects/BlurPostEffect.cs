/*
 * Blurs the whole picture in alternating horizontal and vertical passes and hands the last
 * vertical image to the compose material. Init chooses the working size, pass count and textures
 * from the settings, and DoPass maps each index to a downsample or one half of a blur pair. Size
 * and quality are fixed by Init, so Tick asks for a reset when either changes; the spread is read
 * anew in each pass.
 */
using Platform.Engine;

namespace Trn.Prismo;

/// <summary>A separable blur of the whole picture at half size, or at a quarter after a box-filter downsample.</summary>
public sealed class BlurPostEffect : PostEffect
{
    public const string SEPARABLE_BLUR_SHADER = BloomPostEffect.SEPARABLE_BLUR_SHADER;
    public const int SEPARABLE_BLUR_PASS_INDEX = SeparableBlur.SEPARABLE_BLUR_PASS_INDEX;
    public const int BOX_FILTER_DOWNSAMPLE_PASS_INDEX = SeparableBlur.BOX_FILTER_DOWNSAMPLE_PASS_INDEX;

    private static readonly int BlurTextureId = Shader.PropertyToID("_BlurTexture");
    private static readonly int BlurTextureStId = Shader.PropertyToID("_BlurTexture_ST");

    private int _passCount = -1;
    private BlurPostEffectSettings.BlurSize _blurSize;
    private BlurPostEffectSettings.BlurQuality _blurQuality;
    private float _blurSizeFactorH = 1f;
    private float _blurSizeFactorV = 1f;
    private Material? _blurMaterial;
    /// <summary>
    /// Used at quarter size only, where it holds the half-size copy that the first blur pass reads.
    /// </summary>
    private RenderTextureWrapper? _intermediateTexture;
    private RenderTextureWrapper? _horizontalBlurTexture;
    private RenderTextureWrapper? _verticalBlurTexture;

    private BlurPostEffect()
    {
    }

    public RenderTextureWrapper horizontalBlurTexture => _horizontalBlurTexture!;

    /// <summary>The blurred picture after the last pass.</summary>
    public RenderTextureWrapper verticalBlurTexture => _verticalBlurTexture!;

    public override void Init(PostEffectSettings settings, Camera? postProcessManagerCamera, RenderTextureManager renderTextureManager)
    {
        var blur = (BlurPostEffectSettings)settings;
        _blurSize = blur.blurSize;
        _blurQuality = blur.blurQuality;
        _passCount = 2 * SeparableBlur.Pairs(_blurQuality);
        var (w, h) = ScreenSize();
        _blurSizeFactorV = h * (1f / NOMINAL_SCREEN_SIZE) * 0.5f;
        // Multiplying by w / h turns the height's factor into the width's; the product is a float
        // by then, so nothing is truncated. For 1920 by 1080 and a nominal 512, H is 1.875 and V
        // about 1.055.
        _blurSizeFactorH = h * (1f / NOMINAL_SCREEN_SIZE) * w / h * 0.5f;
        var (width, height, first) = (w / 2, h / 2, 0);
        // Quarter size adds a downsample in front, so the pass count grows by one, the factors
        // halve with the resolution, and the blur images are first drawn one pass later.
        if (_blurSize == BlurPostEffectSettings.BlurSize.Quarter)
        {
            _passCount++;
            _intermediateTexture = renderTextureManager.RegisterRenderTextureDemand(new PostEffectTextureRequirement(w / 2, h / 2, 0, false));
            _blurSizeFactorH *= 0.5f;
            _blurSizeFactorV *= 0.5f;
            (width, height, first) = (w / 4, h / 4, 1);
        }

        _horizontalBlurTexture = renderTextureManager.RegisterRenderTextureDemand(new PostEffectTextureRequirement(width, height, first, false));
        // Its first pass is one after the horizontal image's, so the two stay on opposite parities
        // and no blur pass reads the shared texture it draws into.
        _verticalBlurTexture = renderTextureManager.RegisterRenderTextureDemand(new PostEffectTextureRequirement(width, height, first + 1, true));
        _blurMaterial = CreateMaterial(SEPARABLE_BLUR_SHADER, " Blur Material");
    }

    public override void Destroy() => DestroyMaterial(ref _blurMaterial);

    public override void Show()
    {
        base.Show();
        Shader.EnableKeyword("BLUR_ENABLED");
    }

    public override void Hide()
    {
        base.Hide();
        Shader.DisableKeyword("BLUR_ENABLED");
    }

    public override int GetPassCount() => _passCount;

    public override PipelineResetStatus Tick(PostEffectSettings settings)
    {
        var blur = (BlurPostEffectSettings)settings;
        return blur.blurSize != _blurSize || blur.blurQuality != _blurQuality ? PipelineResetStatus.Reset : PipelineResetStatus.DontReset;
    }

    public override void DoPass(PostEffectSettings settings, RenderTextureWrapper source, RenderTextureWrapper? sourceDepth, int passIndex)
    {
        // k counts blur passes without the downsample. At quarter size pass 0 fills the
        // intermediate image, and pass 1 becomes k = 0 with that image as its source.
        var k = passIndex;
        if (_blurSize == BlurPostEffectSettings.BlurSize.Quarter)
        {
            if (passIndex == 0)
            {
                RenderTextureManager.Blit(source, _intermediateTexture, _blurMaterial!, BOX_FILTER_DOWNSAMPLE_PASS_INDEX);
                return;
            }

            (k, source) = (passIndex - 1, _intermediateTexture!);
        }

        // Four pairs, k from 0 to 7, are the most this draws. ExecuteDebug does not compare an
        // index with the effect's own pass count, so larger ones can arrive.
        if (k > 7)
        {
            return;
        }

        var spread = ((BlurPostEffectSettings)settings).blurSpread;
        if (k % 2 == 1)
        {
            SeparableBlur.Vertical(horizontalBlurTexture, verticalBlurTexture, _blurMaterial!, k / 2, spread, _blurSizeFactorV);
        }
        else
        {
            // Only the first horizontal pass reads the picture; later ones go on from the previous
            // pair's vertical result.
            SeparableBlur.Horizontal(k == 0 ? source : verticalBlurTexture, horizontalBlurTexture, _blurMaterial!, k / 2, spread, _blurSizeFactorH);
        }
    }

    public override void PatchCompose(PostEffectSettings settings, Material composeMaterial) =>
        verticalBlurTexture.ApplyToMaterial(composeMaterial, BlurTextureId, BlurTextureStId);
}
