/*
 * Wraps one engine audio source on an object of its own and adds ownership, fades, random-clip
 * loops and filters. Play, Stop and Pause set the wrapper's state at once, while Fade moves the
 * level on pump updates and then runs the action that stops or pauses the engine. So the state can
 * be Stopped while a fade-out still sounds, and isUsed therefore asks the engine too. The pool
 * calls ResetSource before it hands the source to an owner. Destroy ends the wrapper's life, and
 * properties that go through Source throw after it.
 */
using System.Numerics;
using Platform.Engine;

namespace Orn.SoundManager.Internals;

/// <summary>
/// One pooled engine audio source: who owns it, whether it plays, its fade level (real game time, from the update
/// pump), the random-clip loop, its filters, and its volume as its own × the global volume of the owner's type ×
/// the ducking ratio × the fade.
/// </summary>
public sealed class AudioSourceWrapper : IAudioSourceWrapper
{
    /// <summary>
    /// This handler and the next are kept as fields so that adding and removing them passes the
    /// same delegate, with no new one made per call.
    /// </summary>
    private readonly Action _onFadeUpdate;
    private readonly Action _onLoopRandomClip;
    private readonly List<ISoundFilter> _filters = new();
    private SceneObject? _object;
    private AudioSource? _source;
    private float _volume = 1f;
    private SoundManagerImplementation? _soundManager;
    private IAudioSourceOwner? _owner;
    private IAudioClipProvider? _clipProvider;
    private bool _loop;
    private LoopType _loopType;
    private bool _reservedForDucking;
    private State _state;
    private Action? _onFade;
    private float _fadeStartTime;
    private float _fadeTime;
    private float _fadeStart;
    private float _fadeTarget;
    private float _fade;

    public AudioSourceWrapper(string name, SoundManagerImplementation soundManager, Transform? parent)
    {
        _soundManager = soundManager;
        _object = new SceneObject(Runtime.Current, name);
        if (parent is not null)
        {
            _object.transform.SetParent(parent, worldPositionStays: false);
        }

        _source = _object.AddComponent<AudioSource>();
        _source.playOnAwake = false;
        _onFadeUpdate = OnFadeUpdate;
        _onLoopRandomClip = OnLoopRandomClip;
    }

    public enum State
    {
        Stopped = 0,
        Playing = 1,
        Paused = 2,
    }

    public IAudioSourceOwner? owner
    {
        get => _owner;
        set
        {
            // The old owner is told while it is still the stored one, even when the new owner is
            // the same object or null.
            _owner?.OnAudioSourceRevoked();
            _owner = value;
            UpdateSourceVolume();
        }
    }

    /// <summary>Playing, reserved for ducking, or paused.</summary>
    public bool isUsed => Alive && _source!.isPlaying || _reservedForDucking || _state == State.Paused;

    public AudioMixerGroup? outputAudioMixerGroup { get => Source.outputAudioMixerGroup; set => Source.outputAudioMixerGroup = value; }

    public float volume
    {
        get => _volume;
        set
        {
            _volume = Math.Clamp(value, 0f, 1f);
            UpdateSourceVolume();
        }
    }

    public float pitch { get => Source.pitch; set => Source.pitch = value; }
    public float time => Source.time;
    public float timeSamples => Source.timeSamples;

    /// <summary>
    /// Setting a provider asks it for one clip straight away; a random-clip loop asks again each
    /// time a clip has ended.
    /// </summary>
    public IAudioClipProvider? clipProvider
    {
        get => _clipProvider;
        set
        {
            _clipProvider = value;
            Source.clip = value?.GetClip();
        }
    }

    public AudioClip? clip { get => Source.clip; set => Source.clip = value; }
    public bool isPlaying => Alive && _source!.isPlaying;
    public bool loop { get => _loop; set => _loop = value; }
    public LoopType loopType { get => _loopType; set => _loopType = value; }
    public bool ignoreListenerVolume { get => Source.ignoreListenerVolume; set => Source.ignoreListenerVolume = value; }
    public bool playOnAwake { get => Source.playOnAwake; set => Source.playOnAwake = value; }
    public bool ignoreListenerPause { get => Source.ignoreListenerPause; set => Source.ignoreListenerPause = value; }
    public AudioVelocityUpdateMode velocityUpdateMode { get => Source.velocityUpdateMode; set => Source.velocityUpdateMode = value; }
    public float spatialBlend { get => Source.spatialBlend; set => Source.spatialBlend = value; }
    public bool bypassEffects { get => Source.bypassEffects; set => Source.bypassEffects = value; }
    public float dopplerLevel { get => Source.dopplerLevel; set => Source.dopplerLevel = value; }
    public float spread { get => Source.spread; set => Source.spread = value; }
    public int priority { get => Source.priority; set => Source.priority = value; }
    public bool mute { get => Source.mute; set => Source.mute = value; }
    public float minDistance { get => Source.minDistance; set => Source.minDistance = value; }
    public float maxDistance { get => Source.maxDistance; set => Source.maxDistance = value; }
    public float panStereo { get => Source.panStereo; set => Source.panStereo = value; }
    public AudioRolloffMode rolloffMode { get => Source.rolloffMode; set => Source.rolloffMode = value; }

