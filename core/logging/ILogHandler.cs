namespace Trn.Diagnostics;

/// <summary>The output of one handling group.</summary>
public interface ILogHandler
{
    /// <summary>Receives one record; formattedMessage is the group's line, or the message when the group has no format.</summary>
    void Handle(
        string loggerName,
        LogLevel level,
        string? message,
        string? formattedMessage,
        object? context,
        string? callerMemberName,
        string? callerFilePath,
        int callerLineNumber,
        LogStackTrace? stackTrace);
}
