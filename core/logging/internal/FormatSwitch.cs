/*
 * Pairs the boolean attribute names of a format entry with delegates that get and set them, so
 * LoggingSettingsReader and LoggingSettingsWriter loop over one table. A switch added here is read
 * and written without a change to either.
 */
namespace Trn.Diagnostics.Internal;

/// <summary>A boolean switch of FormatSettings by its attribute name, in the order the settings file writes them.</summary>
internal sealed record FormatSwitch(string name, Func<FormatSettings, bool> get, Action<FormatSettings, bool> set)
{
    /// <summary>
    /// The writer emits attributes in this order while the reader looks them up by name, so moving
    /// an entry changes only the output.
    /// </summary>
    public static readonly IReadOnlyList<FormatSwitch> all =
    [
        new("addCallerFilePath", s => s.addCallerFilePath, (s, v) => s.addCallerFilePath = v),
        new("addCallerFile", s => s.addCallerFile, (s, v) => s.addCallerFile = v),
        new("addCallerLineNumber", s => s.addCallerLineNumber, (s, v) => s.addCallerLineNumber = v),
        new("addCallerMemberName", s => s.addCallerMemberName, (s, v) => s.addCallerMemberName = v),
        new("addContext", s => s.addContext, (s, v) => s.addContext = v),
        new("addDateToTimeStamp", s => s.addDateToTimeStamp, (s, v) => s.addDateToTimeStamp = v),
        new("addLevel", s => s.addLevel, (s, v) => s.addLevel = v),
        new("addLoggerName", s => s.addLoggerName, (s, v) => s.addLoggerName = v),
        new("addLoggerNamePrefix", s => s.addLoggerNamePrefix, (s, v) => s.addLoggerNamePrefix = v),
        new("addStackTrace", s => s.addStackTrace, (s, v) => s.addStackTrace = v),
        new("addStackTracePaths", s => s.addStackTracePaths, (s, v) => s.addStackTracePaths = v),
        new("addTimeStamp", s => s.addTimeStamp, (s, v) => s.addTimeStamp = v),
    ];

    /// <summary>
    /// Stays out of the table because its value is an enum name, not a boolean; both sides handle
    /// it after the switches.
    /// </summary>
    public const string loggerNamePosition = "loggerNamePosition";
}
