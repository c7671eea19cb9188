/*
 * Steps one animation layer through time, keeping a current state and, during a blend, a next one.
 * Start enters the default state, while Queue only stores a request for the following Advance.
 * Advance applies that request, moves the state times and ends a finished blend. Evaluate tests
 * exit times against the span Advance has just covered, so it has to run after it. Sample and
 * UpdateBehaviours read the result without moving time.
 */
namespace Platform.Engine;

/// <summary>The running state machine of one layer: the state it is in, the one it blends to, their times and the blend.</summary>
internal sealed class AnimatorLayerPlayer
{
    private readonly Animator _animator;
    private readonly int _index;
    private AnimatorState? _current;
    private AnimatorState? _next;
    private double _currentTime;
    private double _nextTime;
    /// <summary>
    /// The state's time before the latest Advance; with _currentTime it bounds the span
    /// ExitTimePassed searches. A newly current state gets the same value in both, so no exit time
    /// counts as passed yet.
    /// </summary>
    private double _previousTime;
    private bool _currentFresh;
    private bool _nextFresh;
    private float _blendElapsed;
    private float _blendDuration;
    private (AnimatorState State, float Value, bool Fade)? _pending;

    public AnimatorLayerPlayer(Animator animator, AnimatorControllerLayer layer, int index)
    {
        _animator = animator;
        Layer = layer;
        _index = index;
        Weight = index == 0 ? 1f : layer.defaultWeight;
    }

    public AnimatorControllerLayer Layer { get; }

    public float Weight { get; set; }

    public bool InTransition => _next is not null;

    /// <summary>
    /// Begin switches at once when the duration is zero or less, so a running blend never divides
    /// by zero. 0.1 s into a 0.4 s blend gives 0.25.
    /// </summary>
    public float BlendWeight => _next is null ? 0f : Math.Clamp(_blendElapsed / _blendDuration, 0f, 1f);

    public AnimatorStateInfo? CurrentInfo => _current is null ? null : Info(_current, _currentTime);

    public AnimatorStateInfo? NextInfo => _next is null ? null : Info(_next, _nextTime);

    /// <summary>Starts the default state.</summary>
    public void Start()
    {
        var state = Layer.FindState(Layer.defaultState) ?? Layer.states.FirstOrDefault();
        if (state is not null)
        {
            Enter(state, 0, null);
        }
    }

    /// <summary>Plays the state from a normalised time (or fades to it over seconds) at the next update.</summary>
    public void Queue(AnimatorState state, float value, bool fade) => _pending = (state, value, fade);

    /// <summary>The state the layer plays, or the one it will start in.</summary>
    public AnimatorState? CurrentOrDefault => _current ?? Layer.FindState(Layer.defaultState) ?? Layer.states.FirstOrDefault();

    public void Advance(float deltaTime)
    {
        ApplyPending();
        if (_current is null)
        {
            return;
        }

        _previousTime = _currentTime;
        _currentTime = Run(_current, _currentTime, deltaTime, ref _currentFresh);
        if (_next is null)
        {
            return;
        }

        _nextTime = Run(_next, _nextTime, deltaTime, ref _nextFresh);
        _blendElapsed += deltaTime;
        if (_blendElapsed >= _blendDuration)
        {
            var finished = _current;
            (_current, _currentTime, _previousTime, _next) = (_next, _nextTime, _nextTime, null);
            _animator.Exit(finished, Info(finished, _previousTime), _index);
        }
    }

    /// <summary>Takes the first transition, from any state then from the current one, whose conditions and exit time hold.</summary>
    public void Evaluate(AnimatorParameters parameters)
    {
        if (_current is null || _next is not null)
        {
            return;
        }

        foreach (var transition in Layer.anyStateTransitions.Concat(_current.transitions))
        {
            var destination = Layer.FindState(transition.destination);
            // An unknown destination is skipped. canTransitionToSelf restricts only any-state
            // transitions; a state's own transition back to itself may restart it regardless.
            if (destination is null || (!transition.canTransitionToSelf && destination == _current && Layer.anyStateTransitions.Contains(transition)))
            {
                continue;
            }

            if (Passes(transition, parameters))
            {
                // Triggers are cleared before Begin calls out to the animator, so one set again
                // during those calls stays set for a later transition.
                parameters.Consume(transition);
                Begin(destination, transition.duration);
                return;
            }
        }
    }

    /// <summary>Adds this layer's pose (its state, blended with the next one) to the animator's pose.</summary>
    public void Sample(AnimatorPose pose)
    {
        if (_current is null)
        {
            return;
        }

        pose.BeginLayer();
        // Weight 1 on the emptied layer writes the current clip's values unchanged. The next clip
        // then pulls shared values towards its own: 10 towards 20 at 0.25 gives 12.5.
        pose.Add(_current.motion, ClipTime(_current, Shifted(_current, _currentTime)), 1f);
        if (_next is not null)
        {
            pose.Add(_next.motion, ClipTime(_next, Shifted(_next, _nextTime)), BlendWeight);
        }

        // Layer 0 is written in full whatever Weight holds.
        pose.EndLayer(_index == 0 ? 1f : Weight);
    }

