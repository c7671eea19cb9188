namespace Trn.ObjectFsm;

/// <summary>A child machine standing as one state: entered and left with it, and sees events first.</summary>
internal sealed class FsmEntry : StateEntryBase
{
    private readonly IFsmControl _fsm;

    public FsmEntry(IFsmControl fsm, ITransitionControl transitionControl)
        : base(transitionControl)
    {
        _fsm = fsm;
    }

    public override bool Dispatch<TEvt>(TEvt evt)
    {
        _fsm.Dispatch(evt);
        return base.Dispatch(evt);
    }

    public override object? GetState() => _fsm.GetState();

    protected override void PostEnter(IEntryPoint? entryPoint) => _fsm.Enter(entryPoint);

    protected override void PreExit() => _fsm.Exit();
}
