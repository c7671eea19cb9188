/*
 * Checks how a pool picks, refuses and revokes audio sources, and how a source's wrapper fades,
 * clamps its volume and is reused. Tests take pools directly from the manager, with a size and a
 * flag that says whether a busy source may be taken from its owner. A source counts as busy while
 * it plays or is reserved for ducking; merely handing it out does not make it busy. Fades advance
 * as the scene is stepped.
 */
using Orn.SoundManager;
using Orn.SoundManager.Internals;

namespace Game.Tests.Sound.Internals;

[Collection(SoundCollection.Name)]
public class AudioSourcePoolTests
{
    [Fact]
    public void A_pool_hands_out_free_sources_in_ring_order()
    {
        using var scene = new SoundScene().Start();
        var pool = (AudioSourcePool)scene.Manager.GetUniqueAudioSourcePool(3, false, "ring");
        var owner = new Owner();

        // The query is lazy: the four requests are made when the assertion enumerates it. Each
        // source is turned into its index in the pool by reference.
        var handed = Enumerable.Range(0, 4).Select(_ =>
        {
            var source = pool.GetNextAudioSource(owner);
            return Enumerable.Range(0, 3).First(i => ReferenceEquals(pool[i], source));
        });

        // Nothing was played, so the sources stay free and the fourth request wraps round to index
        // 0.
        Assert.Equal([0, 1, 2, 0], handed);
    }

    [Fact]
    public void A_full_pool_revokes_the_source_after_the_one_handed_out_last_or_refuses_when_it_may_not()
    {
        using var scene = new SoundScene().Start();
        // The clip has to outlast the test so that both sources are still playing when the late
        // owner asks.
        scene.Clip("long", 2f);
        var clip = scene.Runtime.Audio.LoadClip("Sounds/long.wav");
        var revoking = (AudioSourcePool)scene.Manager.GetUniqueAudioSourcePool(2, true, "revoking");
        var strict = (AudioSourcePool)scene.Manager.GetUniqueAudioSourcePool(2, false, "strict");
        var owners = new[] { new Owner(), new Owner() };
        foreach (var pool in new[] { revoking, strict })
        {
            foreach (var owner in owners)
            {
                var source = pool.GetNextAudioSource(owner)!;
                source.clip = clip;
                source.Play();
            }
        }

        var late = new Owner();
        Assert.Null(strict.GetNextAudioSource(late));
        // Two hand-outs from a pool of two bring the index round to 0, and the refused request
        // leaves it there.
        Assert.Equal(0, strict.index);

        // Source 1 was handed out last, so source 0 is taken. Its former owner is told once, and
        // the source arrives stopped and already assigned to the new owner.
        var taken = revoking.GetNextAudioSource(late);
        Assert.Same(revoking[0], taken);
        Assert.Equal(1, owners[0].Revoked);
        Assert.False(taken!.isPlaying);
        Assert.Same(late, taken.owner);
    }

    [Fact]
    public void A_source_reserved_for_ducking_counts_as_in_use()
    {
        using var scene = new SoundScene().Start();
        var pool = (AudioSourcePool)scene.Manager.GetUniqueAudioSourcePool(2, false, "ducking");
        // The source never plays here; the ducking reservation alone takes it out of the rotation.
        // Source 1 is therefore handed out twice in a row, until it is reserved as well and the
        // pool has nothing left.
        pool.GetNextAudioSource(new Owner())!.InvokeDucking();

        Assert.Same(pool[1], pool.GetNextAudioSource(new Owner()));
        Assert.Same(pool[1], pool.GetNextAudioSource(new Owner()));
        pool[1].InvokeDucking();
        Assert.Null(pool.GetNextAudioSource(new Owner()));
    }

    [Fact]
    public void Fades_run_on_real_game_time_and_a_pause_fade_resumes_from_where_it_is()
    {
        using var scene = new SoundScene().Start();
        scene.Clip("long", 3f);
        var pool = (AudioSourcePool)scene.Manager.GetUniqueAudioSourcePool(1, true, "fades");
        var source = (AudioSourceWrapper)pool.GetNextAudioSource(new Owner())!;
        source.clip = scene.Runtime.Audio.LoadClip("Sounds/long.wav");

        source.Play(0f);
        // A pause fade of 1 s falls from 1 to about 0.5 in the 0.5 s waited.
        source.Pause(1f);
        scene.Wait(0.5f);
        Assert.InRange(source.fade, 0.45f, 0.55f);
        // The new fade starts at the current 0.5 and covers the remaining half in its full 0.5 s,
        // so 0.25 s later it is near 0.75. The clip kept running during the pause fade, which puts
        // its time at 0.5 + 0.25 = 0.75 s.
        source.Play(0.5f);
        scene.Wait(0.25f);
        Assert.Equal(AudioSourceWrapper.State.Playing, source.state);
        Assert.InRange(source.fade, 0.7f, 0.8f);
        Assert.InRange(source.time, 0.7f, 0.8f);

        // The state changes at once, but the engine source plays on and stays active until the 2 s
        // fade is over; the two waits add up to 2.1 s.
        source.Stop(2f);
        Assert.Equal(AudioSourceWrapper.State.Stopped, source.state);
        scene.Wait(1f);
        Assert.True(source.isPlaying);
        Assert.Contains(source, scene.Manager.GetActiveSources());
        scene.Wait(1.1f);
        Assert.False(source.isPlaying);
    }

    [Theory]
    [InlineData(1.7f, 1f)]
    [InlineData(-0.2f, 0f)]
    [InlineData(0.4f, 0.4f)]
    public void The_wrapper_volume_is_clamped(float set, float stored)
    {
        using var scene = new SoundScene().Start();
        var source = scene.Manager.GetUniqueAudioSourcePool(1, true, "volume").GetNextAudioSource(new Owner())!;

        source.volume = set;

        Assert.Equal(stored, source.volume);
    }

    [Fact]
    public void A_looping_sound_then_a_one_shot_of_the_same_shared_pool_plays_the_one_shot_once()
    {
        // Without pool settings there is one shared pool with a single source, so both effects use
        // the same engine source and a loop flag left over from the first would show in the
        // second.
        using var scene = new SoundScene()
            .Effect("loop", 0.1f, new { loop = true, concurrencySettings = new { useUniquePool = false } })
            .Effect("once", 0.1f, new { concurrencySettings = new { useUniquePool = false } })
            .Start();
        var looping = scene.Manager.GetEffectInstance("loop")!;
        looping.Play();
        scene.Wait(0.3f);
        looping.Stop();
        scene.Step();

        scene.Manager.GetEffect("once")!.Play();
        // Three times the clip's length: a one-shot has ended by then, while a source still
        // looping would be active.
        scene.Wait(0.3f);

        Assert.Empty(scene.Manager.GetActiveSources());
    }

    /// <summary>
    /// Minimal owner that counts how often its source was taken away.
    /// </summary>
    private sealed class Owner : IAudioSourceOwner
    {
        public int Revoked { get; private set; }

        public AudioType type => AudioType.Sound;

        public DuckingType duckingType => DuckingType.Enabled;

        public void OnAudioSourceRevoked() => Revoked++;
    }
}
