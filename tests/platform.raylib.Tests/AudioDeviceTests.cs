using Platform.Engine;

namespace Platform.Raylib.Tests;

[Collection(WindowCollection.Name)]
public class AudioDeviceTests
{
    [WindowFact]
    public void The_window_plays_the_mix_on_the_machines_sound_device_or_says_in_one_line_that_it_mixes_headless()
    {
        using var card = AlsaSoundCard.Missing();
        using var session = new WindowSession(soundDevice: true);
        var source = new SceneObject(session.Runtime, "music").AddComponent<AudioSource>();
        source.clip = session.Runtime.Audio.LoadClip("sounds/music_loop");
        source.loop = true;
        session.Open();
        source.Play();

        Assert.True(session.RunUntil(() => source.time > 0.05f, maxFrames: 240));

        var audioLines = session.Log.Where(line => line.Contains("sound device", StringComparison.Ordinal)).ToList();
        if (session.Host.HasSoundDevice)
        {
            Assert.Equal("raylib", session.Runtime.Audio.Device.Name);
            Assert.Empty(audioLines);
        }
        else
        {
            Assert.Same(session.Runtime.Audio.Headless, session.Runtime.Audio.Device);
            Assert.Equal(["Warning: No sound device: the audio is mixed without being played"], audioLines);
        }

        session.Host.Dispose();
        Assert.Same(session.Runtime.Audio.Headless, session.Runtime.Audio.Device);
    }

    [WindowFact]
    public void A_sound_device_that_plays_nothing_gets_the_mix_until_its_pace_shows_then_the_window_mixes_headless_and_says_so_once()
    {
        // ALSA's null device takes samples as fast as they come, without playing them.
        using var card = AlsaSoundCard.Null();
        using var session = new WindowSession(soundDevice: true);
        var source = new SceneObject(session.Runtime, "music").AddComponent<AudioSource>();
        source.clip = session.Runtime.Audio.LoadClip("sounds/music_loop");
        source.loop = true;
        session.Open();
        source.Play();

        Assert.True(session.Host.HasSoundDevice);
        Assert.True(session.RunUntil(() => source.time > 0.05f, maxFrames: 240));
        Assert.Equal("raylib", session.Runtime.Audio.Device.Name);
        Assert.Equal(0, session.Runtime.Audio.Headless.FramesMixed);

        Assert.True(session.RunUntil(() => !session.Host.HasSoundDevice, maxFrames: 2400));
        Assert.Same(session.Runtime.Audio.Headless, session.Runtime.Audio.Device);
        Assert.True(session.RunUntil(() => session.Runtime.Audio.Headless.FramesMixed > 0, maxFrames: 10));
        Assert.True(source.isPlaying);
        var audioLines = session.Log.Where(line => line.Contains("sound device", StringComparison.Ordinal)).ToList();
        var line = Assert.Single(audioLines);
        Assert.StartsWith("Warning: The sound device plays nothing (it took ", line);
        Assert.EndsWith("): the audio is mixed without being played", line);
    }

    [WindowFact]
    public void A_window_asked_for_no_sound_device_mixes_headless_without_a_word()
    {
        using var session = new WindowSession();
        session.Open();

        Assert.False(session.Host.HasSoundDevice);
        Assert.True(session.RunUntil(() => session.Runtime.Audio.Headless.FramesMixed > 0, maxFrames: 10));
        Assert.Same(session.Runtime.Audio.Headless, session.Runtime.Audio.Device);
        Assert.Empty(session.Log);
    }

    [Theory]
    // Too early to tell, however many frames: a device fills its buffer when it starts.
    [InlineData(48_000 * 100, 0.4, PlaybackVerdict.Measuring)]
    // At pace, with a tenth of a second of start-up buffer: measured on, then kept.
    [InlineData(48_000 / 2 + 4_800, 0.5, PlaybackVerdict.Measuring)]
    [InlineData(48_000 * 2 + 4_800, 2.0, PlaybackVerdict.Plays)]
    // The fastest real device, with its buffer, is no sink.
    [InlineData(384_000 / 2 + 38_400, 0.5, PlaybackVerdict.Measuring)]
    [InlineData(384_000 * 2 + 38_400, 2.0, PlaybackVerdict.Plays)]
    // First seen after a three-second frame: wall time, not frames, so at pace it plays.
    [InlineData(48_000 * 3, 3.0, PlaybackVerdict.Plays)]
    // A device starved by a busy machine takes less than its pace: still no sink.
    [InlineData(0, 5.0, PlaybackVerdict.Plays)]
    // Exactly sixteen times the pace is not yet a sink.
    [InlineData(48_000 * 16, 1.0, PlaybackVerdict.Measuring)]
    // A sink, as ALSA's null device takes samples here; a sink slowed down by a busy machine; one that only caught up late.
    [InlineData(48_000 * 848, 0.9, PlaybackVerdict.Sink)]
    [InlineData(48_000 * 12, 0.5, PlaybackVerdict.Sink)]
    [InlineData(48_000 * 60, 3.0, PlaybackVerdict.Sink)]
    public void A_device_is_a_sink_only_once_it_took_far_more_frames_than_any_device_plays_in_the_wall_time(long frames, double seconds, Enum verdict)
    {
        Assert.Equal<Enum>(verdict, PlaybackCheck.Judge(frames, seconds, 48_000));
    }
}
