using System.Runtime.ExceptionServices;
using System.Text;

namespace Trn.Threading;

/// <summary>Follow-ups over tasks: cancellation as completion, failure text to a callback, fire and forget.</summary>
public static class TaskExtensions
{
    /// <summary>A follow-up that completes when the task completes or is cancelled, and fails when it fails.</summary>
    public static Task SuppressTaskCanceledException(this Task task) =>
        task.ContinueWith(
            finished =>
            {
                if (finished.IsFaulted)
                {
                    ExceptionDispatchInfo.Throw(finished.Exception!);
                }
            },
            CancellationToken.None,
            TaskContinuationOptions.None,
            TaskScheduler.Default);

    /// <summary>A follow-up that hands the failure text of the task to the callback, observing the failure.</summary>
    /// <remarks>The callback may run on any thread.</remarks>
    public static Task LogAnyTaskException(this Task task, Action<string> logErrorCallback) =>
        task.ContinueWith(
            finished =>
            {
                if (finished.Exception != null)
                {
                    logErrorCallback(FailureText(finished.Exception));
                }
            },
            CancellationToken.None,
            TaskContinuationOptions.None,
            TaskScheduler.Default);

    /// <summary>
    /// Waits for the task without blocking and returns at once; a failure, or the token's cancellation once the
    /// task is done, is raised on the caller's synchronisation context as an unhandled error.
    /// </summary>
    public static async void Await(this Task task, CancellationToken token)
    {
        await task;
        token.ThrowIfCancellationRequested();
    }

    private static string FailureText(AggregateException failure)
    {
        var text = new StringBuilder();
        foreach (var inner in failure.InnerExceptions)
        {
            text.Append('\n').Append(inner.Message).Append('\n').Append(inner.StackTrace);
        }

        return text.ToString();
    }
}
