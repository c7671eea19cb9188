using System.Text.Json.Serialization;
using Platform.Engine;

namespace Orn.SoundManager.Internals;

/// <summary>
/// A sound effect as designed: its clips, loudness, pitch, mixer group, 3D settings, filters, pool, play rules,
/// timing and ducking role. It counts the handles and instances holding it and gives its clips and pool back once
/// none does (at the next scene change).
/// </summary>
public sealed class SampleEffectConfiguration : EngineAsset, ISoundEffectConfiguration
{
    private readonly List<SampleEffectInstance> _disposedEffectList = new();
    private ISoundManagerInternal? _soundManager;
    private IAudioSourceProvider? _sourceProvider;
    private float _lastPlayedTime = float.MinValue;
    private int _effectRefCounter;
    private Action<IAudioSourceWrapper>? _configure;

    public AudioClipProvider clip { get; set; } = new();
    public AudioMixerGroupReference? output { get; set; }
    public AudioType type { get; set; } = AudioType.Sound;
    public PoolTypePicker concurrencySettings { get; set; } = new();
    public RandomFloatValue volume { get; set; } = new(1f);
    public RandomFloatValue pitch { get; set; } = new(1f);
    public float stereoPan { get; set; }
    public Sound3DSettings sound3DSettings { get; set; } = new();
    public bool ignoreFilters { get; set; }
    public bool loop { get; set; }
    public LoopType loopType { get; set; } = LoopType.OnlyFirstClip;

    /// <summary>Stored with the asset; not applied to the sources.</summary>
    public int priority { get; set; } = 128;

    public float playProbability { get; set; } = 1f;
    public TimingSettings timingSettings { get; set; } = new();
    public SoundFilterConfigurationContainer filters { get; set; } = new();
    public DuckingSettings duckingSettings { get; set; } = new();

    /// <summary>The asset's name (from its path), which names its unique pool.</summary>
    [JsonIgnore]
    public string name { get; private set; } = nameof(SampleEffectConfiguration);

    /// <summary>Handles and instances holding the configuration.</summary>
    [JsonIgnore]
    public int referenceCount => _effectRefCounter;

    /// <summary>Instances disposed since the last free pass.</summary>
    [JsonIgnore]
    public int disposedInstanceCount => _disposedEffectList.Count;

    [JsonIgnore]
    public bool hasSourceProvider => _sourceProvider is not null;

    /// <summary>Called when the asset is loaded: names it and lets its first play request pass the minimum interval.</summary>
    public void OnEnable(string assetPath)
    {
        name = Path.GetFileNameWithoutExtension(assetPath);
        _lastPlayedTime = float.MinValue;
    }

    public ISoundEffect GetEffect(ISoundManagerInternal soundManager)
    {
        _soundManager = soundManager;
        clip.LoadClips(soundManager.resourceLoader);
        GetAudioSourceProvider();
        return timingSettings.delayBeforePlay != 0 ? new SampleEffectTimed(this) : new SampleEffect(this);
    }

    public IEnumerable<IAudioClipWrapper> GetUsedClipWrappers() => clip.clips;

    /// <summary>Cancels what disposed instances still had pending, then gives back the pool and clips when nobody holds the configuration.</summary>
    public void FreeUnusedResources()
    {
        foreach (var instance in _disposedEffectList)
        {
            instance.OnDestroy();
        }

        // Each disposed instance is cleaned up once; kept, the list would grow with every UI sound played.
        _disposedEffectList.Clear();
        if (_effectRefCounter != 0)
        {
            return;
        }

        _sourceProvider?.Dispose();
        _sourceProvider = null;
        clip.ReleaseResources();
    }

    public IAudioSourceProvider GetAudioSourceProvider() => _sourceProvider ??= CreateProvider();

    /// <summary>A source for the owner when the play rules allow one now.</summary>
    public IAudioSourceWrapper? GetSource(IAudioSourceOwner owner) => IsPlayAllowed() ? GetAudioSourceProvider().GetSource(owner) : null;

    public bool IsPlayAllowed()
    {
        if (timingSettings.minInterval > UpdatePump.Now - _lastPlayedTime)
        {
            return false;
        }

        return playProbability >= 1f || SoundRandom.NextDouble() <= playProbability;
    }

    public void OnPlay() => _lastPlayedTime = UpdatePump.Now;

    public void AddEffectReference() => _effectRefCounter++;

    public void ReleaseEffectReference(SampleEffectInstance? effect)
    {
        if (effect is not null)
        {
            _disposedEffectList.Add(effect);
        }

        _effectRefCounter--;
        if (_effectRefCounter == 0)
        {
            _soundManager?.OnAllConfigurationInstancesDisposed(this);
        }
    }

    public void ConfigureAudioSource(IAudioSourceWrapper source)
    {
        source.clipProvider = clip;
        source.loop = loop;
        if (loop)
        {
            source.loopType = clip.isRandom ? loopType : LoopType.OnlyFirstClip;
        }

        source.outputAudioMixerGroup = output?.Resolve();
        source.volume = volume.Value;
        source.pitch = pitch.Value;
        source.panStereo = stereoPan;
        source.bypassEffects = ignoreFilters;
        source.dopplerLevel = sound3DSettings.dopplerLevel;
        source.rolloffMode = sound3DSettings.volumeRolloff;
        source.minDistance = sound3DSettings.minDistance;
        source.spatialBlend = sound3DSettings.spatialBlend;
        source.spread = sound3DSettings.spread;
        source.maxDistance = sound3DSettings.maxDistance;
        foreach (var filter in filters.CreateFilters())
        {
            source.AttachFilter(filter);
        }
    }

    public void ReconfigureAudioSource(IAudioSourceWrapper source)
    {
        if (clip.isRandom)
        {
            source.clipProvider = clip;
        }

        source.pitch = pitch.Value;
        source.volume = volume.Value;
    }

    private IAudioSourceProvider CreateProvider()
    {
        var manager = _soundManager ?? throw new InvalidOperationException("The configuration has no sound manager yet");
        if (!concurrencySettings.useUniquePool)
        {
            _configure ??= ConfigureAudioSource;
            return new SharedSourceProvider(manager.GetSharedAudioSourcePool(concurrencySettings.sharedPoolID), _configure);
        }

        var pool = manager.GetUniqueAudioSourcePool(concurrencySettings.uniquePoolSize, concurrencySettings.isInterruptable, name);
        foreach (var source in pool)
        {
            ConfigureAudioSource(source);
        }

        return clip.isRandom || pitch.isRandom ? new PooledReconfigurableSourceProvider(pool, this) : new PooledSourceProvider(pool, this);
    }
}
