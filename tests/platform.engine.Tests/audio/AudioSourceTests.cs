/*
 * Pins down how a source moves through its clip and what it adds to the mix: start, pause, stop,
 * loop, pitch, seeking, enabling, priority, listener settings and cloning. Most checks play a
 * ramp, whose frame i holds (i + 1) / length, so a recorded value tells which clip sample was
 * heard at that frame. Positions are therefore checked twice, through the recording and through
 * timeSamples or time. Recorded frames go on counting while a source is paused or stopped, so an
 * index into the recording is not a clip position.
 */
using Platform.Engine;

namespace Platform.Engine.Tests.Audio;

public class AudioSourceTests
{
    /// <summary>
    /// Pan lowers only the side it moves away from: left is volume * min(1, 1 - pan) and right is
    /// volume * min(1, 1 + pan). Volume 0.8 with pan -1 gives 0.8 and 0, and pan 0.5 gives 0.5 and
    /// 1.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, 1f, 1f)]
    [InlineData(0.5f, 0f, 0.5f, 0.5f)]
    [InlineData(1f, 0.5f, 0.5f, 1f)]
    [InlineData(0.8f, -1f, 0.8f, 0f)]
    public void A_clip_plays_from_start_to_end_at_the_sources_volume_and_pan(float volume, float pan, float left, float right)
    {
        using var scene = new AudioScene();
        var clip = AudioScene.Ramp(1000);
        var source = scene.Source(clip);
        source.volume = volume;
        source.panStereo = pan;
        source.Play();

        scene.Step(2);

        for (var i = 0; i < 2 * AudioScene.FramesPerStep; i++)
        {
            // The clip ends inside the second step: frame 999 holds 1, and frames 1000 to 1599
            // must be silent.
            var sample = i < 1000 ? (i + 1) / 1000f : 0f;
            Assert.Equal(sample * left, scene.Left[i], 5);
            Assert.Equal(sample * right, scene.Right[i], 5);
        }

        Assert.False(source.isPlaying);
        // Running off the end rewinds the source as well as stopping it.
        Assert.Equal(0f, source.time);
    }

    [Fact]
    public void A_stereo_clip_keeps_its_channels_and_a_slower_clip_is_resampled_to_the_mix()
    {
        using var scene = new AudioScene();
        var stereo = AudioClip.Create("stereo", 800, 2, AudioSystem.SampleRate);
        // Samples are interleaved, so 800 frames need 1600 values: even indexes are left, odd ones
        // right.
        stereo.SetData(Enumerable.Range(0, 1600).Select(i => i % 2 == 0 ? 0.25f : -0.5f).ToArray(), 0);
        scene.Source(stereo).Play();
        var slow = scene.Source(AudioScene.Ramp(400, AudioSystem.SampleRate / 2), "slow");
        slow.Play();

        scene.Step();

        // The half-rate ramp lasts all 800 frames; odd frames fall half-way between two of its samples.
        Assert.Equal(0.25f + 1 / 400f, scene.Left[0], 5);
        // Frame 1 reads the slow clip at position 0.5, between 1/400 and 2/400, which gives
        // 1.5/400.
        Assert.Equal(-0.5f + 1.5f / 400f, scene.Right[1], 5);
        // Frame 798 reads position 399, the last sample, so the sum is 1.25: the recording keeps
        // values above 1 unclipped.
        Assert.Equal(0.25f + 400 / 400f, scene.Left[798], 5);
        Assert.False(slow.isPlaying);
    }

