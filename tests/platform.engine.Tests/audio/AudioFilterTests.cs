/*
 * Measures what low-pass and high-pass filters do to pure tones, both on a source's own object and
 * on the listener. Each test plays sines of amplitude 0.5, steps the scene to gather output in
 * scene.Left, and compares the RMS with about 0.354, the level of an unfiltered tone.
 */
using Platform.Engine;

namespace Platform.Engine.Tests.Audio;

public class AudioFilterTests
{
    public enum Kind
    {
        LowPass,
        HighPass,
    }

    [Theory]
    [InlineData(Kind.LowPass, 1000f, 8000f, false)]
    [InlineData(Kind.LowPass, 1000f, 200f, true)]
    [InlineData(Kind.HighPass, 5000f, 300f, false)]
    [InlineData(Kind.HighPass, 1000f, 10000f, true)]
    public void A_filter_on_the_sources_object_lowers_tones_beyond_its_cutoff(Kind kind, float cutoff, float tone, bool passes)
    {
        using var scene = new AudioScene();
        var source = scene.Source(AudioScene.Sine(tone, 0.5f, 1f));
        AddFilter(source.sceneObject, kind, cutoff);
        source.Play();

        scene.Step(10);

        // Dividing by the RMS of the unfiltered sine makes 1 mean untouched. The first 800 samples
        // are skipped so that the filter's settling does not count.
        var ratio = AudioScene.Rms(scene.Left.AsSpan(800)) / (0.5f / MathF.Sqrt(2));
        if (passes)
        {
            Assert.InRange(ratio, 0.9f, 1.1f);
        }
        else
        {
            Assert.True(ratio < 0.1f, $"energy ratio {ratio}");
        }
    }

    [Fact]
    public void A_filter_on_the_listener_filters_the_whole_mix_except_sources_that_bypass_it_and_bypassing_effects_skips_the_sources_own()
    {
        using var scene = new AudioScene();
        AddFilter(scene.Listener().sceneObject, Kind.LowPass, 500f);
        var filtered = scene.Source(AudioScene.Sine(8000f, 0.5f, 1f), "filtered");
        filtered.Play();
        scene.Step(5);
        var bypassing = scene.Source(AudioScene.Sine(8000f, 0.5f, 1f), "bypassing");
        // The source gets a filter of its own as well, so the 8000 Hz tone survives only if both
        // bypass flags work; either 500 Hz filter would remove it.
        AddFilter(bypassing.sceneObject, Kind.LowPass, 500f);
        bypassing.bypassEffects = true;
        bypassing.bypassListenerEffects = true;
        filtered.Stop();
        bypassing.Play();
        scene.Step(5);

        // The slices take five steps as 4000 samples. The filtered tone is measured from 800 to
        // 4000 and the bypassing one from 4800 on, leaving out 800 samples after each start.
        Assert.True(AudioScene.Rms(scene.Left.AsSpan(800, 3200)) < 0.05f);
        Assert.InRange(AudioScene.Rms(scene.Left.AsSpan(4800)), 0.33f, 0.38f);
    }

    [Fact]
    public void A_disabled_filter_lets_everything_through()
    {
        using var scene = new AudioScene();
        var source = scene.Source(AudioScene.Sine(8000f, 0.5f, 1f));
        var filter = source.sceneObject.AddComponent<AudioLowPassFilter>();
        filter.cutoffFrequency = 500f;
        filter.enabled = false;
        source.Play();

        scene.Step(5);

        // With a cutoff of 500 Hz an active filter would nearly silence the 8000 Hz tone, so a
        // level near 0.354 shows it was skipped.
        Assert.InRange(AudioScene.Rms(scene.Left), 0.33f, 0.38f);
    }

    private static void AddFilter(SceneObject owner, Kind kind, float cutoff)
    {
        if (kind == Kind.LowPass)
        {
            owner.AddComponent<AudioLowPassFilter>().cutoffFrequency = cutoff;
        }
        else
        {
            owner.AddComponent<AudioHighPassFilter>().cutoffFrequency = cutoff;
        }
    }
}
