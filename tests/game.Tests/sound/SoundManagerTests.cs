/*
 * Checks the sound manager over a headless SoundScene: pools and hidden objects, path mapping,
 * configuration caching, volumes, pausing, the listener, scene changes and configuration errors.
 * Tests write their content first, start the manager and then step the runtime, because a change
 * such as a new volume reaches the engine sources during a step and not at the call. Results are
 * read from the engine objects, which Engine and FindPool look up by effect name; other test
 * classes use these helpers too. RecordingLoader replaces the default loader where loads have to
 * be counted.
 */
using Orn.SoundManager;
using Orn.SoundManager.Internals;
using Platform.Engine;

namespace Game.Tests.Sound;

[Collection(SoundCollection.Name)]
public class SoundManagerTests
{
    [Fact]
    public void An_empty_pool_list_gives_one_shared_pool_Default_of_one_source_and_the_hidden_objects_exist()
    {
        using var scene = new SoundScene().Start();

        var pool = Assert.Single(scene.Manager.sharedPools);
        Assert.Equal("Default", pool.Key);
        Assert.Equal("_Default", pool.Value.parentObject.name);
        Assert.Equal(1, pool.Value.parentObject.transform.childCount);
        Assert.Equal(AudioSourcePool.TopLevelObjectName, pool.Value.parentObject.transform.parent!.name);
        var roots = scene.Runtime.Scene.RootObjects.Select(o => o.name).ToList();
        Assert.Contains(UpdatePump.ObjectName, roots);
        Assert.Contains(SoundManagerImplementation.DisposerObjectName, roots);
    }

    /// <summary>
    /// The result starts after the first "Resources" folder and drops the extension, so a second
    /// "Resources" stays in it: "Assets/Resources/A/Resources/B.asset" gives "A/Resources/B". A
    /// path without such a folder gives null.
    /// </summary>
    [Theory]
    [InlineData("Assets/Resources/Conf/SoundManager/Config.asset", "Conf/SoundManager/Config")]
    [InlineData("Assets/Resources/A/Resources/B.asset", "A/Resources/B")]
    [InlineData("Assets/Audio/Click.asset", null)]
    [InlineData("Config.asset", null)]
    [InlineData("Resources/Sounds/boom.wav", "Sounds/boom")]
    public void Asset_paths_map_to_resource_paths_after_the_first_Resources_folder(string assetPath, string? expected) =>
        Assert.Equal(expected, ResourceLoader.ToResourcesPath(assetPath));

    [Fact]
    public void Ids_load_their_configuration_once_and_each_request_gets_its_own_handle()
    {
        using var scene = new SoundScene().Effect("click").Start();

        var first = scene.Manager.GetEffect("click");
        var second = scene.Manager.GetEffect("click");

        Assert.NotNull(first);
        Assert.NotSame(first, second);
        Assert.Null(scene.Manager.GetEffect("missing"));
        Assert.Null(scene.Manager.GetEffectInstance("missing"));
        // With the file gone, a further request can succeed only from the cached configuration.
        File.Delete(Path.Combine(scene.Runtime.Resources.ContentFolder, "Sounds", "click.asset"));
        Assert.NotNull(scene.Manager.GetEffect("click"));
    }

    [Fact]
    public void A_cached_configuration_whose_asset_was_destroyed_is_loaded_again()
    {
        var loader = new RecordingLoader();
        using var scene = new SoundScene().Effect("click").Start(loader: loader);
        Assert.NotNull(scene.Manager.GetEffect("click"));
        var first = Assert.Single(loader.Configurations);

        // Destroying the asset leaves the manager with a dead cache entry, which the next request
        // has to notice and replace.
        EngineAsset.Destroy(first);
        var effect = scene.Manager.GetEffect("click");
        // This request must hit the fresh cache entry: the loader count below stays at two, one
        // load before the destruction and one after.
        Assert.NotNull(scene.Manager.GetEffect("click"));

        Assert.NotNull(effect);
        Assert.Equal(2, loader.Configurations.Count);
        Assert.NotSame(first, loader.Configurations[1]);
    }