    public Vector3 position
    {
        get => _object!.transform.position;
        set => _object!.transform.position = value;
    }

    /// <summary>The wrapper's play state (a sound that ended by itself stays playing here).</summary>
    public State state => _state;

    /// <summary>The fade level, 0 to 1.</summary>
    public float fade => _fade;

    private bool Alive => EngineObject.IsAlive(_source);

    private AudioSource Source => _source ?? throw new ObjectDisposedException(nameof(AudioSourceWrapper));

    public void InvokeDucking()
    {
        // Set before the manager is told, so isUsed is true before any sound plays: the pool's
        // search for a free source passes this one over, and ducking keeps it as a sender. A fresh
        // Play or a Stop clears it.
        _reservedForDucking = true;
        _soundManager?.OnInvokeDucking(this);
    }

    public void Play() => Play(0f);

    public void Play(float fadeInTime)
    {
        UpdateSourceVolume();
        _soundManager?.OnPlay(this);
        // The pause fade is still running and the engine is not paused yet, so a fade back to 1
        // drops the pending pause and the sound goes on without a restart.
        if (isPlaying && _state == State.Paused)
        {
            _state = State.Playing;
            Fade(null, fadeInTime, 1f);
            return;
        }

        StartLoop();
        foreach (var filter in _filters)
        {
            filter.OnSourcePlay();
        }

        StopFading();
        // The level restarts from silence. Without this, a replay at level 1 would already match
        // the target and skip its fade-in. A fade-in of 2 s passes 0.5 after 1 s; a time of 0
        // reaches 1 within this call.
        _fade = 0f;
        _reservedForDucking = false;
        if (Alive)
        {
            // Play resumes a source the engine holds paused.
            _source!.Play();
        }

        _state = State.Playing;
        Fade(null, fadeInTime, 1f);
    }

    public void Stop() => Stop(0f);

    public void Stop(float fadeOutTime)
    {
        _reservedForDucking = false;
        // A paused source is silent or on its way there, so it stops at once and the fade-out time
        // is ignored.
        if (_state == State.Paused)
        {
            StopImplementation();
        }
        else
        {
            StopRandomLoop();
            Fade(StopImplementation, fadeOutTime, 0f);
        }

        // Set although a fade-out may still sound; isUsed stays true through the engine until the
        // fade ends and StopImplementation runs.
        _state = State.Stopped;
    }

    public void Pause() => Pause(0f);

    public void Pause(float fadeOutTime)
    {
        if (_state == State.Stopped)
        {
            return;
        }

        // The manager hears of a pause when the fade begins, but of a stop only when its fade has
        // ended.
        _soundManager?.OnPause(this);
        Fade(PauseImplementation, fadeOutTime, 0f);
        _state = State.Paused;
        StopRandomLoop();
    }

    public void GetOutputData(float[] samples, int channel) => Source.GetOutputData(samples, channel);

    public void GetSpectrumData(float[] samples, int channel, FFTWindow window) => Source.GetSpectrumData(samples, channel, window);

    public List<ISoundFilter> GetAttachedFilters() => new(_filters);

    public void AttachFilter(ISoundFilter filter)
    {
        try
        {
            filter.Attach(_object!);
            _filters.Add(filter);
        }
        catch (Exception)
        {
            // A filter that cannot attach is left out, as configured effects expect.
        }
    }

    public void ClearFilters()
    {
        foreach (var filter in _filters)
        {
            filter.Dispose();
        }

        _filters.Clear();
    }

