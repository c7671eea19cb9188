/*
 * Sends the wobble's speed as a float and its shear distances and cycle counts together as one
 * vector to the compose material.
 */
using System.Numerics;
using Platform.Engine;

namespace Trn.Prismo;

/// <summary>A sine wobble of the picture in the compose pass.</summary>
public sealed class SinewaveDistortionPostEffect : ComposeOnlyPostEffect
{
    private static readonly int SpeedId = Shader.PropertyToID("_SineDistortionSpeed");
    private static readonly int ParamsId = Shader.PropertyToID("_SineDistortionParams");

    private SinewaveDistortionPostEffect() : base("SINEWAVE_DISTORTION_ENABLED")
    {
    }

    public override void PatchCompose(PostEffectSettings settings, Material composeMaterial)
    {
        var wave = (SinewaveDistortionPostEffectSettings)settings;
        composeMaterial.SetFloat(SpeedId, wave.speed);
        // The cycle counts are multiplied by two pi to become radians for the sine: 2 cycles are
        // sent as about 12.57.
        composeMaterial.SetVector(ParamsId, new Vector4(wave.xShearDist, wave.yShearDist, wave.xCycles * 6.2831855f, wave.yCycles * 6.2831855f));
    }
}
