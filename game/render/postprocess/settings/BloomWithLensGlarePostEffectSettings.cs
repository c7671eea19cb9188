/*
 * Adds a dirt texture and its strength to the bloom settings. Clone and Blend call the base
 * versions first, so the inherited values are handled there and just the added ones here.
 */
using Platform.Engine;

namespace Trn.Prismo;

/// <summary>Bloom whose last blur also spreads a dirt texture's glare over the bright parts.</summary>
public sealed class BloomWithLensGlarePostEffectSettings : BloomPostEffectSettings
{
    public Texture? dirtyTexture;
    public float dirtyIntensity;

    public override Type GetPostEffectType() => typeof(BloomWithLensGlarePostEffect);

    public override void Clone(PostEffectSettings other)
    {
        base.Clone(other);
        // The texture is copied by reference, so both settings then point to the same one.
        var to = (BloomWithLensGlarePostEffectSettings)other;
        (to.dirtyTexture, to.dirtyIntensity) = (dirtyTexture, dirtyIntensity);
    }

    public override void Blend(PostEffectSettings fromSett, PostEffectSettings toSett, float lerpTime)
    {
        base.Blend(fromSett, toSett, lerpTime);
        // Only the strength is mixed; dirtyTexture stays whatever this object already holds.
        dirtyIntensity = Lerp(((BloomWithLensGlarePostEffectSettings)fromSett).dirtyIntensity, ((BloomWithLensGlarePostEffectSettings)toSett).dirtyIntensity, lerpTime);
    }
}
