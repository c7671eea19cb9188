/*
 * Chains enter and exit actions and event handlers onto one state, with reactions receiving a
 * control typed to TState.
 */
namespace Trn.ObjectFsm;

/// <summary>Typed form of <see cref="IStateFluid"/>.</summary>
public interface IStateFluid<TState>
{
    IStateFluid<TState> OnEnter(Action onEnter);

    IStateFluid<TState> OnExit(Action onExit);

    IStateFluid<TState> On<TEvt>(EvtReaction<TState, TEvt> reaction);

    IStateFluid<TState> On<TEvt>(TransitionReaction<TState> reaction);

    IStateFluid<TState> On<TEvt>(Action action);
}
