/*
 * Decides which handlers receive a log record and gives each its own formatted text. Log reads the
 * current routing table, returns early when the level cache already rules the record out, and
 * otherwise builds one candidate per non-null handler. ResolveLevels then climbs from the logger's
 * name to the root to find each candidate's threshold, and the candidates that accept the level
 * are served in table order. SetSettings and SetLogHandler derive a new table from the current one
 * under the write lock, which also starts an empty cache. The formatter is kept outside the table
 * and is swapped independently.
 */
using System.Collections.Concurrent;
using System.Runtime.CompilerServices;
using Trn.Diagnostics.Internal;

namespace Trn.Diagnostics;

/// <summary>The process-wide logging core: routes records to the handling groups by level.</summary>
/// <remarks>
/// Handlers, settings and the level cache form one immutable routing table that writers replace
/// whole under a lock, so records from any thread route against a consistent table, and a record
/// routed against an old table can only fill that table's discarded cache.
/// </remarks>
public class LoggingImpl : ILoggingControl
{
    /// <summary>
    /// Covers the whole read-and-replace of the table; without it two writers could start from the
    /// same table and one change would be lost. Log does not take it.
    /// </summary>
    private readonly object _writeLock = new();
    /// <summary>
    /// Volatile, so a thread that sees a new table also sees its contents. Code that needs several
    /// parts of one table must read this field once into a local.
    /// </summary>
    private volatile RoutingTable _routing;
    private volatile ILogFormatter? _logFormatter;

    public LoggingImpl()
    {
        var console = new LogHandlerConsole();
        Logging.defaultLogHandlerConsole = console;
        var formatter = new LogFormatter();
        Logging.defaultLogFormatter = formatter;
        _logFormatter = formatter;
        // The table has to exist before SetLogHandler runs, because that method builds its
        // replacement from the current handlers and settings.
        _routing = new RoutingTable([], InitialSettings());
        SetLogHandler(Logging.LOG_HANDLER_GROUP_CONSOLE, console);
    }

    public ILogFormatter? logFormatter
    {
        get => _logFormatter;
        set => _logFormatter = value;
    }

    /// <summary>
    /// Hands out a deep copy, so edits to the result take effect only once they are passed to
    /// SetSettings.
    /// </summary>
    public LoggingSettings GetSettings() => new(_routing.settings);

    public void SetSettings(LoggingSettings settings)
    {
        ArgumentNullException.ThrowIfNull(settings);
        // The table keeps its own copy, so later edits by the caller cannot change levels behind
        // the cache's back.
        var copy = new LoggingSettings(settings);
        lock (_writeLock)
        {
            _routing = new RoutingTable(_routing.logHandlers, copy);
        }
    }

    /// <summary>
    /// A null handler silences the group but keeps its entry and position, since Candidates skips
    /// entries without a handler.
    /// </summary>
    public void SetLogHandler(string handlingGroupName, ILogHandler? logHandler)
    {
        ArgumentNullException.ThrowIfNull(handlingGroupName);
        lock (_writeLock)
        {
            // Works on a copy, because other threads may be iterating the current table's array.
            var handlers = _routing.logHandlers.ToList();
            var index = handlers.FindIndex(entry => entry.Key == handlingGroupName);
            var entry = KeyValuePair.Create(handlingGroupName, logHandler);
            if (index >= 0)
            {
                // Replacing in place keeps the order in which groups are served; a new group goes
                // last.
                handlers[index] = entry;
            }
            else
            {
                handlers.Add(entry);
            }

            _routing = new RoutingTable(handlers.ToArray(), _routing.settings);
        }
    }

    /// <summary>The part of a logger name before its last ".", or the root "" when there is none.</summary>
    public static string GetParentLoggerName(string loggerName)
    {
        // "A.B.C" gives "A.B", then "A", then the root; the root gives itself again.
        var dot = loggerName.LastIndexOf('.');
        return dot < 0 ? Logging.ROOT_LOGGER : loggerName[..dot];
    }

