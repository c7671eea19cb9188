using Platform.Engine;

namespace Trn.Diagnostics.Internal;

/// <summary>Writes formatted lines to the engine log: below Warn as messages, Warn as warnings, above as errors.</summary>
public sealed class LogHandlerEngine : ILogHandler
{
    public void Handle(
        string loggerName,
        LogLevel level,
        string? message,
        string? formattedMessage,
        object? context,
        string? callerMemberName,
        string? callerFilePath,
        int callerLineNumber,
        LogStackTrace? stackTrace)
    {
        // A record that arrives while any thread writes here is dropped, so engine-log lines never loop back.
        if (!EngineLogLock.TryLock())
        {
            return;
        }

        try
        {
            Write(level, formattedMessage);
        }
        finally
        {
            EngineLogLock.Unlock();
        }
    }

    private static void Write(LogLevel level, string? text)
    {
        if (level < LogLevel.Warn)
        {
            EngineLog.Log(text);
        }
        else if (level == LogLevel.Warn)
        {
            EngineLog.LogWarning(text);
        }
        else
        {
            EngineLog.LogError(text);
        }
    }
}
