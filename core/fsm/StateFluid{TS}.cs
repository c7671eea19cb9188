/*
 * Passes each option to the untyped entry and returns itself, so a chain stays typed. Reactions
 * that take a control are first wrapped by TransitionControl, which turns the untyped control of
 * each call into a typed one.
 */
namespace Trn.ObjectFsm;

/// <summary>Typed view of one untyped state entry.</summary>
internal sealed class StateFluid<TS> : IStateFluid<TS>
{
    private readonly IStateFluid _stateFluid;

    public StateFluid(IStateFluid stateFluid)
    {
        _stateFluid = stateFluid;
    }

    public IStateFluid<TS> OnEnter(Action onEnter)
    {
        _stateFluid.OnEnter(onEnter);
        return this;
    }

    public IStateFluid<TS> OnExit(Action onExit)
    {
        _stateFluid.OnExit(onExit);
        return this;
    }

    public IStateFluid<TS> On<TEvt>(EvtReaction<TS, TEvt> reaction)
    {
        // Each registration gets its own typed control from Wrap, which is re-pointed on every
        // call, so a handler should not keep it for later use.
        _stateFluid.On(TransitionControl<TS>.Wrap(reaction));
        return this;
    }

    public IStateFluid<TS> On<TEvt>(TransitionReaction<TS> reaction)
    {
        _stateFluid.On<TEvt>(TransitionControl<TS>.Wrap(reaction));
        return this;
    }

    public IStateFluid<TS> On<TEvt>(Action action)
    {
        _stateFluid.On<TEvt>(action);
        return this;
    }
}
