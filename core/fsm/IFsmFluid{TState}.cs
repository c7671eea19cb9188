namespace Trn.ObjectFsm;

/// <summary>Typed form of <see cref="IFsmFluid"/>.</summary>
public interface IFsmFluid<TState>
{
    void DefaultEntryPoint(IEntryPoint defaultEntryPoint);

    IEntryPoint HasStateEntryPoint(TState state);

    IEntryPoint HasFsmEntryPoint(IFsmControl<TState> child, IEntryPoint? childEntryPoint);

    IStateFluid<TState> In(TState state);

    IStateFluid<TState> In(IFsmControl<TState> child);

    IFsmFluid<TState> On<TEvt>(EvtReaction<TState, TEvt> reaction);

    IFsmFluid<TState> On<TEvt>(TransitionReaction<TState> reaction);

    IFsmFluid<TState> On<TEvt>(Action action);
}
