/*
 * Holds a single strength and names the effect type that uses it. Clone copies the strength into
 * another object, and Blend sets it here from two others: 0 and 2 at a lerpTime of 0.5 give 1.
 */
namespace Trn.Prismo;

/// <summary>Colour fringes towards the screen's edges.</summary>
public sealed class ChromaticAberrationPostEffectSettings : PostEffectSettings
{
    public float aberration;

    public override Type GetPostEffectType() => typeof(ChromaticAberrationPostEffect);

    public override void Clone(PostEffectSettings other)
    {
        base.Clone(other);
        ((ChromaticAberrationPostEffectSettings)other).aberration = aberration;
    }

    public override void Blend(PostEffectSettings fromSett, PostEffectSettings toSett, float lerpTime)
    {
        base.Blend(fromSett, toSett, lerpTime);
        aberration = Lerp(((ChromaticAberrationPostEffectSettings)fromSett).aberration, ((ChromaticAberrationPostEffectSettings)toSett).aberration, lerpTime);
    }
}
