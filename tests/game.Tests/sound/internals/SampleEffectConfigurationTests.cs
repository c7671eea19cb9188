/*
 * Checks what an effect configuration decides: whether and when a sound may start, when a sender
 * ducks, how instances and handles share a source, and which settings reach the engine. Tests
 * write the settings as JSON, request handles or instances from the manager and step the scene.
 * Playing counts the engine sources that are sounding, and Configuration fetches the manager's
 * cached configuration for checks on its internal counts. Handles and instances hold references to
 * that configuration, and its clip is unloaded after the last one is gone and a free pass has run.
 */
using Orn.SoundManager;
using Orn.SoundManager.Internals;
using Platform.Engine;

namespace Game.Tests.Sound.Internals;

[Collection(SoundCollection.Name)]
public class SampleEffectConfigurationTests
{
    [Fact]
    public void A_minimum_interval_refuses_a_source_until_that_long_after_the_last_start()
    {
        // The clip outlasts the test and the pool has four sources, so the interval is what limits
        // the number playing, not the pool.
        using var scene = new SoundScene()
            .Effect("tick", 1f, new { timingSettings = new { minInterval = 0.3f }, concurrencySettings = new { uniquePoolSize = 4 } })
            .Start();
        var effect = scene.Manager.GetEffect("tick")!;

        effect.Play();
        scene.Wait(0.1f);
        effect.Play();
        Assert.Equal(1, Playing(scene, "tick"));
        // Now 0.31 s after the first start. The refused request at 0.1 s did not restart the
        // interval, or this one would be refused too.
        scene.Wait(0.21f);
        effect.Play();
        scene.Step();

        Assert.Equal(2, Playing(scene, "tick"));
    }

    [Theory]
    [InlineData(0.25f, 70, 130)]
    [InlineData(1f, 400, 400)]
    [InlineData(0f, 0, 0)]
    public void The_play_probability_lets_about_that_share_of_requests_play(float probability, int least, int most)
    {
        using var scene = new SoundScene().Effect("maybe", settings: new { playProbability = probability }).Start();
        // A fixed seed makes the draw repeatable. For 0.25 the expected count is 100 of 400, with
        // a margin of 30 either way; 1 and 0 must be exact.
        SoundRandom.Seed(7);
        var configuration = Configuration(scene, "maybe");

        var allowed = Enumerable.Range(0, 400).Count(_ => configuration.IsPlayAllowed());

        Assert.InRange(allowed, least, most);
    }

    [Fact]
    public void A_play_delay_makes_a_timed_effect_whose_instance_stopped_in_time_never_starts()
    {
        using var scene = new SoundScene().Effect("late", 1f, new { timingSettings = new { delayBeforePlay = 0.5f } }).Start();
        var effect = scene.Manager.GetEffect("late")!;
        // A delay makes the manager return the timed kind of effect.
        Assert.IsType<SampleEffectTimed>(effect);

        effect.Play();
        scene.Wait(0.4f);
        Assert.Equal(0, Playing(scene, "late"));
        scene.Wait(0.2f);
        Assert.Equal(1, Playing(scene, "late"));

        // Lets the first sound run out: it started at 0.5 s and lasts 1 s, so it ends before 1.6 s
        // and cannot be counted below.
        scene.Wait(1f);
        var instance = effect.SpawnInstance();
        instance.Play();
        scene.Wait(0.2f);
        // Stopped 0.2 s into the 0.5 s delay; the following wait passes the moment at which it
        // would have started.
        instance.Stop();
        scene.Wait(0.5f);
        Assert.Equal(0, Playing(scene, "late"));
    }

    [Fact]
    public void A_sender_ducks_after_its_ducking_delay_unless_stopped_before()
    {
        var ducking = new { enabled = true, volumeRatio = 0.5f };
        using var scene = new SoundScene()
            .Effect("boss", 3f, new { duckingSettings = new { duckingEffect = DuckingType.Sender, DuckingDelay = 1f } })
            .Start(ducking: ducking);
        var first = scene.Manager.GetEffectInstance("boss")!;

        first.Play();
        scene.Wait(0.5f);
        // Stopped at 0.5 s, before the 1 s ducking delay is over. The wait then runs to 1.5 s to
        // show that the pending ducking was dropped.
        first.Stop();
        scene.Wait(1f);
        Assert.Equal(1f, scene.Manager.GetDuckingVolumeEffectRatio(DuckingType.Enabled));

        var second = scene.Manager.GetEffectInstance("boss")!;
        second.Play();
        // Past the delay by 0.1 s, by which time the ratio has come all the way down to 0.5.
        scene.Wait(1.1f);
        Assert.Equal(0.5f, scene.Manager.GetDuckingVolumeEffectRatio(DuckingType.Enabled));
    }

    [Fact]
    public void A_handle_of_a_sender_without_delay_plays_without_ducking()
    {
        using var scene = new SoundScene()
            .Effect("boss", 1f, new { duckingSettings = new { duckingEffect = DuckingType.Sender } })
            .Start(ducking: new { enabled = true, volumeRatio = 0.5f });

        // Played through a handle and not through an instance: the sender is heard, but the ratio
        // stays at 1.
        scene.Manager.GetEffect("boss")!.Play();
        scene.Wait(0.2f);

        Assert.Equal(1, Playing(scene, "boss"));
        Assert.Equal(1f, scene.Manager.GetDuckingVolumeEffectRatio(DuckingType.Enabled));
    }

