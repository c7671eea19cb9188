using System.Diagnostics;
using Trn.Diagnostics.Internal;

namespace Trn.Diagnostics;

/// <summary>Turns text written to standard output into Debug records of logger "Console.Out".</summary>
public static class ConsoleOutLogger
{
    public const string CONSOLE_OUT_LOGGER = "Console.Out";

    [Conditional(Logging.LOGGING_LEVEL_DEBUG)]
    public static void Start() => Console.SetOut(ConsoleCapture.Tracking(Console.OpenStandardOutput(), CONSOLE_OUT_LOGGER, LogLevel.Debug));

    [Conditional(Logging.LOGGING_LEVEL_DEBUG)]
    public static void Stop() => Console.SetOut(ConsoleCapture.Plain(Console.OpenStandardOutput()));
}
