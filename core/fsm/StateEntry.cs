/*
 * Wraps one state object as a machine entry, taking actions and handlers from StateEntryBase and
 * adding the rule that a plain state accepts no entry point.
 */
namespace Trn.ObjectFsm;

/// <summary>A plain state object.</summary>
internal sealed class StateEntry : StateEntryBase
{
    private readonly object _state;

    public StateEntry(object state, ITransitionControl transitionControl)
        : base(transitionControl)
    {
        _state = state;
    }

    public override object GetState() => _state;

    /// <summary>
    /// Runs after the enter action; null is the only value accepted.
    /// </summary>
    protected override void PostEnter(IEntryPoint? entryPoint)
    {
        if (entryPoint != null)
        {
            throw new StateCantHaveEntryPointsException();
        }
    }
}
