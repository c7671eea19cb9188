/*
 * Holds the speed, shear distances and cycle counts of the wobble; Clone writes them to another
 * component of this class, and Blend overwrites this one's with a mix of two others.
 */
namespace Trn.Prismo;

/// <summary>A wobble of the picture by sine waves across and along it.</summary>
public sealed class SinewaveDistortionPostEffectSettings : PostEffectSettings
{
    public float speed = 2f;
    public float xShearDist = 0.005f;
    public float yShearDist = 0.005f;
    public float xCycles = 2f;
    public float yCycles = 2f;

    public override Type GetPostEffectType() => typeof(SinewaveDistortionPostEffect);

    public override void Clone(PostEffectSettings other)
    {
        base.Clone(other);
        var to = (SinewaveDistortionPostEffectSettings)other;
        (to.speed, to.xShearDist, to.yShearDist, to.xCycles, to.yCycles) = (speed, xShearDist, yShearDist, xCycles, yCycles);
    }

    public override void Blend(PostEffectSettings fromSett, PostEffectSettings toSett, float lerpTime)
    {
        base.Blend(fromSett, toSett, lerpTime);
        var (from, to) = ((SinewaveDistortionPostEffectSettings)fromSett, (SinewaveDistortionPostEffectSettings)toSett);
        // Each value is mixed on its own with lerpTime clamped to 0 to 1: speeds 2 and 4 at 0.75
        // give 3.5, and cycle counts can be fractional on the way, as 2 and 3 at 0.5 give 2.5.
        speed = Lerp(from.speed, to.speed, lerpTime);
        xShearDist = Lerp(from.xShearDist, to.xShearDist, lerpTime);
        yShearDist = Lerp(from.yShearDist, to.yShearDist, lerpTime);
        xCycles = Lerp(from.xCycles, to.xCycles, lerpTime);
        yCycles = Lerp(from.yCycles, to.yCycles, lerpTime);
    }
}
