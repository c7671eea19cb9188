namespace Trn.Diagnostics;

/// <summary>Settings of one logger name: stack capture and per-group levels.</summary>
public class LoggerSettings
{
    public LoggerCaptureStackTrace captureStackTrace;

    /// <summary>Level per handling group; an entry of NotSet counts as no entry.</summary>
    public OrderedDictionary<string, LogLevel>? logLevels;

    public LoggerSettings()
    {
    }

    public LoggerSettings(LoggerSettings loggerSettings)
    {
        ArgumentNullException.ThrowIfNull(loggerSettings);
        captureStackTrace = loggerSettings.captureStackTrace;
        if (loggerSettings.logLevels != null)
        {
            logLevels = new OrderedDictionary<string, LogLevel>(loggerSettings.logLevels);
        }
    }
}
