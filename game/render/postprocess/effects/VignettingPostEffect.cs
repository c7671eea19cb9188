/*
 * Sends the vignette colour to the compose material with each channel inverted.
 */
using System.Numerics;
using Platform.Engine;

namespace Trn.Prismo;

/// <summary>Darkens the corners in the compose pass.</summary>
public sealed class VignettingPostEffect : ComposeOnlyPostEffect
{
    private static readonly int ColorId = Shader.PropertyToID("_VignetteColor");

    private VignettingPostEffect() : base("VIGNETTING_ENABLED")
    {
    }

    public override void PatchCompose(PostEffectSettings settings, Material composeMaterial)
    {
        var c = ((VignettingPostEffectSettings)settings).vignetteColor;
        // Opaque black (0, 0, 0, 1) becomes (1, 1, 1, 0). Nothing is clamped, so a channel above 1
        // turns negative.
        composeMaterial.SetVector(ColorId, new Vector4(1f - c.r, 1f - c.g, 1f - c.b, 1f - c.a));
    }
}
