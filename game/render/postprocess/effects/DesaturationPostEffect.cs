/*
 * Hands the settings' saturation to the compose material as the _Desaturation vector in
 * PatchCompose; the constructor gives the base class the keyword that goes with the effect.
 */
using Platform.Engine;

namespace Trn.Prismo;

/// <summary>Greys the picture in the compose pass.</summary>
public sealed class DesaturationPostEffect : ComposeOnlyPostEffect
{
    private static readonly int DesaturationId = Shader.PropertyToID("_Desaturation");

    private DesaturationPostEffect() : base("DESATURATION_ENABLED")
    {
    }

    public override void PatchCompose(PostEffectSettings settings, Material composeMaterial) =>
        composeMaterial.SetVector(DesaturationId, ((DesaturationPostEffectSettings)settings).saturation);
}
