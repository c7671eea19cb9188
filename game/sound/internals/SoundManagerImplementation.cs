/*
 * Turns sound ids into effects and keeps the state that their sources share. GetEffect loads a
 * configuration once, caches it and lets it request pools back through ISoundManagerInternal.
 * Sources report play, pause and stop, which keeps the active and paused sets up to date; volume
 * and ducking changes only set a flag, and the next Update recomputes the sources that still play.
 * Unused configurations and pools are freed by UnloadUnusedAssets, or at once when no disposer
 * object exists. Shutdown must come last, since it destroys the pools and the update pump.
 */
using Platform.Engine;

namespace Orn.SoundManager.Internals;

/// <summary>
/// The sound manager: effect configurations by sound id, the shared and unique pools, the global volumes, ducking,
/// the sources that play or are paused, and the release at scene changes of audio that nobody holds.
/// </summary>
public sealed class SoundManagerImplementation : ISoundManager, ISoundManagerInternal
{
    public const string DisposerObjectName = "ZZZ_AudioPoolDisposer";

    /// <summary>
    /// Indexed by the numeric value of AudioType, with both entries starting at full volume.
    /// </summary>
    private readonly float[] _volumes = [1f, 1f];
    private readonly Dictionary<string, AudioSourcePool> _sharedPools = new(StringComparer.Ordinal);
    private readonly List<AudioSourcePool> _uniquePools = new();
    /// <summary>
    /// May hold sources that have ended by themselves; GetActiveSources drops them on its next
    /// walk.
    /// </summary>
    private readonly HashSet<AudioSourceWrapper> _activeSources = new();
    /// <summary>
    /// What Resume starts again. OnPause does not take a source out of the active set, so it can be
    /// in both for a while.
    /// </summary>
    private readonly HashSet<AudioSourceWrapper> _pausedSources = new();
    private readonly List<AudioSourceWrapper> _toDeleteList = new();
    /// <summary>
    /// Kept in a field so that Shutdown removes the same delegate that the constructor added.
    /// </summary>
    private readonly Action _update;
    private readonly Action _levelLoaded;
    private readonly ISoundManagerConfiguration _config;
    private readonly Dictionary<string, ISoundEffectConfiguration> _providers = new(StringComparer.Ordinal);
    private readonly IResourceLoader _resourceLoader;
    private readonly IDuckingVolumeEffect _ducking;
    private AudioListener? _listener;
    private bool _isDirty;
    private SceneObject? _poolDisposer;

    public SoundManagerImplementation(ISoundManagerConfiguration config, IResourceLoader resourceLoader)
    {
        _update = Update;
        _levelLoaded = LevelLoaded;
        _config = config;
        _ducking = new DuckingVolumeEffectImplementation(config.GetGlobalDuckingSettings());
        _ducking.OnVolumeEffectRatioChanged += SetDirty;
        _resourceLoader = resourceLoader;
        foreach (var id in config.GetSharedPoolsList())
        {
            // The pool's displayed name gets an underscore in front, so "Default" is shown as
            // "_Default"; the dictionary key stays the plain id.
            _sharedPools[id] = new AudioSourcePool(config.GetSharedPoolSize(id), "_" + id, this);
        }

        UpdatePump.Instance.updateEvent.AddHandler(_update);
        UpdatePump.Instance.levelLoadedEvent.AddHandler(_levelLoaded);
        CreateDisposer();
    }

    public IResourceLoader resourceLoader => _resourceLoader;

    /// <summary>The listener set up last, if any.</summary>
    public AudioListener? listener => _listener;

    public float VolumeMusic
    {
        get => GetGlobalVolume(AudioType.Music);
        set => SetGlobalVolume(AudioType.Music, value);
    }

    public float VolumeSounds
    {
        get => GetGlobalVolume(AudioType.Sound);
        set => SetGlobalVolume(AudioType.Sound, value);
    }

    /// <summary>The shared pools by id, for inspection.</summary>
    public IReadOnlyDictionary<string, AudioSourcePool> sharedPools => _sharedPools;

    /// <summary>True when volumes of playing sources are recomputed on the next frame.</summary>
    public bool isDirty => _isDirty;

