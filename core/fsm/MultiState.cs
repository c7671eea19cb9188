/*
 * Forwards enter, exit and events to a row of child machines, entering and dispatching in array
 * order and exiting in reverse.
 */
namespace Trn.ObjectFsm;

/// <summary>Several machines standing together as one state.</summary>
public class MultiState : IFsmControl
{
    private readonly IFsmControl[] _fsms;

    public MultiState(params IFsmControl[] fsms)
    {
        _fsms = fsms;
    }

    public void Enter(IEntryPoint? entryPoint)
    {
        // Checked before the loop, so a rejected entry point leaves every child unentered.
        if (entryPoint != null)
        {
            throw new MultiStateCantHaveEntryPointsException();
        }

        foreach (var fsm in _fsms)
        {
            fsm.Enter(null);
        }
    }

    public void Exit()
    {
        for (var i = _fsms.Length - 1; i >= 0; i--)
        {
            _fsms[i].Exit();
        }
    }

    public void Dispatch<TEvt>(TEvt evt)
    {
        foreach (var fsm in _fsms)
        {
            fsm.Dispatch(evt);
        }
    }

    /// <summary>
    /// No one child's state stands for the group, so the group answers with itself unless a
    /// subclass overrides this.
    /// </summary>
    public virtual object? GetState() => this;
}
