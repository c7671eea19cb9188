/*
 * Checks the Task helpers for logging failures, for swallowing cancellation and for starting a
 * task without awaiting it. The first two return a task that the tests await. Await gives nothing
 * back, so its errors surface in the synchronization context that was current at the call;
 * RecordingSynchronizationContext plays that part. There the order is fixed: call Await inside
 * Within, let the task finish, then call RunAll, which runs the posted work and records what it
 * throws.
 */
using Trn.Threading;

namespace Core.Tests.platform;

public class TaskExtensionsTests
{
    [Fact]
    public async Task LogAnyTaskExceptionGivesEveryInnerFailureWithItsStackTrace()
    {
        // The exceptions are really thrown and caught, because one that is merely constructed has
        // no stack trace to log.
        var a = Thrown("A");
        var b = Thrown("B");
        var failing = new TaskCompletionSource();
        failing.SetException(new[] { a, b });
        string? logged = null;

        await failing.Task.LogAnyTaskException(text => logged = text);

        Assert.NotNull(a.StackTrace);
        Assert.Equal("\nA\n" + a.StackTrace + "\nB\n" + b.StackTrace, logged);
    }

    [Fact]
    public async Task LogAnyTaskExceptionIsSilentForSuccessAndCancellation()
    {
        var logged = 0;

        await Task.CompletedTask.LogAnyTaskException(_ => logged++);
        await Task.FromCanceled(new CancellationToken(true)).LogAnyTaskException(_ => logged++);

        Assert.Equal(0, logged);
    }

    [Fact]
    public async Task SuppressTaskCanceledExceptionTurnsCancellationIntoCompletionButKeepsFailures()
    {
        await Task.FromCanceled(new CancellationToken(true)).SuppressTaskCanceledException();

        var failing = Fail("broken");
        var followUp = failing.SuppressTaskCanceledException();
        // The failure is wrapped twice. Awaiting removes the outer AggregateException and throws
        // the inner one, which in turn holds the exception of the failing task, unchanged.
        await Assert.ThrowsAsync<AggregateException>(() => followUp);
        var aggregated = Assert.IsType<AggregateException>(followUp.Exception!.InnerException);
        Assert.Same(failing.Exception!.InnerException, aggregated.InnerException);
    }

    [Fact]
    public void AwaitRaisesTheCancellationOfACompletedTaskOnTheCallersContext()
    {
        var context = new RecordingSynchronizationContext();
        var pending = new TaskCompletionSource();

        // The token is cancelled from the start while the task is still pending, and the task then
        // succeeds. The cancellation is raised all the same, once the task has completed.
        context.Within(() => pending.Task.Await(new CancellationToken(true)));
        pending.SetResult();
        context.RunAll();

        Assert.IsType<OperationCanceledException>(Assert.Single(context.Unhandled));
    }

    [Fact]
    public void AwaitRaisesATaskFailureOnTheCallersContextAndNothingOnSuccess()
    {
        var context = new RecordingSynchronizationContext();

        context.Within(() =>
        {
            Task.CompletedTask.Await(CancellationToken.None);
            Task.FromException(new InvalidOperationException("late")).Await(CancellationToken.None);
        });
        // The successful task adds nothing to Unhandled, so the single entry comes from the failed
        // one.
        context.RunAll();

        Assert.Equal("late", Assert.Single(context.Unhandled).Message);
    }

    private static Exception Thrown(string message)
    {
        try
        {
            throw new InvalidOperationException(message);
        }
        catch (InvalidOperationException e)
        {
            return e;
        }
    }

    private static async Task Fail(string message)
    {
        await Task.Yield();
        throw new InvalidOperationException(message);
    }
}