    public void UpdateSourceVolume()
    {
        // Without an owner there is no type to look the volumes up by, so the engine keeps the
        // volume it has.
        if (_owner is null || !Alive || _soundManager is null)
        {
            return;
        }

        // For example, an own volume of 0.8, a global volume of 0.5, a ducking ratio of 0.5 and a
        // fade of 1 give 0.2. The product is not live: a change to a factor is heard only after
        // this method runs again.
        _source!.volume = _volume * _soundManager.GetGlobalVolume(_owner.type) * _soundManager.GetDuckingVolumeEffectRatio(_owner.duckingType) * _fade;
    }

    /// <summary>Hands the source to a new owner, stopped and without fade.</summary>
    public void ResetSource(IAudioSourceOwner? newOwner)
    {
        // The order matters: the fade's end action is dropped first, so a pending stop or pause of
        // the old owner cannot hit the new one. The level is 0 before the owner is set, because
        // the owner setter updates the volume and the new owner must start silent.
        StopFading();
        _fade = 0f;
        StopRandomLoop();
        _state = State.Stopped;
        owner = newOwner;
        if (Alive)
        {
            _source!.Stop();
        }
    }

    public void Destroy()
    {
        // With no fade time the stop finishes inside this call and tells the manager itself. When
        // the engine's source is already gone, StopImplementation would return early, so the
        // manager is told directly.
        if (Alive)
        {
            Stop(0f);
        }
        else
        {
            _soundManager?.OnStop(this);
        }

        StopFading();
        StopRandomLoop();
        ClearFilters();
        EngineObject.DestroyImmediate(_object);
        _soundManager = null;
        _object = null;
        _source = null;
    }

    private void StartLoop()
    {
        if (!Alive)
        {
            return;
        }

        if (_loop && _loopType == LoopType.RandomClip)
        {
            // The engine's own loop would repeat the same clip, so it stays off and the pump
            // watches for the end of each clip.
            _source!.loop = false;
            UpdatePump.Instance.updateEvent.AddHandler(_onLoopRandomClip);
        }
        else
        {
            _source!.loop = _loop;
        }
    }

    private void StopRandomLoop() => UpdatePump.Instance.updateEvent.RemoveHandler(_onLoopRandomClip);

    private void OnLoopRandomClip()
    {
        // State Playing with a silent engine means the clip ran out, because Stop and Pause change
        // the state. The next random clip may be the same one again.
        if (_state == State.Playing && Alive && !_source!.isPlaying)
        {
            _source.clip = _clipProvider?.GetClip();
            _source.Play();
        }
    }

    private void StopImplementation()
    {
        if (!Alive)
        {
            return;
        }

        _soundManager?.OnStop(this);
        foreach (var filter in _filters)
        {
            filter.OnSourceStop();
        }

        _source!.Stop();
    }

    private void PauseImplementation()
    {
        if (!Alive)
        {
            return;
        }

        foreach (var filter in _filters)
        {
            filter.OnSourcePause();
        }

        _source!.Pause();
    }

    /// <summary>Fades linearly in real game time; a new fade replaces the running one, whose end action is dropped.</summary>
    private void Fade(Action? onFade, float fadeTime, float target)
    {
        _fadeStartTime = UpdatePump.Now;
        _fadeTime = fadeTime;
        _onFade = onFade;
        _fadeStart = _fade;
        _fadeTarget = target;
        // With nothing to wait for, the end action runs before this method returns.
        if (fadeTime <= 0 || _fade == target)
        {
            FinishFade();
        }
        else
        {
            UpdatePump.Instance.updateEvent.AddHandler(_onFadeUpdate);
        }
    }

    private void OnFadeUpdate()
    {
        var t = (UpdatePump.Now - _fadeStartTime) / _fadeTime;
        // From 0.25 to 1 in 2 s, after 1 s: t is 0.5 and the level is 0.25 + 0.5 × 0.75 = 0.625.
        // The cap keeps a late update from passing the target.
        _fade = _fadeStart + Math.Min(t, 1f) * (_fadeTarget - _fadeStart);
        if (t >= 1f)
        {
            FinishFade();
        }

        UpdateSourceVolume();
    }

    private void FinishFade()
    {
        _fade = _fadeTarget;
        UpdatePump.Instance.updateEvent.RemoveHandler(_onFadeUpdate);
        // The handler is removed and the field cleared before the action runs, so a fade started
        // by the action would not be undone here.
        if (_onFade is { } onFade)
        {
            _onFade = null;
            onFade();
        }

        UpdateSourceVolume();
    }

    private void StopFading()
    {
        _onFade = null;
        UpdatePump.Instance.updateEvent.RemoveHandler(_onFadeUpdate);
    }
}
