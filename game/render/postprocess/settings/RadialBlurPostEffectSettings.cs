/*
 * Holds the blur's centre and spread; both coordinates of the centre start at 0.5, and Blend moves
 * it in a straight line between the centres of the two sources.
 */
namespace Trn.Prismo;

/// <summary>A blur along the lines from a point of the viewport.</summary>
public sealed class RadialBlurPostEffectSettings : PostEffectSettings
{
    public float viewportX = 0.5f;
    public float viewportY = 0.5f;
    public float blurSpread = 16f;

    public override Type GetPostEffectType() => typeof(RadialBlurPostEffect);

    public override void Clone(PostEffectSettings other)
    {
        base.Clone(other);
        var to = (RadialBlurPostEffectSettings)other;
        (to.viewportX, to.viewportY, to.blurSpread) = (viewportX, viewportY, blurSpread);
    }

    public override void Blend(PostEffectSettings fromSett, PostEffectSettings toSett, float lerpTime)
    {
        base.Blend(fromSett, toSett, lerpTime);
        var (from, to) = ((RadialBlurPostEffectSettings)fromSett, (RadialBlurPostEffectSettings)toSett);
        // Centres at 0.2 and 0.6 with lerpTime 0.5 give 0.4; times outside 0 to 1 are clamped.
        viewportX = Lerp(from.viewportX, to.viewportX, lerpTime);
        viewportY = Lerp(from.viewportY, to.viewportY, lerpTime);
        blurSpread = Lerp(from.blurSpread, to.blurSpread, lerpTime);
    }
}
