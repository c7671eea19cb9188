/*
 * Holds the vignette colour, which Clone copies and Blend mixes channel by channel, alpha
 * included.
 */
using Platform.Engine;

namespace Trn.Prismo;

/// <summary>Darkens the picture's corners towards a colour.</summary>
public sealed class VignettingPostEffectSettings : PostEffectSettings
{
    public Color vignetteColor = new(0f, 0f, 0f, 1f);

    public override Type GetPostEffectType() => typeof(VignettingPostEffect);

    public override void Clone(PostEffectSettings other)
    {
        base.Clone(other);
        ((VignettingPostEffectSettings)other).vignetteColor = vignetteColor;
    }

    public override void Blend(PostEffectSettings fromSett, PostEffectSettings toSett, float lerpTime)
    {
        base.Blend(fromSett, toSett, lerpTime);
        // Black with alpha 1 and white with alpha 0 at 0.5 give grey 0.5 with alpha 0.5; a
        // lerpTime beyond 1 yields the second colour.
        vignetteColor = Lerp(((VignettingPostEffectSettings)fromSett).vignetteColor, ((VignettingPostEffectSettings)toSett).vignetteColor, lerpTime);
    }
}