    [Fact]
    public void An_instance_that_lost_its_source_stays_silent_and_reads_volume_zero()
    {
        using var scene = new SoundScene().Effect("solo", 2f).Start();
        var first = scene.Manager.GetEffectInstance("solo")!;
        Assert.Equal(System.Numerics.Vector3.Zero, first.position);
        first.volume = 0.5f;
        first.Play();
        scene.Step();

        // The effect's pool has one source, so playing the second instance takes it from the
        // first. Playing the first again does not win it back, which leaves one source sounding.
        var second = scene.Manager.GetEffectInstance("solo")!;
        second.Play();
        first.Play();
        scene.Step();

        Assert.Equal(0f, first.volume);
        // No volume was set on the second instance, yet it reads the 0.5 that was set through the
        // first.
        Assert.Equal(0.5f, second.volume);
        Assert.Equal(1, Playing(scene, "solo"));
    }

    [Fact]
    public void Holders_keep_the_configuration_until_all_are_disposed_and_a_scene_change_frees_it()
    {
        using var scene = new SoundScene().Effect("shared").Start();
        var configuration = Configuration(scene, "shared");
        var handles = new[] { scene.Manager.GetEffect("shared")!, scene.Manager.GetEffect("shared")! };
        var instance = scene.Manager.GetEffectInstance("shared")!;
        // Two handles and one instance; the handle Configuration took has been given back and does
        // not count.
        Assert.Equal(3, configuration.referenceCount);

        handles[0].Dispose();
        // A repeated Dispose must not release a second reference, or the count would reach zero
        // while the instance still holds the clip.
        handles[0].Dispose();
        handles[1].Dispose();
        scene.Manager.UnloadUnusedAssets();
        Assert.True(configuration.clip.isLoaded);

        // Reaching zero references does not unload the clip at once; that happens in the free pass
        // set off by the scene change below.
        instance.Dispose();
        Assert.Equal(0, configuration.referenceCount);
        Assert.True(configuration.clip.isLoaded);
        scene.Runtime.UnloadSceneObjects();
        scene.Step();
        Assert.False(configuration.clip.isLoaded);
        Assert.False(configuration.hasSourceProvider);
    }

    [Fact]
    public void Each_free_pass_forgets_the_instances_it_cleaned_up()
    {
        using var scene = new SoundScene().Effect("tap", 0.05f).Start();
        var configuration = Configuration(scene, "tap");
        var sound = new UISoundFactoryImplementation(scene.Manager).Create("tap");
        for (var i = 0; i < 5; i++)
        {
            sound.Play();
            scene.Step();
        }

        // Five plays leave four cleaned-up instances on the count; the free pass resets it to
        // zero.
        Assert.Equal(4, configuration.disposedInstanceCount);
        scene.Manager.UnloadUnusedAssets();
        Assert.Equal(0, configuration.disposedInstanceCount);
    }

    [Fact]
    public void Sources_take_the_configured_settings_and_filters()
    {
        // Equal minimum and maximum pin the volume to exactly 0.8. The low-pass entry sets no
        // cutoff, so the 5000 checked below is its default, while the high-pass entry sets 200.
        using var scene = new SoundScene()
            .Effect("muffled", 1f, new
            {
                stereoPan = -0.5f,
                volume = new { maxValue = 0.8f, minValue = 0.8f },
                sound3DSettings = new { spatialBlend = 0f, maxDistance = 50f },
                filters = new { _configurationList = new object[] { new Dictionary<string, object> { ["$type"] = "lowPass" }, new Dictionary<string, object> { ["$type"] = "highPass", ["cutoffFrequency"] = 200f } } },
            })
            .Start();
        scene.Manager.GetEffect("muffled")!.Play();
        scene.Step();

        var engine = SoundManagerTests.Engine(scene, "muffled");
        Assert.Equal((-0.5f, 0f, 50f, 0.8f), (engine.panStereo, engine.spatialBlend, engine.maxDistance, engine.volume));
        Assert.Equal(5000f, engine.GetComponent<AudioLowPassFilter>()!.cutoffFrequency);
        Assert.Equal(200f, engine.GetComponent<AudioHighPassFilter>()!.cutoffFrequency);
    }

    /// <summary>The manager's cached configuration of the id (loaded by one handle taken and given back).</summary>
    private static SampleEffectConfiguration Configuration(SoundScene scene, string id)
    {
        // Taking a handle makes the manager load and cache the configuration; disposing it leaves
        // the cache entry in place but no reference. The cache is a private field, so renaming it
        // breaks this lookup.
        scene.Manager.GetEffect(id)!.Dispose();
        var field = typeof(SoundManagerImplementation).GetField("_providers", System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.NonPublic)!;
        return (SampleEffectConfiguration)((Dictionary<string, ISoundEffectConfiguration>)field.GetValue(scene.Manager)!)[id];
    }

    /// <summary>
    /// The effect must have been requested before, because that creates its pool; without one the
    /// lookup returns null and this throws.
    /// </summary>
    private static int Playing(SoundScene scene, string effect) =>
        SoundManagerTests.FindPool(scene, effect)!.GetComponentsInChildren<AudioSource>().Count(s => s.isPlaying);
}
