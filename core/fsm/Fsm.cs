namespace Trn.ObjectFsm;

/// <summary>An event-driven hierarchical state machine whose states are arbitrary objects.</summary>
public class Fsm : IFsm
{
    private readonly EventChart _anyStateChart = new();
    private readonly Dictionary<object, IStateEntry> _chart = new();
    private readonly Dictionary<IEntryPoint, EntryPointData> _entryPoints = new(ReferenceEqualityComparer.Instance);
    private readonly ITransitionControl _transitionControl;
    private readonly IActionQueue? _actionQueue;
    private IEntryPoint? _defaultEntryPoint;
    private IStateEntry? _stateEntry;
    private bool _runtimeGuard;

    /// <summary>A machine that handles every event at once.</summary>
    public Fsm()
    {
        _transitionControl = new TransitionControl(this);
    }

    /// <summary>A machine whose events run through the queue, one after another.</summary>
    public Fsm(IActionQueue actionQueue)
        : this()
    {
        _actionQueue = actionQueue;
    }

    public void DefaultEntryPoint(IEntryPoint defaultEntryPoint)
    {
        ThrowIfRunning();
        if (_defaultEntryPoint != null)
        {
            throw new DefaultEntryPointAlreadySetException();
        }

        _defaultEntryPoint = defaultEntryPoint;
    }

    public IEntryPoint HasStateEntryPoint(object state)
    {
        ThrowIfRunning();
        return NewEntryPoint(StateEntryOf(state), null);
    }

    public IEntryPoint HasFsmEntryPoint(IFsmControl child, IEntryPoint? childEntryPoint)
    {
        ThrowIfRunning();
        return NewEntryPoint(FsmEntryOf(child), childEntryPoint);
    }

    public IStateFluid In(object state)
    {
        ThrowIfRunning();
        return StateEntryOf(state);
    }

    public IStateFluid In(IFsmControl child)
    {
        ThrowIfRunning();
        return FsmEntryOf(child);
    }

    public IFsmFluid On<TEvt>(EvtReaction<TEvt> reaction)
    {
        ThrowIfRunning();
        _anyStateChart.Set(reaction);
        return this;
    }

    public IFsmFluid On<TEvt>(TransitionReaction reaction) => On(EventChart.Wrap<TEvt>(reaction));

    public IFsmFluid On<TEvt>(Action action) => On(EventChart.Wrap<TEvt>(action));

    public void Enter(IEntryPoint? entryPoint)
    {
        _runtimeGuard = true;
        if (_stateEntry != null)
        {
            throw new AlreadyEnteredException();
        }

        entryPoint ??= _defaultEntryPoint ?? throw new DefaultEntryPointNotSetException();
        if (!_entryPoints.TryGetValue(entryPoint, out var data))
        {
            throw new InvalidEntryPointException();
        }

        Transit(data.stateEntry, data.entryPoint);
    }

    public void Exit()
    {
        CurrentEntry();
        Transit(null, null);
    }

    public object? GetState() => CurrentEntry().GetState();

    public void Dispatch<TEvt>(TEvt evt)
    {
        CurrentEntry();
        if (_actionQueue == null)
        {
            Handle(evt);
        }
        else
        {
            _actionQueue.Execute(() => Handle(evt));
        }
    }

    internal void Transit(IStateEntry? entry, IEntryPoint? entryPoint)
    {
        // The old state stays current during its exit actions, the new one is current during its enter actions.
        _stateEntry?.Exit();
        _stateEntry = entry;
        entry?.Enter(entryPoint);
    }

    // A key keeps the kind of entry it was first given.
    internal IStateEntry StateEntryOf(object state) => EntryOf(state, () => new StateEntry(state, _transitionControl));

    internal IStateEntry FsmEntryOf(IFsmControl child) => EntryOf(child, () => new FsmEntry(child, _transitionControl));

    private IStateEntry EntryOf(object key, Func<IStateEntry> create)
    {
        if (!_chart.TryGetValue(key, out var entry))
        {
            entry = create();
            _chart.Add(key, entry);
        }

        return entry;
    }

    private IEntryPoint NewEntryPoint(IStateEntry target, IEntryPoint? innerEntryPoint)
    {
        var token = new EntryPoint();
        _entryPoints.Add(token, new EntryPointData(target, innerEntryPoint));
        return token;
    }

    private IStateEntry CurrentEntry()
    {
        _runtimeGuard = true;
        return _stateEntry ?? throw new FsmNotInStateException();
    }

    // A queued event whose machine has since left its states is dropped.
    private void Handle<TEvt>(TEvt evt)
    {
        if (_stateEntry != null && !_stateEntry.Dispatch(evt))
        {
            _anyStateChart.Run(_transitionControl, evt);
        }
    }

    private void ThrowIfRunning()
    {
        if (_runtimeGuard)
        {
            throw new FsmAlreadyRunningException();
        }
    }
}
