namespace Trn.ObjectFsm;

/// <summary>Configuration of one state: its enter and exit actions and event handlers.</summary>
public interface IStateFluid
{
    IStateFluid OnEnter(Action onEnter);

    IStateFluid OnExit(Action onExit);

    IStateFluid On<TEvt>(EvtReaction<TEvt> reaction);

    IStateFluid On<TEvt>(TransitionReaction reaction);

    IStateFluid On<TEvt>(Action action);
}
