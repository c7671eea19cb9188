/*
 * Tests music and UI sounds played through the sound manager of a SoundScene.
 * MusicPlayerImplementation keeps the current track id in a static member, so separate players
 * share one track and Play replaces whatever is running. UISoundFactoryImplementation creates
 * sounds whose plays may overlap instead. The tests advance scene time and inspect the volume,
 * position and state of the audio sources.
 */
using Orn.SoundManager;

namespace Game.Tests.Sound;

/// <summary>
/// xUnit runs tests of one collection one after another, which the static track id needs.
/// </summary>
[Collection(SoundCollection.Name)]
public class MusicPlayerImplementationTests
{
    private static readonly object Fading = new { type = AudioType.Music, loop = true, timingSettings = new { fadeInTime = 0.5f, fadeOutTime = 0.5f } };

    [Fact]
    public void Switching_tracks_cross_fades_and_an_unknown_or_empty_id_leaves_the_track_playing()
    {
        using var scene = new SoundScene().Effect("calm", 2f, Fading).Effect("battle", 2f, Fading).Start();
        var player = new MusicPlayerImplementation(scene.Manager);
        player.Play("calm", false);
        // Longer than the 0.5 s fade-in, so the track has reached full volume.
        scene.Wait(0.6f);
        var calm = SoundManagerTests.Engine(scene, "calm");
        Assert.Equal(1f, calm.volume, 3);

        player.Play("battle", false);
        scene.Wait(0.25f);
        var battle = SoundManagerTests.Engine(scene, "battle");
        // Halfway through the 0.5 s fades both volumes are near 0.5; the range leaves room for
        // frame steps.
        Assert.InRange(calm.volume, 0.4f, 0.6f);
        Assert.InRange(battle.volume, 0.4f, 0.6f);
        // Brings the total to 0.55 s, past the end of both fades.
        scene.Wait(0.3f);
        Assert.False(calm.isPlaying);
        Assert.Equal(1f, battle.volume, 3);

        // Neither an unknown nor an empty id stops the music; silence takes an explicit Stop.
        player.Play("missing", false);
        player.Play("", true);
        scene.Step();
        Assert.Equal("battle", MusicPlayerImplementation.currentMusicId);
        Assert.True(battle.isPlaying);

        player.Stop();
        Assert.Equal(string.Empty, MusicPlayerImplementation.currentMusicId);
    }

    [Fact]
    public void Playing_the_current_track_again_restarts_it_only_when_it_interrupts_itself()
    {
        using var scene = new SoundScene().Effect("theme", 2f, new { type = AudioType.Music }).Start();
        var player = new MusicPlayerImplementation(scene.Manager);
        player.Play("theme", false);
        scene.Wait(0.5f);
        var theme = SoundManagerTests.Engine(scene, "theme");

        player.Play("theme", false);
        scene.Step();
        // The position runs on from about 0.5 s, so the repeated Play did not restart the track.
        Assert.InRange(theme.time, 0.5f, 0.53f);

        player.Play("theme", true);
        scene.Step();
        // With true the same call returns the position to about zero.
        Assert.InRange(theme.time, 0f, 0.03f);
        Assert.True(theme.isPlaying);
    }

    [Fact]
    public void A_second_player_sees_and_replaces_the_same_track()
    {
        using var scene = new SoundScene().Effect("a", 2f).Effect("b", 2f).Start();
        // Two distinct players are used on purpose: the second one stops a track that it did not
        // start itself.
        new MusicPlayerImplementation(scene.Manager).Play("a", false);
        new MusicPlayerImplementation(scene.Manager).Play("b", false);
        scene.Step();

        Assert.Equal("b", MusicPlayerImplementation.currentMusicId);
        Assert.False(SoundManagerTests.Engine(scene, "a").isPlaying);
    }

    [Fact]
    public void Quick_ui_sound_plays_overlap_and_an_unknown_id_is_silent()
    {
        // Two pooled sources let a second tap sound while the first, one second long, is still
        // playing.
        using var scene = new SoundScene().Effect("tap", 1f, new { concurrencySettings = new { uniquePoolSize = 2 } }).Start();
        var factory = new UISoundFactoryImplementation(scene.Manager);
        var tap = factory.Create("tap");

        tap.Play();
        scene.Step();
        tap.Play();
        scene.Step();
        // Creating and playing an unknown sound must not throw.
        factory.Create("missing").Play();

        var pool = SoundManagerTests.FindPool(scene, "tap")!;
        Assert.Equal(2, pool.GetComponentsInChildren<Platform.Engine.AudioSource>().Count(s => s.isPlaying));
        tap.Stop();
        scene.Step();
        // Stop ends one of the two overlapping plays and leaves the other running.
        Assert.Equal(1, pool.GetComponentsInChildren<Platform.Engine.AudioSource>().Count(s => s.isPlaying));
    }
}
