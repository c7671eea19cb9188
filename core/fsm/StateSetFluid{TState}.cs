/*
 * Does for typed states what StateSetFluid does for untyped ones: In registers a state with the
 * machine and keeps the returned fluid, and each option runs over the fluids kept so far. Nothing
 * is stored for states added later.
 */
namespace Trn.ObjectFsm;

/// <summary>Typed form of <see cref="StateSetFluid"/>.</summary>
public class StateSetFluid<TState> : IStateSetFluid<TState>
{
    private readonly IFsmFluid<TState> _fsmFluid;
    private readonly List<IStateFluid<TState>> _set = new();

    public StateSetFluid(IFsmFluid<TState> fsmFluid)
    {
        _fsmFluid = fsmFluid;
    }

    /// <summary>
    /// The machine's own In runs first, so the state is registered there even if no option follows.
    /// Adding a state twice lists it twice, and later options then reach it twice.
    /// </summary>
    public IStateSetFluid<TState> In(TState state)
    {
        _set.Add(_fsmFluid.In(state));
        return this;
    }

    public IStateSetFluid<TState> In(IFsmControl<TState> child)
    {
        _set.Add(_fsmFluid.In(child));
        return this;
    }

    public IStateFluid<TState> OnEnter(Action onEnter) => ForEach(state => state.OnEnter(onEnter));

    public IStateFluid<TState> OnExit(Action onExit) => ForEach(state => state.OnExit(onExit));

    public IStateFluid<TState> On<TEvt>(EvtReaction<TState, TEvt> reaction) => ForEach(state => state.On(reaction));

    public IStateFluid<TState> On<TEvt>(TransitionReaction<TState> reaction) =>
        ForEach(state => state.On<TEvt>(reaction));

    public IStateFluid<TState> On<TEvt>(Action action) => ForEach(state => state.On<TEvt>(action));

    /// <summary>
    /// Returns the set itself, though the public options expose it only as IStateFluid, which ends
    /// the run of In calls in a chain.
    /// </summary>
    private StateSetFluid<TState> ForEach(Action<IStateFluid<TState>> apply)
    {
        _set.ForEach(apply);
        return this;
    }
}
