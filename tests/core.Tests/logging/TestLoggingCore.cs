using Trn.Diagnostics;

namespace Core.Tests.logging;

/// <summary>
/// Points the process-wide core at a recording group "Test" that takes every level, keeps the
/// start-up's outputs quiet, and puts the previous settings back afterwards.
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
            loggerSettings = new() { [Logging.ROOT_LOGGER] = new LoggerSettings { captureStackTrace = capture, logLevels = Levels() } },
        });
        Logging.control.SetLogHandler(Logging.LOG_HANDLER_GROUP_CONSOLE, null);
        Logging.control.SetLogHandler(Group, Handler);
    }

    public RecordingHandler Handler { get; } = new();

    private static OrderedDictionary<string, LogLevel> Levels() => new()
    {
        [Group] = LogLevel.Debug,
        [LoggingEngine.LOG_HANDLER_GROUP_ENGINE_LOG] = LogLevel.Nothing,
        [LoggingEngine.LOG_HANDLER_GROUP_DEFAULT_FILE] = LogLevel.Nothing,
    };

    public void Dispose()
    {
        Logging.control.SetLogHandler(Group, null);
        Logging.control.SetSettings(_previous);
    }
}
