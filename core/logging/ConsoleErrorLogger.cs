/*
 * Swaps the process-wide Console.Error writer: Start installs one built by
 * ConsoleCapture.Tracking, while Stop installs a plain one over a newly opened standard error
 * stream instead of restoring the writer that Start replaced.
 */
using System.Diagnostics;
using Trn.Diagnostics.Internal;

namespace Trn.Diagnostics;

/// <summary>Turns text written to standard error into Error records of logger "Console.Error".</summary>
public static class ConsoleErrorLogger
{
    public const string CONSOLE_ERROR_LOGGER = "Console.Error";

    /// <summary>
    /// The compiler drops calls from code built with none of these four symbols; the critical
    /// symbol alone does not keep them.
    /// </summary>
    [Conditional(Logging.LOGGING_LEVEL_DEBUG)]
    [Conditional(Logging.LOGGING_LEVEL_INFO)]
    [Conditional(Logging.LOGGING_LEVEL_WARN)]
    [Conditional(Logging.LOGGING_LEVEL_ERROR)]
    public static void Start() => Console.SetError(ConsoleCapture.Tracking(Console.OpenStandardError(), CONSOLE_ERROR_LOGGER, LogLevel.Error));

    [Conditional(Logging.LOGGING_LEVEL_DEBUG)]
    [Conditional(Logging.LOGGING_LEVEL_INFO)]
    [Conditional(Logging.LOGGING_LEVEL_WARN)]
    [Conditional(Logging.LOGGING_LEVEL_ERROR)]
    public static void Stop() => Console.SetError(ConsoleCapture.Plain(Console.OpenStandardError()));
}
