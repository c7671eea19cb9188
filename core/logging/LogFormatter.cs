/*
 * Builds the text of a record by running fixed steps over one StringBuilder: time, level, leading
 * name, message, context, caller block and stack. Each optional step checks its own switch and
 * data and appends nothing when either is missing. Separators are written only between parts that
 * are present, so any combination of switches gives a well-formed line.
 */
using System.Globalization;
using System.Text;

namespace Trn.Diagnostics;

/// <summary>The line formatter shared by every handling group; stateless and safe on any thread.</summary>
public sealed class LogFormatter : ILogFormatter
{
    /// <summary>
    /// Indexed by the numeric LogLevel, so the order must match the enum: Warn is 3 and gives
    /// "WARNING :". Every label is nine characters wide, which keeps the text after it aligned.
    /// </summary>
    private readonly string[] _levelStrings =
    [
        "NOTSET  :",
        "DEBUG   :",
        "INFO    :",
        "WARNING :",
        "ERROR   :",
        "CRITICAL:",
        "NOTHING :",
    ];

    private readonly TimeProvider _clock;

    public LogFormatter()
        : this(TimeProvider.System)
    {
    }

    /// <summary>Creates a formatter that stamps lines with the given clock's local time.</summary>
    public LogFormatter(TimeProvider clock)
    {
        _clock = clock;
    }

    /// <summary>
    /// Example with level, trailing name, file and line number on: Warn, "Game.Ui", "Low",
    /// "/src/Hud.cs" and 12 give "WARNING : Low (Ui at Hud.cs:12)".
    /// </summary>
    public string Format(
        FormatSettings formatSettings,
        string? loggerName,
        LogLevel level,
        string? message,
        object? context,
        string? callerMemberName,
        string? callerFilePath,
        int callerLineNumber,
        LogStackTrace? stackTrace)
    {
        ArgumentNullException.ThrowIfNull(formatSettings);
        var buffer = new StringBuilder();
        AppendTimeStamp(buffer, formatSettings);
        AppendLevel(buffer, formatSettings, level);
        AppendLeadingName(buffer, formatSettings, loggerName);
        // Without any header the message starts at the first column.
        if (buffer.Length > 0)
        {
            buffer.Append(' ');
        }

        // Trimming comes before the line-break test, so "Done\n" still counts as a single-line
        // message.
        var trimmed = (message ?? string.Empty).TrimEnd();
        buffer.Append(trimmed);
        // After a multi-line message, the context and caller block each start on a new line
        // instead of trailing its last one.
        var blockSeparator = trimmed.Contains('\n') ? "\n" : " ";
        AppendContext(buffer, formatSettings, context, blockSeparator);
        AppendCallerBlock(buffer, formatSettings, loggerName, callerMemberName, callerFilePath, callerLineNumber, blockSeparator);
        AppendStack(buffer, formatSettings, stackTrace);
        // Indents every continuation line with a tab, so "a\nb" becomes "a\n\tb" and a record's
        // first line stands out. The last trim removes the header's space when nothing follows it.
        return buffer.ToString().Replace("\n", "\n\t").TrimEnd();
    }

    private void AppendTimeStamp(StringBuilder buffer, FormatSettings settings)
    {
        if (!settings.addTimeStamp)
        {
            return;
        }

        var now = _clock.GetLocalNow().DateTime;
        // "G" is the date with the long time and "T" the long time alone, both in the current
        // culture's style.
        var pattern = settings.addDateToTimeStamp ? "G" : "T";
        buffer.Append('[').Append(now.ToString(pattern, CultureInfo.CurrentCulture)).Append(']');
    }

    private void AppendLevel(StringBuilder buffer, FormatSettings settings, LogLevel level)
    {
        // The range check keeps the array index valid and leaves NotSet and Nothing without a
        // label.
        if (settings.addLevel && level >= LogLevel.Debug && level <= LogLevel.Critical)
        {
            AppendSeparated(buffer, " ", _levelStrings[(int)level]);
        }
    }

    private static void AppendLeadingName(StringBuilder buffer, FormatSettings settings, string? loggerName)
    {
        if (settings.addLoggerName && settings.loggerNamePosition == LoggerNamePosition.Leading && !string.IsNullOrEmpty(loggerName))
        {
            AppendSeparated(buffer, " ", LoggerName(settings, loggerName) + ":");
        }
    }

    private static void AppendContext(StringBuilder buffer, FormatSettings settings, object? context, string separator)
    {
        if (settings.addContext && context != null)
        {
            AppendSeparated(buffer, separator, "(context: " + context + ")");
        }
    }

    private static void AppendCallerBlock(
        StringBuilder buffer,
        FormatSettings settings,
        string? loggerName,
        string? callerMemberName,
        string? callerFilePath,
        int callerLineNumber,
        string separator)
    {
        // Collected separately so that the parentheses appear only when there is something to
        // enclose. Name, member and file together give "Ui:Draw() at Hud.cs:12".
        var block = new StringBuilder();
        if (settings.addLoggerName && settings.loggerNamePosition == LoggerNamePosition.Trailing && !string.IsNullOrEmpty(loggerName))
        {
            block.Append(LoggerName(settings, loggerName));
        }

        if (settings.addCallerMemberName && !string.IsNullOrEmpty(callerMemberName))
        {
            AppendSeparated(block, ":", callerMemberName + "()");
        }

        if (settings.addCallerFile && !string.IsNullOrEmpty(callerFilePath))
        {
            AppendSeparated(block, " ", "at " + FilePath(callerFilePath, settings.addCallerFilePath));
            // A negative number, such as the front ends' default of -1, means the line is unknown.
            if (settings.addCallerLineNumber && callerLineNumber >= 0)
            {
                block.Append(':').Append(callerLineNumber.ToString(CultureInfo.InvariantCulture));
            }
        }

        if (block.Length > 0)
        {
            AppendSeparated(buffer, separator, "(" + block + ")");
        }
    }

    private static void AppendStack(StringBuilder buffer, FormatSettings settings, LogStackTrace? stackTrace)
    {
        if (!settings.addStackTrace || stackTrace == null)
        {
            return;
        }

        foreach (var frame in stackTrace.Frames)
        {
            var file = FilePath(frame.FilePath, settings.addStackTracePaths);
            var line = frame.LineNumber.ToString(CultureInfo.InvariantCulture);
            AppendSeparated(buffer, "\n", $"{frame.TypeName}:{frame.MethodName}() (at {file}:{line})");
        }
    }

    /// <summary>
    /// The first part gets no separator; this serves both the main buffer and the caller block.
    /// </summary>
    private static void AppendSeparated(StringBuilder buffer, string separator, string text)
    {
        if (buffer.Length > 0)
        {
            buffer.Append(separator);
        }

        buffer.Append(text);
    }

    /// <summary>
    /// "Game.Ui" is cut to "Ui". Without a dot LastIndexOf gives -1, so the slice starts at 0 and
    /// keeps the whole name.
    /// </summary>
    private static string LoggerName(FormatSettings settings, string loggerName) =>
        settings.addLoggerNamePrefix ? loggerName : loggerName[(loggerName.LastIndexOf('.') + 1)..];

    // Paths recorded on another platform may use either separator.
    private static string FilePath(string path, bool whole) =>
        whole ? path : path[(path.LastIndexOfAny(['/', '\\']) + 1)..];
}