    public ISoundEffect? GetEffect(string id)
    {
        // Reusing the cached configuration makes its handles share one reference count, one pool
        // and one minimum interval.
        if (_providers.TryGetValue(id, out var cached))
        {
            if (cached is SampleEffectConfiguration { IsDestroyed: false })
            {
                return cached.GetEffect(this);
            }

            // Its asset was destroyed: load it again.
            _providers.Remove(id);
        }

        // An unknown id and an asset that fails to load both give null, and neither is cached, so
        // a later call tries again.
        if (_config.GetConfigurationAssetPath(id) is not { } path || _resourceLoader.Load<SampleEffectConfiguration>(path) is not { } configuration)
        {
            return null;
        }

        // Must run before GetEffect, which may create the unique pool and name it after the asset.
        configuration.OnEnable(path);
        _providers[id] = configuration;
        return configuration.GetEffect(this);
    }

    public ISoundEffectInstance? GetEffectInstance(string id)
    {
        var effect = GetEffect(id);
        if (effect is null)
        {
            return null;
        }

        try
        {
            return effect.SpawnInstance();
        }
        finally
        {
            // Released only after the instance has added its own reference. For a configuration
            // nobody else holds, the count goes 1, 2, 1; disposing first would bring it to 0 and
            // could free the pool and clips about to be used.
            effect.Dispose();
        }
    }

    public void SetupListener(string cfg, AudioListener listener)
    {
        _listener = listener;
        listener.enabled = true;
    }

    public void PauseSoundSystem(float fadeOutTime) => Pause(fadeOutTime, null);

    public void PauseSoundSystem(float fadeOutTime, AudioType audioType) => Pause(fadeOutTime, audioType);

    public void ResumeSoundSystem(float fadeInTime) => Resume(fadeInTime, null);

    public void ResumeSoundSystem(float fadeInTime, AudioType audioType) => Resume(fadeInTime, audioType);

    public void UnloadUnusedAssets()
    {
        // Configurations go first, because freeing them is what gives up their unique pools;
        // DestroyPools then removes the pools marked for disposal.
        foreach (var configuration in _providers.Values.ToList())
        {
            configuration.FreeUnusedResources();
        }

        DestroyPools();
    }

    public IAudioSourcePool GetSharedAudioSourcePool(string id) =>
        _sharedPools.TryGetValue(id, out var pool) ? pool : throw new SoundManagerConfigurationException($"Shared Pool {id} does not exist");

    public IAudioSourcePoolConfigurable GetUniqueAudioSourcePool(int size, bool allowInterruption, string displayedName)
    {
        var pool = new AudioSourcePool(size, displayedName, this, allowInterruption);
        // Registered so that DestroyPools can destroy the pool once it is given up, or Shutdown in
        // any case.
        _uniquePools.Add(pool);
        return pool;
    }

    public IAudioSourceList GetAudioSourceList(int size, IAudioSourceOwner owner, string displayedName)
    {
        var pool = new AudioSourcePool(size, displayedName, this, true);
        // Ownership is set up front, so the sources belong to the caller before any is requested.
        foreach (var source in pool)
        {
            ((AudioSourceWrapper)source).owner = owner;
        }

        _uniquePools.Add(pool);
        return pool;
    }

    public void OnAllConfigurationInstancesDisposed(ISoundEffectConfiguration config)
    {
        // While the disposer object lives, release is left for later and a configuration whose
        // count fell to zero keeps its clips and pool for quick reuse. Without one, they are freed
        // here.
        if (EngineObject.IsNull(_poolDisposer))
        {
            config.FreeUnusedResources();
            DestroyPools();
        }
    }

    public void OnPlay(AudioSourceWrapper source)
    {
        // A source that plays again must leave the paused set, or the next Resume would start it
        // once more.
        _pausedSources.Remove(source);
        _activeSources.Add(source);
    }

    public void OnStop(AudioSourceWrapper source)
    {
        _activeSources.Remove(source);
        _pausedSources.Remove(source);
    }

    public void OnPause(AudioSourceWrapper source) => _pausedSources.Add(source);

    public void OnInvokeDucking(AudioSourceWrapper source) => _ducking.AddSender(source);

    public float GetGlobalVolume(AudioType type) => _volumes[(int)type];

