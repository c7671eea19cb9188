using System.Reactive.Disposables;
using Platform.Engine;

namespace Trn.Ost.UI.Root;

/// <summary>Waits for the first notice of a stream; the waiting code resumes later on the main thread, never inside the call that raised it.</summary>
internal static class Notices
{
    /// <summary>
    /// Completes at the first value or at the end of the stream, fails with its failure, and is cancelled with the token.
    /// A notice during a call on the main thread ends it within the call; any other notice, whichever thread raised it,
    /// ends it in the main thread's queue, so the waiting code goes on there whatever context it had.
    /// </summary>
    public static async Task First<T>(IObservable<T> source, CancellationToken cancellationToken)
    {
        var runtime = Runtime.Current;
        var mainThread = runtime.MainThread;
        var waiting = !runtime.IsMainThread;
        var done = new TaskCompletionSource();
        var gate = new object();
        void End(Action<TaskCompletionSource> end)
        {
            lock (gate)
            {
                if (waiting)
                {
                    mainThread.Post(_ => end(done), null);
                }
                else
                {
                    end(done);
                }
            }
        }

        var subscription = new SingleAssignmentDisposable();
        using var registration = cancellationToken.Register(() => End(d => d.TrySetCanceled(cancellationToken)));
        subscription.Disposable = source.Subscribe(_ => End(static d => d.TrySetResult()), e => End(d => d.TrySetException(e)), () => End(static d => d.TrySetResult()));
        lock (gate)
        {
            waiting = true;
        }

        using (subscription)
        {
            await done.Task;
        }
    }

    /// <summary>As <see cref="First{T}"/>, but a failure or a cancellation also just ends the wait.</summary>
    public static async Task Ended<T>(IObservable<T> source, CancellationToken cancellationToken)
    {
        try
        {
            await First(source, cancellationToken);
        }
        catch (Exception)
        {
            // Only the end of the wait counts.
        }
    }
}