    [Fact]
    public void Pause_holds_the_position_and_play_goes_on_from_it()
    {
        using var scene = new AudioScene();
        var source = scene.Source(AudioScene.Ramp(4000));
        source.Play();
        scene.Step();
        source.Pause();
        scene.Step();

        Assert.False(source.isPlaying);
        Assert.Equal(AudioScene.FramesPerStep, source.timeSamples);
        source.Play();
        scene.Step();
        // Pausing and playing again with no step in between must leave no gap and lose no sample.
        source.Pause();
        source.Play();
        scene.Step();

        var left = scene.Left;
        Assert.All(left[800..1600], sample => Assert.Equal(0f, sample));
        // Frames 0 to 799 used clip samples 0 to 799 and the next 800 frames were paused, so frame
        // 1600 goes on with sample 800, whose value is 801/4000.
        Assert.Equal(801 / 4000f, left[1600], 5);
        Assert.Equal(1601 / 4000f, left[2400], 5);
        // Four steps were recorded but only three were played: 3 * 800 = 2400.
        Assert.Equal(2400, source.timeSamples);
    }

    [Fact]
    public void Play_on_a_playing_source_restarts_and_stop_rewinds()
    {
        using var scene = new AudioScene();
        var source = scene.Source(AudioScene.Ramp(4000));
        source.Play();
        scene.Step();
        source.Play();
        scene.Step();
        // Had the second Play been ignored, this frame would hold 801/4000.
        Assert.Equal(1 / 4000f, scene.Left[800], 5);

        source.Stop();
        Assert.False(source.isPlaying);
        Assert.Equal(0, source.timeSamples);
        scene.Step();
        Assert.All(scene.Left[1600..], sample => Assert.Equal(0f, sample));
    }

    [Fact]
    public void A_looping_clip_wraps_around_and_keeps_playing()
    {
        using var scene = new AudioScene();
        var source = scene.Source(AudioScene.Ramp(500));
        source.loop = true;
        source.Play();

        scene.Step(2);

        for (var i = 0; i < 1600; i++)
        {
            // The wrap falls in the middle of a step: frame 499 holds 1 and frame 500 is back at
            // 1/500, with no silent frame between them.
            Assert.Equal((i % 500 + 1) / 500f, scene.Left[i], 5);
        }

        Assert.True(source.isPlaying);
        Assert.Equal(1600 % 500, source.timeSamples);
        // 1600 frames are three full rounds of 500 and 100 samples more.
        Assert.Equal(100f / AudioSystem.SampleRate, source.time, 6);
    }

    [Fact]
    public void A_negative_pitch_plays_backwards_and_a_loop_wraps_to_the_end()
    {
        using var scene = new AudioScene();
        var source = scene.Source(AudioScene.Ramp(500));
        source.loop = true;
        source.pitch = -1f;
        source.Play();

        scene.Step();

        // Playback starts on sample 0, and the next step back wraps to sample 499, the ramp's top.
        // After 500 frames it is on sample 0 again.
        Assert.Equal([1 / 500f, 500 / 500f, 499 / 500f], scene.Left[..3]);
        Assert.Equal(1 / 500f, scene.Left[500]);
        Assert.True(source.isPlaying);
    }

    [Fact]
    public void Setting_the_time_of_a_stopped_source_starts_it_there_and_pitch_changes_the_speed()
    {
        using var scene = new AudioScene();
        var source = scene.Source(AudioScene.Ramp(2000));
        // 1000 samples into the clip, written as seconds at the mix rate.
        source.time = 1000f / AudioSystem.SampleRate;
        source.pitch = 2f;
        source.Play();

        scene.Step();

        Assert.Equal(1001 / 2000f, scene.Left[0], 5);
        // At pitch 2, frame n reads sample 1000 + 2n, so frame 1 hears sample 1002. The 1000
        // samples left last 500 frames, which makes frame 500 the first silent one.
        Assert.Equal(1003 / 2000f, scene.Left[1], 5);
        Assert.Equal(0f, scene.Left[500]);
        Assert.False(source.isPlaying);
    }

