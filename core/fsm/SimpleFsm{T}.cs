using Trn.ObjectFsm;

/// <summary>A small machine over state objects of one class family, entered in its start state at construction.</summary>
public class SimpleFsm<T> : ISimpleFsmStateChanger
    where T : SimpleFsmState
{
    private readonly Fsm<T> _fsm = new();
    private readonly Dictionary<Type, T> _states = new();

    // Never read by the handler: events are routed by their declared type.
    private readonly SimpleFsmUpdateEvent? _update = null;

    public SimpleFsm(T startState, params T[] otherStates)
    {
        var set = _fsm.InSet();
        Add(set, startState);
        foreach (var state in otherStates)
        {
            Add(set, state);
        }

        set.OnEnter(() => _fsm.GetState().OnEnter())
            .OnExit(() => _fsm.GetState().OnExit())
            .On<SimpleFsmUpdateEvent>(() => _fsm.GetState().Update())
            .On<ChangeStateEvent>((control, evt) => control.TransitToState(_states[evt.stateType]));
        _fsm.StartsIn(startState);
        _fsm.Enter();
    }

    /// <summary>Runs the current state's <see cref="SimpleFsmState.Update"/>.</summary>
    public void Update() => _fsm.Dispatch(_update);

    /// <summary>Leaves the current state and enters the one whose class is exactly <typeparamref name="TState"/>.</summary>
    public virtual void ChangeState<TState>() => _fsm.Dispatch(ChangeStateEvent.Create<TState>());

    private void Add(IStateSetFluid<T> set, T state)
    {
        _states[state.GetType()] = state;
        set.In(state);
        state.SetStateChanger(this);
    }
}
