/*
 * Holds the bloom's values and names the effect type that uses them. Clone writes this object's
 * values into another one, while Blend overwrites this object with a mix of two others; both need
 * bloom settings as arguments, or the casts throw.
 */
using System.Numerics;

namespace Trn.Prismo;

/// <summary>Bloom: bright parts blurred at a quarter of the screen and added back.</summary>
public class BloomPostEffectSettings : PostEffectSettings
{
    public BlurPostEffectSettings.BlurQuality blurQuality = BlurPostEffectSettings.BlurQuality.Medium;
    public bool preserveSmallAreas;
    public bool masked;
    public float blackThreshold;
    public float intensity = 1f;
    public float blurSpread = 1f;
    public Vector4 saturation = new(0.299f, 0.587f, 0.114f, 1f);

    public override Type GetPostEffectType() => typeof(BloomPostEffect);

    public override void Clone(PostEffectSettings other)
    {
        base.Clone(other);
        var to = (BloomPostEffectSettings)other;
        (to.blurQuality, to.preserveSmallAreas, to.masked) = (blurQuality, preserveSmallAreas, masked);
        (to.blackThreshold, to.intensity, to.blurSpread, to.saturation) = (blackThreshold, intensity, blurSpread, saturation);
    }

    public override void Blend(PostEffectSettings fromSett, PostEffectSettings toSett, float lerpTime)
    {
        base.Blend(fromSett, toSett, lerpTime);
        var (from, to) = ((BloomPostEffectSettings)fromSett, (BloomPostEffectSettings)toSett);
        // Flags cannot be mixed, so each is on for the whole blend if either side has it, even at
        // lerpTime 0. blurQuality is not blended and keeps this object's value.
        preserveSmallAreas = from.preserveSmallAreas || to.preserveSmallAreas;
        masked = from.masked || to.masked;
        blackThreshold = Lerp(from.blackThreshold, to.blackThreshold, lerpTime);
        blurSpread = Lerp(from.blurSpread, to.blurSpread, lerpTime);
        intensity = Lerp(from.intensity, to.intensity, lerpTime);
        saturation = Lerp(from.saturation, to.saturation, lerpTime);
    }
}