    public void SetGlobalVolume(AudioType type, float value)
    {
        // Setting the same value again does not cause a recompute. A real change is heard on the
        // next Update, not inside this call.
        if (_volumes[(int)type] != value)
        {
            _volumes[(int)type] = value;
            _isDirty = true;
        }
    }

    /// <summary>
    /// With a ratio of 0.4, an effect marked Enabled gets 0.4, while a Sender gets 1 and so is not
    /// lowered by its own ducking.
    /// </summary>
    public float GetDuckingVolumeEffectRatio(DuckingType duckingType) =>
        duckingType == DuckingType.Enabled ? _ducking.volumeEffectRatio : 1f;

    public void ReconfigureAudioSource(AudioSourceWrapper source) => source.UpdateSourceVolume();

    public void ReconfigureActiveSources()
    {
        // However many volume or ducking changes came since the last frame, they cost a single
        // walk over the active sources.
        if (!_isDirty)
        {
            return;
        }

        foreach (var source in GetActiveSources())
        {
            source.UpdateSourceVolume();
        }

        _isDirty = false;
    }

    public void SetDirty() => _isDirty = true;

    public void Update() => ReconfigureActiveSources();

    /// <summary>
    /// The new scene may have taken the disposer object away with the old one; CreateDisposer makes
    /// another only in that case.
    /// </summary>
    public void LevelLoaded() => CreateDisposer();

    public void Shutdown()
    {
        // Handlers are removed while the pump still exists; the pump itself is destroyed at the
        // very end.
        UpdatePump.Instance.updateEvent.RemoveHandler(_update);
        UpdatePump.Instance.levelLoadedEvent.RemoveHandler(_levelLoaded);
        EngineObject.DestroyImmediate(_poolDisposer);
        _poolDisposer = null;
        foreach (var pool in _sharedPools.Values)
        {
            pool.Destroy();
        }

        _sharedPools.Clear();
        // Unlike DestroyPools, this does not check toDispose, so pools still held by effects are
        // destroyed as well.
        foreach (var pool in _uniquePools)
        {
            pool.Destroy();
        }

        _uniquePools.Clear();
        UpdatePump.Destroy();
    }

    /// <summary>The active sources that still play; the others leave the active set once the walk ends.</summary>
    public IEnumerable<AudioSourceWrapper> GetActiveSources()
    {
        // The finally block also runs when a caller leaves its foreach early, so ended sources
        // found up to then are still removed. They are collected first to leave the set unchanged
        // during the walk.
        try
        {
            foreach (var source in _activeSources)
            {
                if (source.isPlaying)
                {
                    yield return source;
                }
                else
                {
                    _toDeleteList.Add(source);
                }
            }
        }
        finally
        {
            foreach (var source in _toDeleteList)
            {
                _activeSources.Remove(source);
            }

            _toDeleteList.Clear();
        }
    }

    private void Pause(float fadeOutTime, AudioType? type)
    {
        // The walk is finished into a list first, because pausing a source may report back and
        // change the sets.
        foreach (var source in GetActiveSources().ToList())
        {
            // A null type matches every source. With a given type, a source without an owner
            // compares as null and is skipped.
            if (type is null || source.owner?.type == type)
            {
                source.Pause(fadeOutTime);
            }
        }
    }

    private void Resume(float fadeInTime, AudioType? type)
    {
        // OnPlay removes a source from this set, so the loop runs over a copy.
        foreach (var source in _pausedSources.ToList())
        {
            if (type is null || source.owner?.type == type)
            {
                source.Play(fadeInTime);
            }
        }
    }

    private void DestroyPools()
    {
        // Copied to a list because the loop removes entries from _uniquePools. Pools not yet given
        // up stay.
        foreach (var pool in _uniquePools.Where(static p => p.toDispose).ToList())
        {
            pool.Destroy();
            _uniquePools.Remove(pool);
        }
    }

    private void CreateDisposer()
    {
        // The constructor and each scene load come through here, so a living disposer is kept and
        // a second one is not added.
        if (EngineObject.IsAlive(_poolDisposer))
        {
            return;
        }

        _poolDisposer = new SceneObject(Runtime.Current, DisposerObjectName);
        _poolDisposer.AddComponent<AudioPoolDisposer>().SetSoundManager(this);
    }
}
