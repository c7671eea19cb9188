namespace Platform.Engine;

/// <summary>
/// The legacy clip player: clips by name, one played at a time, sampled once per frame after the behaviours' per-frame
/// callbacks on game time. A clip that plays once stops at its end and rewinds; one that clamps holds its last frame.
/// </summary>
public sealed class Animation : Behaviour, IFrameAnimated
{
    private List<AnimationState> _states = new();
    private AnimationClip? _clip;

    // An event can add or remove clips: a frame runs over the states as they were when it began.
    private AnimationState[]? _snapshot;

    /// <summary>The clip <see cref="Play()"/> plays; setting it adds its state, so that <see cref="states"/> lists it at once.</summary>
    public AnimationClip? clip
    {
        get => _clip;
        set
        {
            _clip = value;
            if (value is not null)
            {
                DefaultState();
            }
        }
    }

    /// <summary>Plays the default clip when the component starts.</summary>
    public bool playAutomatically { get; set; } = true;

    /// <summary>True while any clip plays.</summary>
    public bool isPlaying => _states.Exists(s => s.enabled);

    /// <summary>The state of a clip by its name, or null.</summary>
    public AnimationState? this[string name] => _states.Find(s => s.name == name);

    /// <summary>The clip states, in the order the clips were added.</summary>
    public IReadOnlyList<AnimationState> states => _states;

    public int GetClipCount() => _states.Count;

    /// <summary>Adds a clip under a name, replacing one of that name.</summary>
    public void AddClip(AnimationClip animationClip, string newName)
    {
        ArgumentNullException.ThrowIfNull(animationClip);
        RemoveClip(newName);
        _states.Add(new AnimationState(newName, animationClip));
        _snapshot = null;
    }

    public void RemoveClip(string clipName)
    {
        _states.RemoveAll(s => s.name == clipName);
        _snapshot = null;
    }

    public AnimationClip? GetClip(string name) => this[name]?.clip;

    /// <summary>Plays the default clip; false when there is none.</summary>
    public bool Play() => clip is not null && Play(DefaultState().name);

    /// <summary>Plays the named clip and stops the others; a clip that already plays goes on without rewinding. False when there is no such clip.</summary>
    public bool Play(string animation)
    {
        var state = this[animation];
        if (state is null)
        {
            return false;
        }

        foreach (var other in _states)
        {
            if (other != state)
            {
                other.enabled = false;
            }
        }

        state.enabled = true;
        return true;
    }

    public bool IsPlaying(string name) => this[name]?.enabled == true;

    /// <summary>Stops every clip and rewinds them.</summary>
    public void Stop()
    {
        foreach (var state in _states)
        {
            (state.enabled, state.time) = (false, 0f);
        }
    }

    public void Stop(string name)
    {
        if (this[name] is { } state)
        {
            (state.enabled, state.time) = (false, 0f);
        }
    }

    /// <summary>Writes the values of the playing clips at their current times now.</summary>
    public void Sample()
    {
        foreach (var state in _states)
        {
            if (state.enabled)
            {
                state.clip.SampleAnimation(sceneObject, SampleTime(state));
            }
        }
    }

    protected internal override void Start()
    {
        if (playAutomatically)
        {
            Play();
        }
    }

    /// <summary>A clone has the same clips, stopped and rewound.</summary>
    internal override void ResetEngineState()
    {
        base.ResetEngineState();
        _states = _states.Select(s => new AnimationState(s.name, s.clip) { speed = s.speed, wrapMode = s.wrapMode, weight = s.weight }).ToList();
        _snapshot = null;
    }

    protected internal override void OnEnable() => AnimationUpdater.For(Runtime).Add(this);

    protected internal override void OnDisable() => AnimationUpdater.For(Runtime).Remove(this);

    void IFrameAnimated.Tick()
    {
        foreach (var state in _snapshot ??= _states.ToArray())
        {
            if (state.enabled)
            {
                Advance(state, Runtime.Time.deltaTime * state.speed);
            }
        }
    }

    private void Advance(AnimationState state, float step)
    {
        var from = state.time;
        state.time += step;
        AnimationEventDispatcher.FirePassed(sceneObject, state.clip, from, state.time, state.wrapMode == WrapMode.Loop, includeStart: from == 0);
        state.clip.SampleAnimation(sceneObject, SampleTime(state));
        if (state.wrapMode == WrapMode.Once && state.time >= state.length)
        {
            (state.enabled, state.time) = (false, 0f);
        }
    }

    private static float SampleTime(AnimationState state) =>
        state.wrapMode == WrapMode.Loop && state.length > 0 ? state.time % state.length : Math.Min(state.time, state.length);

    private AnimationState DefaultState()
    {
        var state = _states.Find(s => s.clip == clip);
        if (state is null)
        {
            state = new AnimationState(clip!.name, clip);
            _states.Add(state);
            _snapshot = null;
        }

        return state;
    }
}
