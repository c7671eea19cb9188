using System.Reactive.Disposables;

namespace Trn.Ost.UI.Root;

/// <summary>Waits for the first notice of a stream; the waiting code resumes later on the main thread, never inside the call that raised it.</summary>
internal static class Notices
{
    /// <summary>Completes at the first value or at the end of the stream, fails with its failure, and is cancelled with the token.</summary>
    public static async Task First<T>(IObservable<T> source, CancellationToken cancellationToken)
    {
        var done = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        var subscription = new SingleAssignmentDisposable();
        using var registration = cancellationToken.Register(() => done.TrySetCanceled(cancellationToken));
        subscription.Disposable = source.Subscribe(_ => done.TrySetResult(), e => done.TrySetException(e), () => done.TrySetResult());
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
