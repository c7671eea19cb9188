using Platform.Engine;

namespace Trn.Prismo;

/// <summary>Colour correction by a ramp baked from a colour gradient.</summary>
public sealed class ColorCorrectionGradientRampPostEffectSettings : PostEffectSettings, IColorCorrectionRamp
{
    public GradientRamp gradientRamp = new();

    public override Type GetPostEffectType() => typeof(ColorCorrectionPostEffect);

    public Texture? colorCorrectionRamp => gradientRamp.ramp;

    protected override void OnDestroy()
    {
        base.OnDestroy();
        gradientRamp.Release();
    }

    /// <summary>The clone and this component then share the ramp.</summary>
    public override void Clone(PostEffectSettings other)
    {
        base.Clone(other);
        ((ColorCorrectionGradientRampPostEffectSettings)other).gradientRamp = gradientRamp;
    }
}
