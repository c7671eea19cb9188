/*
 * Holds mutable switches that LogFormatter reads on each Format call. A new instance has them all
 * off, which leaves only the message text, and some switches take effect only together with
 * another.
 */
namespace Trn.Diagnostics;

/// <summary>The switches of one handling group's line format.</summary>
public class FormatSettings
{
    public bool addTimeStamp;
    /// <summary>
    /// Has no effect unless addTimeStamp is also on.
    /// </summary>
    public bool addDateToTimeStamp;
    public bool addLevel;
    public bool addLoggerName;
    public bool addLoggerNamePrefix;
    public LoggerNamePosition loggerNamePosition;
    public bool addContext;
    public bool addCallerMemberName;
    public bool addCallerFile;
    /// <summary>
    /// Chooses the whole path over the bare file name, but only when addCallerFile is on.
    /// </summary>
    public bool addCallerFilePath;
    /// <summary>
    /// The number follows the file name, so it too needs addCallerFile.
    /// </summary>
    public bool addCallerLineNumber;
    public bool addStackTrace;
    public bool addStackTracePaths;

    public FormatSettings()
    {
    }

    /// <summary>
    /// Copies field by field: a switch added to this class must be added here too, or copies
    /// silently reset it to its default.
    /// </summary>
    public FormatSettings(FormatSettings formatSettings)
    {
        ArgumentNullException.ThrowIfNull(formatSettings);
        addTimeStamp = formatSettings.addTimeStamp;
        addDateToTimeStamp = formatSettings.addDateToTimeStamp;
        addLevel = formatSettings.addLevel;
        addLoggerName = formatSettings.addLoggerName;
        addLoggerNamePrefix = formatSettings.addLoggerNamePrefix;
        loggerNamePosition = formatSettings.loggerNamePosition;
        addContext = formatSettings.addContext;
        addCallerMemberName = formatSettings.addCallerMemberName;
        addCallerFile = formatSettings.addCallerFile;
        addCallerFilePath = formatSettings.addCallerFilePath;
        addCallerLineNumber = formatSettings.addCallerLineNumber;
        addStackTrace = formatSettings.addStackTrace;
        addStackTracePaths = formatSettings.addStackTracePaths;
    }
}
