/*
 * Binds the ramp texture to the compose material; the settings must implement
 * IColorCorrectionRamp, or the cast throws. The ramp is read anew on each run, so replacing it
 * needs no reset.
 */
using Platform.Engine;

namespace Trn.Prismo;

/// <summary>Looks every channel up in the settings' ramp texture.</summary>
public sealed class ColorCorrectionPostEffect : ComposeOnlyPostEffect
{
    private static readonly int RampId = Shader.PropertyToID("_ColorCorrectionTex");

    private ColorCorrectionPostEffect() : base("COLOR_CORRECTION_ENABLED")
    {
    }

    public override void PatchCompose(PostEffectSettings settings, Material composeMaterial) =>
        composeMaterial.SetTexture(RampId, ((IColorCorrectionRamp)settings).colorCorrectionRamp);
}
