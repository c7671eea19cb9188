/*
 * Turns a handler's request into a Transit call on the one machine it was built for, after looking
 * up that machine's entry for the target.
 */
namespace Trn.ObjectFsm;

/// <summary>The control a machine hands to its handlers.</summary>
internal sealed class TransitionControl : ITransitionControl
{
    private readonly Fsm _fsm;

    public TransitionControl(Fsm fsm)
    {
        _fsm = fsm;
    }

    /// <summary>
    /// Passes no entry point, since a plain state rejects one.
    /// </summary>
    public void TransitToState(object state) => _fsm.Transit(_fsm.StateEntryOf(state), null);

    public void TransitToFsm(IFsmControl child, IEntryPoint? entryPoint) =>
        _fsm.Transit(_fsm.FsmEntryOf(child), entryPoint);
}
