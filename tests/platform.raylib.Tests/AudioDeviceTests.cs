using Platform.Engine;

namespace Platform.Raylib.Tests;

[Collection(WindowCollection.Name)]
public class AudioDeviceTests
{
    [WindowFact]
    public void The_window_plays_the_mix_on_the_machines_sound_device_or_says_in_one_line_that_it_mixes_headless()
    {
        using var card = AlsaSoundCard.Missing();
        using var session = new WindowSession(nullSoundCard: false);
        var source = new SceneObject(session.Runtime, "music").AddComponent<AudioSource>();
        source.clip = session.Runtime.Audio.LoadClip("sounds/music_loop");
        source.loop = true;
        session.Host.Open();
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
    public void Where_a_sound_device_exists_the_window_plays_the_mix_on_it()
    {
        using var session = new WindowSession();
        var source = new SceneObject(session.Runtime, "music").AddComponent<AudioSource>();
        source.clip = session.Runtime.Audio.LoadClip("sounds/music_loop");
        // ALSA's null device may take samples faster than it would play them: a loop keeps the source playing.
        source.loop = true;
        session.Host.Open();
        source.Play();

        Assert.True(session.Host.HasSoundDevice);
        Assert.True(session.RunUntil(() => source.time > 0.05f, maxFrames: 240));
        Assert.Equal("raylib", session.Runtime.Audio.Device.Name);
        Assert.Equal(0, session.Runtime.Audio.Headless.FramesMixed);
    }
}
