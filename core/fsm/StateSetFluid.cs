/*
 * Collects the fluid of each added state and replays every option over that list. Options are
 * applied at once and not remembered, so states must be added before the options meant for them.
 */
namespace Trn.ObjectFsm;

/// <summary>States configured together: every option goes to each state added so far, in order.</summary>
public class StateSetFluid : IStateSetFluid
{
    private readonly IFsmFluid _fsmFluid;
    private readonly List<IStateFluid> _set = new();

    public StateSetFluid(IFsmFluid fsmFluid)
    {
        _fsmFluid = fsmFluid;
    }

    public IStateSetFluid In(object state)
    {
        _set.Add(_fsmFluid.In(state));
        return this;
    }

    /// <summary>
    /// The overload is chosen by static type: a machine held in an object variable goes to
    /// In(object) and is added as a plain state.
    /// </summary>
    public IStateSetFluid In(IFsmControl child)
    {
        _set.Add(_fsmFluid.In(child));
        return this;
    }

    /// <summary>
    /// After In(a), OnEnter(f), In(b), only a has f. The return type has no In, so adding more
    /// states needs a kept reference to the set.
    /// </summary>
    public IStateFluid OnEnter(Action onEnter) => ForEach(state => state.OnEnter(onEnter));

    public IStateFluid OnExit(Action onExit) => ForEach(state => state.OnExit(onExit));

    public IStateFluid On<TEvt>(EvtReaction<TEvt> reaction) => ForEach(state => state.On(reaction));

    public IStateFluid On<TEvt>(TransitionReaction reaction) => ForEach(state => state.On<TEvt>(reaction));

    public IStateFluid On<TEvt>(Action action) => ForEach(state => state.On<TEvt>(action));

    private StateSetFluid ForEach(Action<IStateFluid> apply)
    {
        _set.ForEach(apply);
        return this;
    }
}
