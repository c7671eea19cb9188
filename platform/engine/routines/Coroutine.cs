using System.Collections;

namespace Platform.Engine;

/// <summary>
/// A routine started by a behaviour: an iterator stepped once a frame after the per-frame callbacks. It yields null (the
/// next frame), <see cref="WaitForEndOfFrame"/>, <see cref="WaitForSeconds"/>, <see cref="WaitForSecondsRealtime"/>,
/// another routine or an iterator (run to its end first). It stops when it ends, when it is stopped, and when its
/// behaviour's object is switched off or destroyed.
/// </summary>
public sealed class Coroutine
{
    private readonly Stack<IEnumerator> _frames = new();
    private TaskCompletionSource<bool>? _completion;

    internal Coroutine(Behaviour owner, IEnumerator routine)
    {
        Owner = owner;
        _frames.Push(routine);
    }

    /// <summary>The behaviour that started the routine.</summary>
    public Behaviour Owner { get; }

    /// <summary>True once the routine has ended or was stopped.</summary>
    public bool IsDone { get; private set; }

    /// <summary>True when it ran to its end; false when it was stopped before.</summary>
    public bool Completed { get; private set; }

    internal RoutineWait Wait { get; private set; } = RoutineWait.NextFrame;

    internal double WaitUntil { get; private set; }

    internal Coroutine? Inner { get; private set; }

    /// <summary>
    /// A task that completes when the routine ends and is cancelled when it is stopped first or when the token is
    /// cancelled (which stops it).
    /// </summary>
    public Task AsTask(CancellationToken token = default)
    {
        var completion = _completion ??= new TaskCompletionSource<bool>(TaskCreationOptions.RunContinuationsAsynchronously);
        if (IsDone)
        {
            Finish(Completed);
        }
        else if (token.CanBeCanceled)
        {
            var registration = token.Register(static state => ((Coroutine)state!).Stop(), this);
            completion.Task.ContinueWith(_ => registration.Dispose(), TaskScheduler.Default);
        }

        return completion.Task;
    }

    /// <summary>Stops the routine; the next steps do nothing.</summary>
    public void Stop()
    {
        if (!IsDone)
        {
            IsDone = true;
            _frames.Clear();
            Inner?.Stop();
            Finish(false);
        }
    }

    /// <summary>Runs the routine up to its next wait; false once it is done.</summary>
    internal bool MoveNext(EngineTime time)
    {
        while (!IsDone && _frames.TryPeek(out var top))
        {
            if (!top.MoveNext())
            {
                _frames.Pop();
                continue;
            }

            if (Accept(top.Current, time))
            {
                return true;
            }
        }

        if (!IsDone)
        {
            IsDone = true;
            Completed = true;
            Finish(true);
        }

        return false;
    }

    // Sets the wait the yielded value asks for; false when it is an iterator to run at once.
    private bool Accept(object? yielded, EngineTime time)
    {
        Inner = null;
        switch (yielded)
        {
            case WaitForEndOfFrame:
                Wait = RoutineWait.EndOfFrame;
                return true;
            case WaitForSeconds seconds:
                (Wait, WaitUntil) = (RoutineWait.ScaledTime, time.time + seconds.seconds);
                return true;
            case WaitForSecondsRealtime seconds:
                (Wait, WaitUntil) = (RoutineWait.RealTime, time.unscaledTime + seconds.seconds);
                return true;
            case Coroutine inner:
                (Wait, Inner) = (RoutineWait.Routine, inner);
                return true;
            case IEnumerator nested:
                _frames.Push(nested);
                return false;
            default:
                Wait = RoutineWait.NextFrame;
                return true;
        }
    }

    private void Finish(bool completed)
    {
        if (completed)
        {
            _completion?.TrySetResult(true);
        }
        else
        {
            _completion?.TrySetCanceled();
        }
    }
}
