using System.Diagnostics;

namespace Trn.Diagnostics;

/// <summary>Logs every task failure that nobody observed as an Error record; it does not mark it observed.</summary>
public static class UnobservedTaskExceptionLogger
{
    public const string UNOBSERVED_TASK_EXCEPTION_LOGGER = "Tasks.UnobservedTaskException";

    [Conditional(Logging.LOGGING_LEVEL_DEBUG)]
    [Conditional(Logging.LOGGING_LEVEL_INFO)]
    [Conditional(Logging.LOGGING_LEVEL_WARN)]
    [Conditional(Logging.LOGGING_LEVEL_ERROR)]
    public static void Start()
    {
        TaskScheduler.UnobservedTaskException -= OnUnobservedTaskException;
        TaskScheduler.UnobservedTaskException += OnUnobservedTaskException;
    }

    [Conditional(Logging.LOGGING_LEVEL_DEBUG)]
    [Conditional(Logging.LOGGING_LEVEL_INFO)]
    [Conditional(Logging.LOGGING_LEVEL_WARN)]
    [Conditional(Logging.LOGGING_LEVEL_ERROR)]
    public static void Stop() => TaskScheduler.UnobservedTaskException -= OnUnobservedTaskException;

    // The aggregate's text holds every inner error.
    private static void OnUnobservedTaskException(object? sender, UnobservedTaskExceptionEventArgs e) =>
        Logging.Log(UNOBSERVED_TASK_EXCEPTION_LOGGER, LogLevel.Error, e.Exception.ToString(), null, 2, null, null, -1);
}
