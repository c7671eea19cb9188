/*
 * Holds the size, quality and spread of the blur and names the effect type that uses them. Clone
 * copies all three values into another object, while Blend mixes two others into this one.
 */
namespace Trn.Prismo;

/// <summary>A separable blur of the whole picture at half or quarter size.</summary>
public sealed class BlurPostEffectSettings : PostEffectSettings
{
    public enum BlurSize
    {
        Quarter = 0,
        Half = 1,
    }

    /// <summary>The number of horizontal and vertical blur pairs.</summary>
    public enum BlurQuality
    {
        /// <summary>
        /// SeparableBlur.Pairs casts these numbers straight to a count, so they must stay equal to
        /// the number of pairs.
        /// </summary>
        Low = 1,
        Medium = 2,
        High = 3,
        VeryHigh = 4,
    }

    public BlurSize blurSize = BlurSize.Quarter;
    public BlurQuality blurQuality = BlurQuality.Low;
    public float blurSpread = 1f;

    public override Type GetPostEffectType() => typeof(BlurPostEffect);

    public override void Clone(PostEffectSettings other)
    {
        base.Clone(other);
        var to = (BlurPostEffectSettings)other;
        (to.blurSize, to.blurQuality, to.blurSpread) = (blurSize, blurQuality, blurSpread);
    }

    public override void Blend(PostEffectSettings fromSett, PostEffectSettings toSett, float lerpTime)
    {
        base.Blend(fromSett, toSett, lerpTime);
        // Size and quality are discrete and keep this object's values during a blend.
        blurSpread = Lerp(((BlurPostEffectSettings)fromSett).blurSpread, ((BlurPostEffectSettings)toSett).blurSpread, lerpTime);
    }
}
