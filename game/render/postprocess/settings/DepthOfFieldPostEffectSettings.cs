/*
 * Carries depth-of-field values between components: Clone pushes this component's values onto
 * another, while Blend pulls in a mix of two others, both after the base class has handled the
 * enabled flag.
 */
namespace Trn.Prismo;

/// <summary>Blurs what lies away from the focus distance, from the scene depth.</summary>
public sealed class DepthOfFieldPostEffectSettings : PostEffectSettings
{
    public bool visualize;
    public BlurPostEffectSettings.BlurQuality blurQuality = BlurPostEffectSettings.BlurQuality.Medium;
    public float blurSpread = 1f;
    public float focusDistance = 70f;
    public float nearPlane = 10f;
    public float farPlane = 150f;

    public override Type GetPostEffectType() => typeof(DepthOfFieldPostEffect);

    public override void Clone(PostEffectSettings other)
    {
        base.Clone(other);
        var to = (DepthOfFieldPostEffectSettings)other;
        (to.blurQuality, to.blurSpread, to.focusDistance, to.nearPlane, to.farPlane) = (blurQuality, blurSpread, focusDistance, nearPlane, farPlane);
    }

    public override void Blend(PostEffectSettings fromSett, PostEffectSettings toSett, float lerpTime)
    {
        base.Blend(fromSett, toSett, lerpTime);
        var (from, to) = ((DepthOfFieldPostEffectSettings)fromSett, (DepthOfFieldPostEffectSettings)toSett);
        // The base Lerp clamps lerpTime to 0 to 1: focus distances 70 and 150 at 0.25 give 90.
        // blurQuality is an enum and stays as this component has it.
        blurSpread = Lerp(from.blurSpread, to.blurSpread, lerpTime);
        focusDistance = Lerp(from.focusDistance, to.focusDistance, lerpTime);
        nearPlane = Lerp(from.nearPlane, to.nearPlane, lerpTime);
        farPlane = Lerp(from.farPlane, to.farPlane, lerpTime);
    }
}
