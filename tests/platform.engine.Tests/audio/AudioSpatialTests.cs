/*
 * Checks the gains a source gets from its place relative to the listener: distance rolloff,
 * panning and the blend between 2D and 3D. A constant clip of 0.5 is played, so a recorded sample
 * divided by 0.5 is the gain itself. Each test keeps the other influences neutral, so that one
 * factor shows at a time.
 */
using System.Numerics;
using Platform.Engine;

namespace Platform.Engine.Tests.Audio;

public class AudioSpatialTests
{
    /// <summary>
    /// Linear gain is (max - distance) / (max - min), held between 0 and 1: at 6 it is (11 - 6) /
    /// 10 = 0.5. Logarithmic gain is min / distance, and the distance stops counting at max, so 50
    /// gives 1/11 and not 1/50.
    /// </summary>
    [Theory]
    [InlineData(AudioRolloffMode.Linear, 0.5f, 1f)]
    [InlineData(AudioRolloffMode.Linear, 6f, 0.5f)]
    [InlineData(AudioRolloffMode.Linear, 20f, 0f)]
    [InlineData(AudioRolloffMode.Logarithmic, 4f, 0.25f)]
    [InlineData(AudioRolloffMode.Logarithmic, 50f, 1f / 11f)]
    public void A_3D_source_is_attenuated_by_its_distance_from_the_listener(AudioRolloffMode mode, float distance, float gain)
    {
        using var scene = new AudioScene();
        scene.Listener(new Vector3(0f, 0f, 5f));
        var source = scene.Source(AudioScene.Constant(0.5f, 4000));
        source.spatialBlend = 1f;
        source.rolloffMode = mode;
        source.minDistance = 1f;
        source.maxDistance = 11f;
        // Offset from the listener along Z only, so neither side is favoured and both channels
        // show the bare distance gain.
        source.transform.position = new Vector3(0f, 0f, 5f + distance);
        source.Play();

        scene.Step();

        Assert.Equal(0.5f * gain, scene.Left[400], 4);
        Assert.Equal(0.5f * gain, scene.Right[400], 4);
    }

    /// <summary>
    /// With no spread, the source is heard at full gain on its own side and not at all on the
    /// other. A spread of 180 removes the panning.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, 0f, 1f)]
    [InlineData(-1f, 0f, 1f, 0f)]
    [InlineData(1f, 180f, 1f, 1f)]
    public void A_3D_source_is_panned_towards_the_listeners_side_it_is_on(float side, float spread, float left, float right)
    {
        using var scene = new AudioScene();
        var listener = scene.Listener();
        // The listener faces +X, so its right side is -Z.
        listener.transform.rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2);
        var source = scene.Source(AudioScene.Constant(0.5f, 4000));
        source.spatialBlend = 1f;
        source.spread = spread;
        // The source is 2 units away, inside this distance, so no attenuation mixes with the pan.
        source.minDistance = 10f;
        source.transform.position = new Vector3(0f, 0f, -2f * side);
        source.Play();

        scene.Step();

        Assert.Equal(0.5f * left, scene.Left[400], 4);
        Assert.Equal(0.5f * right, scene.Right[400], 4);
    }

    [Fact]
    public void Without_a_listener_a_3D_source_plays_as_2D_and_a_half_blend_mixes_both()
    {
        using var scene = new AudioScene();
        var source = scene.Source(AudioScene.Constant(0.5f, 4000));
        source.spatialBlend = 1f;
        source.rolloffMode = AudioRolloffMode.Linear;
        source.maxDistance = 10f;
        // Twice the maximum distance: as a 3D sound with a listener at the origin this would be
        // silent.
        source.transform.position = new Vector3(0f, 0f, 20f);
        source.Play();
        scene.Step();

        scene.Listener();
        source.spatialBlend = 0.5f;
        scene.Step();

        Assert.Equal(0.5f, scene.Left[400], 5);
        // Half of the 2D gain 1 plus half of the 3D gain 0 is 0.5, and 0.5 * 0.5 = 0.25. Index
        // 1599 is the last frame of the second step.
        Assert.Equal(0.25f, scene.Left[1599], 5);
    }
}
