namespace Trn.Diagnostics;

/// <summary>Turns one log record into the text line of a handling group.</summary>
public interface ILogFormatter
{
    string Format(
        FormatSettings formatSettings,
        string? loggerName,
        LogLevel level,
        string? message,
        object? context,
        string? callerMemberName,
        string? callerFilePath,
        int callerLineNumber,
        LogStackTrace? stackTrace);
}