    public void UpdateBehaviours()
    {
        if (_current is not null)
        {
            _animator.StayIn(_current, Info(_current, _currentTime), _index);
        }

        if (_next is not null)
        {
            _animator.StayIn(_next, Info(_next, _nextTime), _index);
        }
    }

    private void ApplyPending()
    {
        if (_pending is not { } pending)
        {
            return;
        }

        // Cleared before the calls below, so a Queue made from inside an Exit or Enter is kept for
        // the next Advance.
        _pending = null;
        if (pending.Fade && _current is not null)
        {
            Begin(pending.State, pending.Value);
            return;
        }

        if (_next is not null)
        {
            _animator.Exit(_next, Info(_next, _nextTime), _index);
            _next = null;
        }

        var start = pending.Value * Length(pending.State);
        if (_current == pending.State)
        {
            (_currentTime, _previousTime) = (start, start);
            return;
        }

        var from = _current;
        if (from is not null)
        {
            _animator.Exit(from, Info(from, _currentTime), _index);
        }

        Enter(pending.State, start, from);
    }

    /// <summary>
    /// Needs a current state, which both callers check. With a duration, Enter is reported now and
    /// the old state's Exit waits until Advance ends the blend; otherwise Exit and Enter follow
    /// each other at once.
    /// </summary>
    private void Begin(AnimatorState destination, float duration)
    {
        if (duration <= 0)
        {
            var finished = _current!;
            _animator.Exit(finished, Info(finished, _currentTime), _index);
            Enter(destination, 0, finished);
            return;
        }

        (_next, _nextTime, _nextFresh, _blendElapsed, _blendDuration) = (destination, 0, true, 0f, duration);
        _animator.Enter(destination, _current, Info(destination, 0), _index);
    }

    private void Enter(AnimatorState state, double time, AnimatorState? from)
    {
        (_current, _currentTime, _previousTime, _currentFresh) = (state, time, time, true);
        _animator.Enter(state, from, Info(state, time), _index);
    }

    private bool Passes(AnimatorStateTransition transition, AnimatorParameters parameters)
    {
        // With neither an exit time nor conditions a transition is never taken. With an exit time
        // alone, TrueForAll holds on the empty list and the time decides.
        if (!transition.hasExitTime && transition.conditions.Count == 0)
        {
            return false;
        }

        return (!transition.hasExitTime || ExitTimePassed(transition.exitTime)) && transition.conditions.TrueForAll(parameters.Holds);
    }

    /// <summary>True when this frame's advance passed the exit time: once for 1 or more, on every pass below 1.</summary>
    private bool ExitTimePassed(float exitTime)
    {
        var length = Length(_current!);
        double before = _previousTime / length, now = _currentTime / length;
        // Below 1, the threshold moves to the next repeat: for exitTime 0.75 and before 1.9 it is
        // 0.75 + 1 + 1 = 2.75, so reaching 2.8 passes. The span excludes before and includes now,
        // so a threshold hit exactly does not count again in the next update.
        var threshold = exitTime < 1 && before >= exitTime ? exitTime + Math.Floor(before - exitTime) + 1 : exitTime;
        return before < threshold && threshold <= now;
    }

    private double Run(AnimatorState state, double time, float deltaTime, ref bool fresh)
    {
        var next = time + deltaTime * state.speed;
        if (state.motion is { } clip)
        {
            _animator.FireEvents(clip, time, next, fresh);
        }

        fresh = false;
        return next;
    }

    private AnimatorStateInfo Info(AnimatorState state, double time) =>
        new(Layer.name, state, (float)time, Length(state), state.speed * _animator.speed);

    // A state without a clip, or with an empty one, lasts a second so its normalised time still moves.
    private static float Length(AnimatorState state) => state.motion is { length: > 0 } clip ? clip.length : 1f;

    // The sampled time moved by the state's cycle offset; events and exit times keep the state's own time.
    private double Shifted(AnimatorState state, double time)
    {
        // A named parameter replaces cycleOffset even when its value is 0. An offset of 0.25 on a
        // 2 s clip samples 0.5 s later.
        var offset = string.IsNullOrEmpty(state.cycleOffsetParameter)
            ? state.cycleOffset
            : _animator.GetFloat(Animator.StringToHash(state.cycleOffsetParameter));
        return time + offset * Length(state);
    }

    private static float ClipTime(AnimatorState state, double time)
    {
        var length = Length(state);
        // Adding length before the second remainder keeps negative times in range: -0.5 s in a
        // looping 2 s clip samples at 1.5 s. Other clips hold their first or last moment.
        return state.motion?.isLooping == true ? (float)(time % length + length) % length : (float)Math.Clamp(time, 0, length);
    }
}
