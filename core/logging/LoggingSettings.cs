namespace Trn.Diagnostics;

/// <summary>The whole logging configuration: line formats per group and settings per logger.</summary>
public class LoggingSettings
{
    /// <summary>Format per handling group; an absent value makes the group receive the raw message.</summary>
    public OrderedDictionary<string, FormatSettings?>? formatSettings;

    public OrderedDictionary<string, LoggerSettings?>? loggerSettings;

    public LoggingSettings()
    {
    }

    /// <summary>Deep copy in the same order; absent values stay absent.</summary>
    public LoggingSettings(LoggingSettings settings)
    {
        ArgumentNullException.ThrowIfNull(settings);
        formatSettings = CopyMap(settings.formatSettings, value => new FormatSettings(value));
        loggerSettings = CopyMap(settings.loggerSettings, value => new LoggerSettings(value));
    }

    private static OrderedDictionary<string, T?>? CopyMap<T>(OrderedDictionary<string, T?>? source, Func<T, T> copy)
        where T : class
    {
        if (source == null)
        {
            return null;
        }

        var result = new OrderedDictionary<string, T?>(source.Count);
        foreach (var (key, value) in source)
        {
            result.Add(key, value == null ? null : copy(value));
        }

        return result;
    }
}
