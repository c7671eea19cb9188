namespace Trn.ObjectFsm;

/// <summary>Runs actions one after another: an action queued while one runs waits until it has finished.</summary>
public class ActionQueue : IActionQueue
{
    private readonly Queue<Action> _queue = new();
    private bool _guard;

    /// <summary>
    /// Queues the action and, unless a run is already in progress further up the stack, runs the queue until empty.
    /// A failing action ends the run; the actions still queued run at the next <see cref="Execute"/>.
    /// </summary>
    public void Execute(Action action)
    {
        _queue.Enqueue(action);
        if (_guard)
        {
            return;
        }

        _guard = true;
        try
        {
            while (_queue.TryDequeue(out var next))
            {
                next();
            }
        }
        finally
        {
            _guard = false;
        }
    }
}
