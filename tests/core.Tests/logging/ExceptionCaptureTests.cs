/*
 * Checks that a faulted task nobody observes ends up as one error record, even after two calls to
 * Start.
 */
#define LOGGING_LEVEL_ERROR
using System.Runtime.CompilerServices;
using Trn.Diagnostics;

namespace Core.Tests.logging;

/// <summary>This file defines LOGGING_LEVEL_ERROR, so the exception captures exist.</summary>
[Collection(LoggingCoreCollection.Name)]
public sealed class ExceptionCaptureTests
{
    /// <summary>
    /// Kept out of line so that no local or register of the test still holds the task, which would
    /// stop it from being collected.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static void DropFaultedTask() => _ = Task.FromException(new InvalidOperationException("nobody looked"));

    [Fact]
    public void UnobservedTaskFailureIsLoggedOnceEvenWhenStartedTwice()
    {
        using var core = new TestLoggingCore();
        UnobservedTaskExceptionLogger.Start();
        UnobservedTaskExceptionLogger.Start();
        try
        {
            DropFaultedTask();
            // The runtime reports an unobserved failure only from a finalizer, so the test
            // collects and then waits for finalizers before it looks.
            GC.Collect();
            GC.WaitForPendingFinalizers();
            GC.Collect();
        }
        finally
        {
            UnobservedTaskExceptionLogger.Stop();
        }

        var record = Assert.Single(core.Handler.Records, record => record.Message!.Contains("nobody looked"));
        Assert.Equal((UnobservedTaskExceptionLogger.UNOBSERVED_TASK_EXCEPTION_LOGGER, LogLevel.Error), (record.LoggerName, record.Level));
    }
}