    [Fact]
    public void Global_volumes_reach_playing_sources_on_the_next_frame_and_only_of_their_type()
    {
        using var scene = new SoundScene()
            .Effect("shot", 2f)
            .Effect("theme", 2f, new { type = AudioType.Music })
            .Start();
        var shot = scene.Manager.GetEffectInstance("shot")!;
        var theme = scene.Manager.GetEffectInstance("theme")!;
        shot.Play();
        theme.Play();
        scene.Step();

        // Assigning the value the volume already has must not mark the volumes dirty; the change
        // to 0 below does.
        scene.Manager.VolumeSounds = 1f;
        Assert.False(scene.Manager.isDirty);
        scene.Manager.VolumeSounds = 0f;
        Assert.True(scene.Manager.isDirty);
        // The setter just raises the dirty flag, so the engine source keeps its old volume until
        // the next step applies the new one.
        Assert.Equal(1f, Engine(scene, "shot").volume);
        scene.Step();

        Assert.Equal(0f, Engine(scene, "shot").volume);
        Assert.Equal(1f, Engine(scene, "theme").volume);
        Assert.True(Engine(scene, "theme").isPlaying);
    }

    [Fact]
    public void Pausing_one_audio_type_pauses_only_its_sources_and_resuming_plays_them_again()
    {
        using var scene = new SoundScene()
            .Effect("shot", 2f)
            .Effect("theme", 2f, new { type = AudioType.Music })
            .Start();
        scene.Manager.GetEffectInstance("shot")!.Play();
        scene.Manager.GetEffectInstance("theme")!.Play();
        scene.Step();

        scene.Manager.PauseSoundSystem(0.1f, AudioType.Music);
        // The wait is twice the 0.1 s fade, so the fade is over and the engine source is really
        // paused.
        scene.Wait(0.2f);
        Assert.False(Engine(scene, "theme").isPlaying);
        Assert.True(Engine(scene, "shot").isPlaying);

        // No type is passed here, and the paused music still resumes; a fade time of 0 brings it
        // back to full volume within one step.
        scene.Manager.ResumeSoundSystem(0f);
        scene.Step();
        Assert.True(Engine(scene, "theme").isPlaying);
        Assert.Equal(1f, Engine(scene, "theme").volume);
    }

    [Fact]
    public void An_effect_is_heard_through_the_headless_back_end_at_the_listener_set_up()
    {
        // A spatial blend of 0 makes the sound 2D, so its distance from the listener does not
        // change the level that is measured.
        using var scene = new SoundScene().Effect("beep", 0.2f, new { sound3DSettings = new { spatialBlend = 0f } }).Start();
        var listener = new SceneObject(scene.Runtime, "Listener").AddComponent<AudioListener>();
        // Disabled beforehand so that the check below proves SetupListener enables it.
        listener.enabled = false;
        scene.Manager.SetupListener("ignored", listener);
        var recording = scene.Runtime.Audio.Headless.StartRecording();

        scene.Manager.GetEffect("beep")!.Play();
        scene.Wait(0.1f);

        Assert.Same(listener, scene.Manager.listener);
        Assert.True(listener.enabled);
        // The clip peaks at 16000 / 32768, about 0.49, so the upper bound leaves little room for
        // amplification and the lower one rules out near silence.
        Assert.InRange(recording.GetChannel(0).Max(), 0.2f, 0.6f);
    }

    [Fact]
    public void A_sound_that_ended_by_itself_leaves_the_active_set_and_is_not_resumed()
    {
        // The clip lasts five steps of 0.01 s: it is still active after one step and has run out
        // well before the 0.2 s wait ends.
        using var scene = new SoundScene().Effect("blip", 0.05f).Start();
        scene.Manager.GetEffect("blip")!.Play();
        scene.Step();
        Assert.Single(scene.Manager.GetActiveSources());

        scene.Wait(0.2f);
        Assert.Empty(scene.Manager.GetActiveSources());
        // Resuming is meant for paused sources; one that ran to its end must not start again.
        scene.Manager.ResumeSoundSystem(0f);
        scene.Step();
        Assert.False(Engine(scene, "blip").isPlaying);
    }

