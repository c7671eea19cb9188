/*
 * Hooks the application domain's unhandled exception event and turns each exception into a log
 * record, between Start and Stop.
 */
using System.Diagnostics;

namespace Trn.Diagnostics;

/// <summary>Logs every unhandled runtime error as an Error record; it does not mark it handled.</summary>
public static class UnhandledExceptionLogger
{
    /// <summary>
    /// Settings can address these records by this name or by its parent, "Process".
    /// </summary>
    public const string UNHANDLED_EXCEPTION_LOGGER = "Process.UnhandledException";

    [Conditional(Logging.LOGGING_LEVEL_DEBUG)]
    [Conditional(Logging.LOGGING_LEVEL_INFO)]
    [Conditional(Logging.LOGGING_LEVEL_WARN)]
    [Conditional(Logging.LOGGING_LEVEL_ERROR)]
    public static void Start()
    {
        // Removing first keeps a repeated Start from logging each error twice; removing a handler
        // that is not attached does nothing.
        AppDomain.CurrentDomain.UnhandledException -= OnUnhandledException;
        AppDomain.CurrentDomain.UnhandledException += OnUnhandledException;
    }

    [Conditional(Logging.LOGGING_LEVEL_DEBUG)]
    [Conditional(Logging.LOGGING_LEVEL_INFO)]
    [Conditional(Logging.LOGGING_LEVEL_WARN)]
    [Conditional(Logging.LOGGING_LEVEL_ERROR)]
    public static void Stop() => AppDomain.CurrentDomain.UnhandledException -= OnUnhandledException;

    /// <summary>
    /// The event carries a plain object, so its text is logged; null, null and -1 mean no caller
    /// place.
    /// </summary>
    private static void OnUnhandledException(object sender, UnhandledExceptionEventArgs e) =>
        Logging.Log(UNHANDLED_EXCEPTION_LOGGER, LogLevel.Error, e.ExceptionObject.ToString(), null, 2, null, null, -1);
}
