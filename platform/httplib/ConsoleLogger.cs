/*
 * Formats log entries and writes them to standard error when Level admits them. The four plain
 * methods pass their own level and format to Write, while Exception makes the same check itself
 * because its format takes two more values.
 */
namespace Platform.HttpLib;

/// <summary>The library's default log: entries at or above <see cref="Level"/> go to the standard error stream.</summary>
public sealed class ConsoleLogger : ILogger
{
    public LogLevels Level { get; set; } = LogLevels.Error;

    /// <summary>
    /// In the four plain formats {0} is the UTC time, {1} the division and {2} the text; a higher
    /// index makes string.Format throw.
    /// </summary>
    public string FormatVerbose { get; set; } = "[{0}] D [{1}]: {2}";

    public string FormatInfo { get; set; } = "[{0}] I [{1}]: {2}";

    public string FormatWarn { get; set; } = "[{0}] W [{1}]: {2}";

    public string FormatErr { get; set; } = "[{0}] Err [{1}]: {2}";

    public string FormatEx { get; set; } = "[{0}] Ex [{1}]: {2} - Message: {3}  StackTrace: {4}";

    public void Verbose(string division, string verb) => Write(LogLevels.All, FormatVerbose, division, verb);

    public void Information(string division, string info) => Write(LogLevels.Information, FormatInfo, division, info);

    public void Warning(string division, string warn) => Write(LogLevels.Warning, FormatWarn, division, warn);

    public void Error(string division, string err) => Write(LogLevels.Error, FormatErr, division, err);

    public void Exception(string division, string msg, Exception? ex)
    {
        if (Level <= LogLevels.Exception)
        {
            // A null exception leaves {3} and {4} empty.
            Console.Error.WriteLine(string.Format(FormatEx, DateTime.UtcNow.ToString("O"), division, msg, ex?.Message, ex?.StackTrace));
        }
    }

    private void Write(LogLevels level, string format, string division, string text)
    {
        if (Level <= level)
        {
            Console.Error.WriteLine(string.Format(format, DateTime.UtcNow.ToString("O"), division, text));
        }
    }
}