    [Fact]
    public void Each_single_scene_load_gets_a_disposer_and_destroying_it_frees_what_nobody_holds()
    {
        using var scene = new SoundScene().Effect("click").Start();
        var effect = scene.Manager.GetEffect("click")!;
        // Giving back the last handle does not free the pool by itself. It is still there on the
        // next line and goes once the disposer object is destroyed.
        effect.Dispose();
        Assert.NotNull(FindPool(scene, "click"));

        // Destroys the scene's objects, the disposer among them, and that triggers the release of
        // unheld effects. The step lets the destruction take effect before the checks.
        scene.Runtime.UnloadSceneObjects();
        scene.Step();
        Assert.Null(FindPool(scene, "click"));
        Assert.DoesNotContain(SoundManagerImplementation.DisposerObjectName, scene.Runtime.Scene.RootObjects.Select(o => o.name));

        // An additive load keeps the current scene, so it gets no new disposer; the single load
        // below does.
        scene.Runtime.Scene.OnLoaded("extra", LoadSceneMode.Additive);
        scene.Step();
        Assert.DoesNotContain(SoundManagerImplementation.DisposerObjectName, scene.Runtime.Scene.RootObjects.Select(o => o.name));
        scene.Runtime.Scene.OnLoaded("next", LoadSceneMode.Single);
        scene.Step();
        Assert.Contains(SoundManagerImplementation.DisposerObjectName, scene.Runtime.Scene.RootObjects.Select(o => o.name));
    }

    [Fact]
    public void A_configuration_naming_a_shared_pool_that_does_not_exist_fails_at_its_first_request()
    {
        // Start succeeds with the bad pool name, because the shared pool is looked up when the
        // effect is first requested.
        using var scene = new SoundScene()
            .Effect("lost", settings: new { concurrencySettings = new { useUniquePool = false, sharedPoolID = "Nope" } })
            .Start();

        var error = Assert.Throws<SoundManagerConfigurationException>(() => scene.Manager.GetEffect("lost"));

        Assert.Equal("Shared Pool Nope does not exist", error.Message);
    }

    [Fact]
    public void Init_without_a_configuration_asset_fails_and_sets_no_instance()
    {
        // The scene is deliberately not started: Start would write the configuration asset that
        // has to be missing here.
        using var scene = new SoundScene();

        Assert.Throws<SoundManagerConfigurationException>(() => SoundManager.Init());
        Assert.Null(SoundManager.Instance);
    }

    /// <summary>The engine source of the effect's unique pool, named after the effect.</summary>
    internal static AudioSource Engine(SoundScene scene, string effect) =>
        FindPool(scene, effect)!.transform.GetChild(0).sceneObject.GetComponent<AudioSource>()!;

    /// <summary>
    /// Returns null when the top-level pool object or the named child is missing, which tests use
    /// to see that a pool was freed. Engine takes the pool's first child, so for a pool of several
    /// sources it shows one of them; count over the children instead when the size is above one.
    /// </summary>
    internal static SceneObject? FindPool(SoundScene scene, string name) =>
        scene.Runtime.Scene.RootObjects.FirstOrDefault(o => o.name == AudioSourcePool.TopLevelObjectName)?.transform.Find(name)?.sceneObject;

    /// <summary>
    /// Passes loads on to the engine's loader and keeps the effect configurations that come back,
    /// so a cache hit in the manager shows up as no new entry.
    /// </summary>
    private sealed class RecordingLoader : IResourceLoader
    {
        private readonly ResourceLoader _engine = new();

        public List<SampleEffectConfiguration> Configurations { get; } = new();

        public T? Load<T>(string path) where T : class
        {
            var asset = _engine.Load<T>(path);
            // A failed load returns null, which does not match the pattern and is therefore not
            // recorded.
            if (asset is SampleEffectConfiguration configuration)
            {
                Configurations.Add(configuration);
            }

            return asset;
        }
    }
}
