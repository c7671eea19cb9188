namespace Trn.ObjectFsm;

/// <summary>A typed control re-pointed at the untyped control of each handler call.</summary>
internal sealed class TransitionControl<TS> : ITransitionControl<TS>
{
    private ITransitionControl? _transitionControl;

    public ITransitionControl<TS> PointAt(ITransitionControl transitionControl)
    {
        _transitionControl = transitionControl;
        return this;
    }

    public void TransitToState(TS state) => _transitionControl!.TransitToState(state!);

    public void TransitToFsm(IFsmControl<TS> child, IEntryPoint? entryPoint) =>
        _transitionControl!.TransitToFsm(child, entryPoint);

    /// <summary>An untyped handler that owns one typed control and calls the typed handler through it.</summary>
    public static EvtReaction<TEvt> Wrap<TEvt>(EvtReaction<TS, TEvt> reaction)
    {
        var control = new TransitionControl<TS>();
        return (untyped, evt) => reaction(control.PointAt(untyped), evt);
    }

    public static TransitionReaction Wrap(TransitionReaction<TS> reaction)
    {
        var control = new TransitionControl<TS>();
        return untyped => reaction(control.PointAt(untyped));
    }
}
