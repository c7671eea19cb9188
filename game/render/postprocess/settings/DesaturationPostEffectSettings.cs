/*
 * Stores the luminance weights and the amount kept as one vector, so Clone copies and Blend
 * interpolates all four together.
 */
using System.Numerics;

namespace Trn.Prismo;

/// <summary>Greys the picture by the luminance weights, the fourth value the amount kept.</summary>
public sealed class DesaturationPostEffectSettings : PostEffectSettings
{
    public Vector4 saturation = new(0.299f, 0.587f, 0.114f, 1f);

    public override Type GetPostEffectType() => typeof(DesaturationPostEffect);

    public override void Clone(PostEffectSettings other)
    {
        base.Clone(other);
        ((DesaturationPostEffectSettings)other).saturation = saturation;
    }

    public override void Blend(PostEffectSettings fromSett, PostEffectSettings toSett, float lerpTime)
    {
        base.Blend(fromSett, toSett, lerpTime);
        // Clamped, component by component: fourth values 1 and 0 at 0.25 give 0.75, while equal
        // weights stay as they are.
        saturation = Lerp(((DesaturationPostEffectSettings)fromSett).saturation, ((DesaturationPostEffectSettings)toSett).saturation, lerpTime);
    }
}
