namespace Trn.Diagnostics;

/// <summary>Configuration of the logging core: settings, formatter and handlers.</summary>
public interface ILoggingControl
{
    /// <summary>A deep copy of the current settings.</summary>
    LoggingSettings GetSettings();

    /// <summary>Stores a deep copy of the settings and forgets every cached level.</summary>
    void SetSettings(LoggingSettings settings);

    /// <summary>The formatter of every group; absent: handlers receive the raw message.</summary>
    ILogFormatter? logFormatter { get; set; }

    /// <summary>Adds a group or replaces its handler in place; an absent handler silences the group.</summary>
    void SetLogHandler(string handlingGroupName, ILogHandler? logHandler);
}
