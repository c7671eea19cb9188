/*
 * Hands out a ready-made ramp; Clone shares the same texture reference rather than copying pixels,
 * and blending falls to the base class, which sets only the enabled flag.
 */
using Platform.Engine;

namespace Trn.Prismo;

/// <summary>Colour correction by a ramp texture set in the scene.</summary>
public sealed class ColorCorrectionRampPostEffectSettings : PostEffectSettings, IColorCorrectionRamp
{
    public Texture? _ColorCorrectionRamp;

    public override Type GetPostEffectType() => typeof(ColorCorrectionPostEffect);

    public Texture? colorCorrectionRamp => _ColorCorrectionRamp;

    public override void Clone(PostEffectSettings other)
    {
        base.Clone(other);
        ((ColorCorrectionRampPostEffectSettings)other)._ColorCorrectionRamp = _ColorCorrectionRamp;
    }
}
