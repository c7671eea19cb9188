/*
 * Checks what a caller can read back from the mixer: the latest output samples, the spectrum, and
 * silence while the application is paused. The tests build an AudioScene, play a clip whose
 * samples follow a known formula, advance by whole steps and only then read. Sample reads are
 * compared with the scene's own recording of the same mix.
 */
using Platform.Engine;

namespace Platform.Engine.Tests.Audio;

public class AudioOutputTests
{
    [Fact]
    public void Output_data_holds_the_latest_samples_of_the_mix_and_of_each_source()
    {
        using var scene = new AudioScene();
        var source = scene.Source(AudioScene.Ramp(4000));
        source.volume = 0.5f;
        source.GetOutputData(new float[1], 0);
        source.Play();
        scene.Step(2);

        var mix = new float[256];
        AudioListener.GetOutputData(mix, 0);
        var own = new float[256];
        source.GetOutputData(own, 1);

        // Two steps mix 1600 of the ramp's 4000 samples, so the source is still playing and both
        // reads end at frame 1599.
        Assert.Equal(scene.Left[^256..], mix);
        // The lone, centred mono source makes up the whole mix, so its own output, volume
        // included, equals the recorded right channel.
        Assert.Equal(scene.Right[^256..], own);
    }

    [Fact]
    public void The_spectrum_peaks_at_the_band_of_a_tone_with_its_amplitude()
    {
        using var scene = new AudioScene();
        scene.Source(AudioScene.Sine(3000f, 0.5f, 1f)).Play();
        scene.Step(30);

        var bands = new float[1024];
        AudioListener.GetSpectrumData(bands, 0, FFTWindow.BlackmanHarris);

        // 1024 bands over 0 to 24 kHz: 3 kHz falls in band 128.
        var peak = Array.IndexOf(bands, bands.Max());
        Assert.Equal(128, peak);
        Assert.InRange(bands[peak], 0.45f, 0.55f);
        Assert.True(bands[64] < 0.001f);
    }

    /// <summary>
    /// 32 and 16384 are powers of two and still refused, so the length is limited at both ends. The
    /// last row has an accepted length, and only its channel is wrong.
    /// </summary>
    [Theory]
    [InlineData(100, 0)]
    [InlineData(32, 0)]
    [InlineData(16384, 0)]
    [InlineData(1024, 2)]
    public void Spectrum_arrays_need_a_power_of_two_length_and_channels_are_left_and_right(int length, int channel)
    {
        using var scene = new AudioScene();
        Assert.ThrowsAny<ArgumentException>(() => AudioListener.GetSpectrumData(new float[length], channel, FFTWindow.Hanning));
    }

    [Fact]
    public void The_mix_is_silent_and_holds_its_sources_while_the_application_is_paused()
    {
        using var scene = new AudioScene();
        var source = scene.Source(AudioScene.Constant(0.5f, 48000));
        source.Play();
        scene.Runtime.Application.SetPause(true);
        scene.Step();
        scene.Runtime.Application.SetPause(false);
        scene.Step();

        Assert.All(scene.Left[..800], sample => Assert.Equal(0f, sample));
        Assert.Equal(0.5f, scene.Left[800]);
        // Only the second step moved the source; the paused one recorded 800 zeros.
        Assert.Equal(800, source.timeSamples);
    }
}