    [Fact]
    public void A_disabled_source_does_not_play_disabling_stops_and_enabling_plays_on_awake()
    {
        using var scene = new AudioScene();
        var source = scene.Source(AudioScene.Constant(0.5f, 4000));
        source.enabled = false;
        source.Play();
        Assert.False(source.isPlaying);
        Assert.Contains("Warning: Can not play a disabled audio source", scene.Log);

        // Enabling starts the source with no call to Play, because playOnAwake has not been turned
        // off yet.
        source.enabled = true;
        Assert.True(source.isPlaying);
        scene.Step();
        // Deactivating the whole object stops and rewinds the source too, not only clearing its
        // own enabled flag.
        source.sceneObject.SetActive(false);
        Assert.False(source.isPlaying);
        Assert.Equal(0, source.timeSamples);

        source.playOnAwake = false;
        source.sceneObject.SetActive(true);
        Assert.False(source.isPlaying);
    }

    [Fact]
    public void Changing_the_clip_stops_the_source()
    {
        using var scene = new AudioScene();
        var source = scene.Source(AudioScene.Constant(0.5f, 4000));
        source.Play();
        scene.Step();

        // The new clip is as long as the old one, so the old position would still be valid; it is
        // dropped all the same.
        source.clip = AudioScene.Constant(0.25f, 4000);

        Assert.False(source.isPlaying);
        Assert.Equal(0f, source.time);
    }

    [Fact]
    public void A_muted_source_and_one_past_the_voice_limit_are_silent_but_keep_time()
    {
        using var scene = new AudioScene();
        // With a single voice, the lowest priority number wins it. The muted source has the best
        // number, 0, yet must not use the voice up, or major at 10 would fall silent.
        scene.Runtime.Audio.maxRealVoices = 1;
        var minor = scene.Source(AudioScene.Constant(0.25f, 4000), "minor");
        minor.priority = 200;
        var major = scene.Source(AudioScene.Constant(0.5f, 4000), "major");
        major.priority = 10;
        var muted = scene.Source(AudioScene.Constant(0.125f, 4000), "muted");
        muted.mute = true;
        muted.priority = 0;
        minor.Play();
        major.Play();
        muted.Play();

        scene.Step();

        // Exactly 0.5 means that only major is heard: minor would add 0.25 and muted 0.125.
        Assert.All(scene.Left, sample => Assert.Equal(0.5f, sample));
        Assert.Equal(800, minor.timeSamples);
        Assert.Equal(800, muted.timeSamples);
    }

    [Fact]
    public void The_listener_volume_and_pause_reach_every_source_that_does_not_ignore_them()
    {
        using var scene = new AudioScene();
        var plain = scene.Source(AudioScene.Constant(0.5f, 4000), "plain");
        var ignoring = scene.Source(AudioScene.Constant(0.25f, 4000), "ignoring");
        ignoring.ignoreListenerVolume = true;
        ignoring.ignoreListenerPause = true;
        plain.Play();
        ignoring.Play();

        // Volume and pause are static and work here without a listener component in the scene.
        AudioListener.volume = 0.5f;
        scene.Step();
        AudioListener.pause = true;
        scene.Step();

        // The first step mixes 0.5 * 0.5 from plain and an unscaled 0.25 from ignoring. In the
        // second, plain is held and only the 0.25 remains.
        Assert.Equal(0.5f * 0.5f + 0.25f, scene.Left[0], 5);
        Assert.Equal(0.25f, scene.Left[800], 5);
        Assert.Equal(800, plain.timeSamples);
        Assert.Equal(1600, ignoring.timeSamples);
    }

    [Fact]
    public void A_cloned_source_plays_on_its_own()
    {
        using var scene = new AudioScene();
        var source = scene.Source(AudioScene.Ramp(4000));
        source.Play();
        scene.Step();

        var clone = EngineObject.Instantiate(source);
        // Stopping the model leaves the clone alone in the mix for the next step.
        source.Stop();
        scene.Step();

        Assert.True(clone.isPlaying);
        // The clone does not take over the model's position of 800: it began at sample 0 and has
        // played one step, as the value at frame 800 confirms.
        Assert.Equal(800, clone.timeSamples);
        Assert.Equal(1 / 4000f, scene.Left[800], 5);
    }
}
