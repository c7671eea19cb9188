namespace Trn.Diagnostics.Internal;

/// <summary>Writes each formatted line to the process's standard error.</summary>
public sealed class LogHandlerConsole : ILogHandler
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
        // Already inside console output or its capture on this thread: the text went out already.
        if (!LogLock<TrackingStream>.TryLock())
        {
            return;
        }

        try
        {
            Console.Error.WriteLine(formattedMessage);
        }
        finally
        {
            LogLock<TrackingStream>.Unlock();
        }
    }
}