    /// <summary>Routes one record; errors of the formatter or a handler reach the caller.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    public void Log(
        string loggerName,
        LogLevel level,
        string? message,
        object? context,
        int skipStackFrames,
        string? callerMemberName,
        string? callerFilePath,
        int callerLineNumber)
    {
        var routing = _routing;
        // A cached level also covers the lower ones: with a Warn threshold, a dropped Info record
        // is cached as Info, so later Info and Debug records stop here while Warn goes on.
        if (routing.logLevelCache.TryGetValue(loggerName, out var silent) && silent >= level)
        {
            return;
        }

        var formatter = _logFormatter;
        var candidates = routing.Candidates(out var anyStack);
        // NotSet keeps the search for a capture mode open; DontCapture closes it beforehand when
        // no stack could be printed, so ResolveLevels may stop as soon as the groups have their
        // levels.
        var capture = anyStack && formatter != null ? LoggerCaptureStackTrace.NotSet : LoggerCaptureStackTrace.DontCapture;
        ResolveLevels(routing.settings.loggerSettings, loggerName, candidates, ref capture);

        // A group for which no logger names a level still has NotSet, which sorts below the
        // assignable levels, so it is not filtered out.
        var receivers = candidates.Where(candidate => candidate.level <= level).ToList();
        if (receivers.Count == 0)
        {
            // Only ever raises the cached level: if another thread has stored Info, a Debug record
            // finishing later leaves Info in place.
            routing.logLevelCache.AddOrUpdate(loggerName, level, (_, cached) => cached > level ? cached : level);
            return;
        }

        // Checks the receivers again because the group that wanted a stack may have been filtered
        // out by its level.
        var stack = capture == LoggerCaptureStackTrace.Capture && formatter != null && receivers.Any(WantsStack)
            ? LogStackTrace.Capture(skipStackFrames)
            : null;
        // Receivers are served one after another, so an error from one keeps the record from those
        // after it.
        foreach (var receiver in receivers)
        {
            var formatted = formatter != null && receiver.formatSettings != null
                ? formatter.Format(receiver.formatSettings, loggerName, level, message, context, callerMemberName, callerFilePath, callerLineNumber, stack)
                : message;
            receiver.logHandler.Handle(loggerName, level, message, formatted, context, callerMemberName, callerFilePath, callerLineNumber, stack);
        }
    }

    // The nearest logger on the path to the root that names a level for a group decides that group;
    // the nearest one with a capture mode other than NotSet decides the capture.
    private static void ResolveLevels(
        OrderedDictionary<string, LoggerSettings?>? loggers,
        string loggerName,
        List<Handling> candidates,
        ref LoggerCaptureStackTrace capture)
    {
        if (loggers == null)
        {
            return;
        }

        var name = loggerName;
        // Counts the candidates still without a level, so the climb can end before the root.
        var open = candidates.Count;
        // For "A.B" with console set to Error on "A" and Warn on the root, the climb takes Error
        // at "A" and does not reach the root unless the capture mode is still open.
        while (open > 0 || capture == LoggerCaptureStackTrace.NotSet)
        {
            if (loggers.TryGetValue(name, out var entry) && entry != null)
            {
                if (capture == LoggerCaptureStackTrace.NotSet)
                {
                    capture = entry.captureStackTrace;
                }

                if (open > 0 && entry.logLevels != null)
                {
                    open = AssignLevels(entry.logLevels, candidates, open);
                }
            }

            // The root has just been tried and is its own parent, so without this exit an
            // unresolved group would loop forever.
            if (name.Length == 0)
            {
                return;
            }

            name = GetParentLoggerName(name);
        }
    }

    private static int AssignLevels(OrderedDictionary<string, LogLevel> logLevels, List<Handling> candidates, int open)
    {
        foreach (var candidate in candidates)
        {
            if (open == 0)
            {
                break;
            }

            // A level from a nearer logger is not overwritten, and a NotSet value in the map
            // counts as missing, which leaves the group to an ancestor.
            if (candidate.level == LogLevel.NotSet && logLevels.TryGetValue(candidate.groupName, out var found) && found > LogLevel.NotSet)
            {
                candidate.level = found;
                open--;
            }
        }

        return open;
    }

    private static bool WantsStack(Handling handling) => handling.formatSettings?.addStackTrace == true;

    private static LoggingSettings InitialSettings()
    {
        var console = new FormatSettings
        {
            addTimeStamp = true,
            addLevel = true,
            addLoggerName = true,
            addCallerFile = true,
            addCallerLineNumber = true,
        };
        // Each climb ends at the root, so this one entry gives every logger a Warn threshold on
        // the console until other settings are installed.
        var root = new LoggerSettings
        {
            captureStackTrace = LoggerCaptureStackTrace.DontCapture,
            logLevels = new() { [Logging.LOG_HANDLER_GROUP_CONSOLE] = LogLevel.Warn },
        };
        return new LoggingSettings
        {
            formatSettings = new() { [Logging.LOG_HANDLER_GROUP_CONSOLE] = console },
            loggerSettings = new() { [Logging.ROOT_LOGGER] = root },
        };
    }

    /// <summary>One candidate group while a record is routed.</summary>
    private sealed class Handling(string groupName, ILogHandler logHandler, FormatSettings? formatSettings)
    {
        public readonly string groupName = groupName;
        public readonly ILogHandler logHandler = logHandler;
        public readonly FormatSettings? formatSettings = formatSettings;
        /// <summary>
        /// The threshold found by AssignLevels. Candidates are created anew for each record, so
        /// changing it needs no lock.
        /// </summary>
        public LogLevel level = LogLevel.NotSet;
    }

    /// <summary>An immutable snapshot of handlers and settings with the level cache that belongs to it.</summary>
    private sealed class RoutingTable(KeyValuePair<string, ILogHandler?>[] logHandlers, LoggingSettings settings)
    {
        public readonly KeyValuePair<string, ILogHandler?>[] logHandlers = logHandlers;
        public readonly LoggingSettings settings = settings;

        /// <summary>Per logger, the highest record level known to reach no handler.</summary>
        public readonly ConcurrentDictionary<string, LogLevel> logLevelCache = new();

        public List<Handling> Candidates(out bool anyStack)
        {
            anyStack = false;
            var candidates = new List<Handling>(logHandlers.Length);
            foreach (var (group, handler) in logHandlers)
            {
                if (handler == null)
                {
                    continue;
                }

                // Stays null when there is no format map or no entry for the group; Log then
                // passes the raw message.
                FormatSettings? format = null;
                settings.formatSettings?.TryGetValue(group, out format);
                anyStack |= format?.addStackTrace == true;
                candidates.Add(new Handling(group, handler, format));
            }

            return candidates;
        }
    }
}
