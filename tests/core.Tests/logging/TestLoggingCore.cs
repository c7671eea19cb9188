using Trn.Diagnostics;

namespace Core.Tests.logging;

/// <summary>
/// Points the process-wide core at a recording group "Test" that takes every level, and puts the
/// previous settings back afterwards.
/// </summary>
public sealed class TestLoggingCore : IDisposable
{
    public const string Group = "Test";

    private readonly LoggingSettings _previous = Logging.control.GetSettings();

    public TestLoggingCore(FormatSettings? format = null, LoggerCaptureStackTrace capture = LoggerCaptureStackTrace.DontCapture)
    {
        Logging.control.SetSettings(new LoggingSettings
        {
            formatSettings = new() { [Group] = format },
            loggerSettings = new() { [Logging.ROOT_LOGGER] = new LoggerSettings { captureStackTrace = capture, logLevels = new() { [Group] = LogLevel.Debug } } },
        });
        Logging.control.SetLogHandler(Logging.LOG_HANDLER_GROUP_CONSOLE, null);
        Logging.control.SetLogHandler(Group, Handler);
    }

    public RecordingHandler Handler { get; } = new();

    public void Dispose()
    {
        Logging.control.SetLogHandler(Group, null);
        Logging.control.SetSettings(_previous);
    }
}
