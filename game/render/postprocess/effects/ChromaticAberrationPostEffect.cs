/*
 * Passes a fringe size to the compose material, with the screen's part of it computed once in
 * Init.
 */
using Platform.Engine;

namespace Trn.Prismo;

/// <summary>Colour fringes scaled to the screen.</summary>
public sealed class ChromaticAberrationPostEffect : ComposeOnlyPostEffect
{
    private static readonly int AberrationId = Shader.PropertyToID("_ChromaticAberration");

    private float _aberrationSizeFactor = 1f;

    private ChromaticAberrationPostEffect() : base("CHROMATIC_ABERRATION_ENABLED")
    {
    }

    public override void Init(PostEffectSettings settings, Camera? postProcessManagerCamera, RenderTextureManager renderTextureManager) =>
        _aberrationSizeFactor = ScreenFactor();

    /// <summary>
    /// On a 1920 wide landscape screen the factor is 1920 / 512 = 3.75, so an aberration of 2 is
    /// sent as 7.5.
    /// </summary>
    public override void PatchCompose(PostEffectSettings settings, Material composeMaterial) =>
        composeMaterial.SetFloat(AberrationId, _aberrationSizeFactor * ((ChromaticAberrationPostEffectSettings)settings).aberration);
}
