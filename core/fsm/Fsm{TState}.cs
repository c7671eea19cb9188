namespace Trn.ObjectFsm;

/// <summary>A machine whose states, handlers and transition controls have a static state type.</summary>
public class Fsm<TState> : IFsm<TState>
{
    private readonly IFsm _fsm;

    public Fsm()
    {
        _fsm = new Fsm();
    }

    public Fsm(IActionQueue actionQueue)
    {
        _fsm = new Fsm(actionQueue);
    }

    public void DefaultEntryPoint(IEntryPoint defaultEntryPoint) => _fsm.DefaultEntryPoint(defaultEntryPoint);

    public IEntryPoint HasStateEntryPoint(TState state) => _fsm.HasStateEntryPoint(state!);

    public IEntryPoint HasFsmEntryPoint(IFsmControl<TState> child, IEntryPoint? childEntryPoint) =>
        _fsm.HasFsmEntryPoint(child, childEntryPoint);

    public IStateFluid<TState> In(TState state) => new StateFluid<TState>(_fsm.In(state!));

    public IStateFluid<TState> In(IFsmControl<TState> child) => new StateFluid<TState>(_fsm.In(child));

    public IFsmFluid<TState> On<TEvt>(EvtReaction<TState, TEvt> reaction)
    {
        _fsm.On(TransitionControl<TState>.Wrap(reaction));
        return this;
    }

    public IFsmFluid<TState> On<TEvt>(TransitionReaction<TState> reaction)
    {
        _fsm.On<TEvt>(TransitionControl<TState>.Wrap(reaction));
        return this;
    }

    public IFsmFluid<TState> On<TEvt>(Action action)
    {
        _fsm.On<TEvt>(action);
        return this;
    }

    /// <summary>The current state; a state of another type is an invalid-cast failure.</summary>
    public TState GetState() => (TState)_fsm.GetState()!;

    public void Enter(IEntryPoint? entryPoint) => _fsm.Enter(entryPoint);

    public void Exit() => _fsm.Exit();

    public void Dispatch<TEvt>(TEvt evt) => _fsm.Dispatch(evt);

    object? IFsmControl.GetState() => _fsm.GetState();
}
