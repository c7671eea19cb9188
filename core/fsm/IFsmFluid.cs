namespace Trn.ObjectFsm;

/// <summary>The configuration side of a machine.</summary>
public interface IFsmFluid
{
    void DefaultEntryPoint(IEntryPoint defaultEntryPoint);

    IEntryPoint HasStateEntryPoint(object state);

    IEntryPoint HasFsmEntryPoint(IFsmControl child, IEntryPoint? childEntryPoint);

    IStateFluid In(object state);

    IStateFluid In(IFsmControl child);

    IFsmFluid On<TEvt>(EvtReaction<TEvt> reaction);

    IFsmFluid On<TEvt>(TransitionReaction reaction);

    IFsmFluid On<TEvt>(Action action);
}
