/*
 * Extends bloom by replacing its final vertical blur with a shader that also takes a dirt texture
 * and an intensity. Init lets the base class lay out the passes, then notes the last index; Tick
 * decides whether the glare applies, and DoPass takes over only that one pass. Everything else,
 * including the texture that compose reads, stays with the base class.
 */
using Platform.Engine;

namespace Trn.Prismo;

/// <summary>Bloom whose last vertical blur also spreads a dirt texture's glare, when the settings give one.</summary>
public sealed class BloomWithLensGlarePostEffect : BloomPostEffect
{
    public const string SEPARABLE_BLUR_DIRTY_GLARE_SHADER = "Prismo/Post Effect/Separable Gaussian Blur (Dirty Lens Glare)";

    private static readonly int OffsetsId = Shader.PropertyToID("offsets");
    private static readonly int IntensityId = Shader.PropertyToID("_DirtyLensGlareIntensity");
    private static readonly int TextureId = Shader.PropertyToID("_DirtyLensGlareTexture");

    /// <summary>
    /// Refreshed by each Tick, so adding or removing the dirt texture works without a reset.
    /// </summary>
    private bool _haveDirtyLensGlare;
    private int _lastPass = -1;
    private Material? _bloomBlurDirtyGlareMaterial;

    private BloomWithLensGlarePostEffect()
    {
    }

    public override void Init(PostEffectSettings settings, Camera? postProcessManagerCamera, RenderTextureManager renderTextureManager)
    {
        base.Init(settings, postProcessManagerCamera, renderTextureManager);
        // Must follow base.Init, which sets the pass count. The last pass is the vertical half of
        // the last pair.
        _lastPass = GetPassCount() - 1;
        _bloomBlurDirtyGlareMaterial = CreateMaterial(SEPARABLE_BLUR_DIRTY_GLARE_SHADER, " Bloom Blur (Dirty Lens Glare) Material");
    }

    public override PipelineResetStatus Tick(PostEffectSettings settings)
    {
        var glare = (BloomWithLensGlarePostEffectSettings)settings;
        _haveDirtyLensGlare = glare.dirtyTexture is not null && glare.dirtyIntensity > 0f;
        return base.Tick(settings);
    }

    public override void DoPass(PostEffectSettings settings, RenderTextureWrapper source, RenderTextureWrapper? sourceDepth, int passIndex)
    {
        if (passIndex == _lastPass && _haveDirtyLensGlare)
        {
            var glare = (BloomWithLensGlarePostEffectSettings)settings;
            // Integer division gives the pair's number: with blurring from pass 2 and last pass 7,
            // (7 - 2) / 2 = 2, the third pair.
            var iteration = (passIndex - firstIterationPassIdx) / 2;
            var material = _bloomBlurDirtyGlareMaterial!;
            material.SetVector(OffsetsId, SeparableBlur.VerticalOffsets(quarterSizeTexture2, iteration, glare.blurSpread, blurSizeFactor));
            material.SetFloat(IntensityId, glare.dirtyIntensity);
            material.SetTexture(TextureId, glare.dirtyTexture);
            // Reads and writes the same quarter images as the pass it replaces, so PatchCompose
            // finds the bloom in its usual place.
            RenderTextureManager.Blit(quarterSizeTexture2, quarterSizeTexture1, material, 0);
            return;
        }

        base.DoPass(settings, source, sourceDepth, passIndex);
    }

    public override void Destroy()
    {
        EngineObject.DestroyImmediate(_bloomBlurDirtyGlareMaterial);
        _bloomBlurDirtyGlareMaterial = null;
        base.Destroy();
    }
}
