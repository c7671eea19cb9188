/*
 * Packs the blur's centre and spread into one vector for the compose material. Init has to run
 * before PatchCompose for the spread to follow the screen.
 */
using System.Numerics;
using Platform.Engine;

namespace Trn.Prismo;

/// <summary>A blur along the lines from a viewport point, in the compose pass.</summary>
public sealed class RadialBlurPostEffect : ComposeOnlyPostEffect
{
    private static readonly int CenterAndSpreadId = Shader.PropertyToID("_RadialBlurCenterAndSpread");

    private float _blurSizeFactor = 1f;

    private RadialBlurPostEffect() : base("RADIAL_BLUR_ENABLED")
    {
    }

    public override void Init(PostEffectSettings settings, Camera? postProcessManagerCamera, RenderTextureManager renderTextureManager) =>
        _blurSizeFactor = ScreenFactor();

    public override void PatchCompose(PostEffectSettings settings, Material composeMaterial)
    {
        var radial = (RadialBlurPostEffectSettings)settings;
        // The spread is scaled and negated in z: a blurSpread of 0.5 with a factor of 2 is sent as
        // -1.
        composeMaterial.SetVector(CenterAndSpreadId, new Vector4(radial.viewportX, radial.viewportY, -(radial.blurSpread * _blurSizeFactor), 0f));
    }
}
