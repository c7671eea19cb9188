/*
 * Collects log calls in memory so that a test can inspect them afterwards. Handle packs its
 * arguments into one Record and appends it, and Records hands out what has arrived so far. Both
 * lock the same list, so logging may go on in other threads while a test reads.
 */
using Trn.Diagnostics;

namespace Core.Tests.logging;

/// <summary>A handler that keeps every record it receives.</summary>
public sealed class RecordingHandler : ILogHandler
{
    private readonly List<Record> _records = [];

    public IReadOnlyList<Record> Records
    {
        get
        {
            // The copy is made under the lock, so a caller can enumerate it while further records
            // arrive; seeing those takes another call.
            lock (_records)
            {
                return _records.ToList();
            }
        }
    }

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
        lock (_records)
        {
            _records.Add(new Record(loggerName, level, message, formattedMessage, context, callerMemberName, callerFilePath, callerLineNumber, stackTrace));
        }
    }

    public sealed record Record(
        string LoggerName,
        LogLevel Level,
        string? Message,
        string? FormattedMessage,
        object? Context,
        string? CallerMemberName,
        string? CallerFilePath,
        int CallerLineNumber,
        LogStackTrace? StackTrace);
}
