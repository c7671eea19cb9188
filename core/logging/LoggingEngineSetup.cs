using Platform.Engine;

namespace Trn.Diagnostics;

/// <summary>The steps of the engine's logging set-up, over a given application, resources and core.</summary>
public static class LoggingEngineSetup
{
    /// <summary>The settings used when neither the override file nor the resource gives any.</summary>
    public static LoggingSettings DefaultSettings()
    {
        var formats = new OrderedDictionary<string, FormatSettings?>
        {
            [Logging.LOG_HANDLER_GROUP_CONSOLE] = new() { addTimeStamp = true, addLevel = true, addLoggerName = true, addCallerFile = true, addCallerLineNumber = true },
            [LoggingEngine.LOG_HANDLER_GROUP_ENGINE_LOG] = new() { addTimeStamp = true, addLoggerName = true, addCallerFile = true, addCallerLineNumber = true },
            [LoggingEngine.LOG_HANDLER_GROUP_DEFAULT_FILE] = new()
            {
                addTimeStamp = true, addDateToTimeStamp = true, addLevel = true, addLoggerName = true, addContext = true,
                addCallerMemberName = true, addCallerFile = true, addCallerLineNumber = true, addStackTrace = true,
            },
            [LoggingEngine.LOG_HANDLER_GROUP_ON_SCREEN_LOG] = new()
            {
                addTimeStamp = true, addLevel = true, addLoggerName = true, addCallerLineNumber = true, addStackTrace = true,
                addCallerMemberName = true, addCallerFile = true,
            },
        };
        var levels = new OrderedDictionary<string, LogLevel>(formats.Keys.Select(group => KeyValuePair.Create(group, LogLevel.Warn)));
        return new LoggingSettings
        {
            formatSettings = formats,
            loggerSettings = new()
            {
                [Logging.ROOT_LOGGER] = new LoggerSettings { captureStackTrace = LoggerCaptureStackTrace.DontCapture, logLevels = levels },
            },
        };
    }

    /// <summary>The full path of a log file in the temporary cache folder; off mobile the platform's name and "-" lead.</summary>
    public static string GetLogFilePath(EngineApplication application, string fileName) =>
        Path.Combine(application.temporaryCachePath, PlatformFileName(application.platform, fileName));

    /// <summary>The file name as is on phones and tablets; elsewhere the platform's name and "-" lead.</summary>
    public static string PlatformFileName(RuntimePlatform platform, string fileName) =>
        platform == RuntimePlatform.Android ? fileName : platform + "-" + fileName;

    /// <summary>
    /// The override file in the persistent data folder, else the resource, else none; a broken source
    /// is reported to the engine log as an exception and the next one is tried.
    /// </summary>
    public static LoggingSettings? LoadSettings(EngineApplication application, ResourceStore resources) =>
        LoadOverride(Path.Combine(application.persistentDataPath, LoggingEngine.LOGGING_SETTINGS_OVERRIDE_FILE_PATH))
        ?? LoadResource(resources);

    /// <summary>Stores the settings, switches the console off and registers the engine-log and file outputs, in that order.</summary>
    public static void Apply(ILoggingControl control, LoggingSettings settings, ILogHandler engineLog, ILogHandler file)
    {
        control.SetSettings(settings);
        control.SetLogHandler(Logging.LOG_HANDLER_GROUP_CONSOLE, null);
        control.SetLogHandler(LoggingEngine.LOG_HANDLER_GROUP_ENGINE_LOG, engineLog);
        control.SetLogHandler(LoggingEngine.LOG_HANDLER_GROUP_DEFAULT_FILE, file);
    }

    private static LoggingSettings? LoadOverride(string path)
    {
        if (!File.Exists(path))
        {
            return null;
        }

        return ReportingErrors(() => LoggingSettingsSerialization.LoadFromFile(path));
    }

    private static LoggingSettings? LoadResource(ResourceStore resources) =>
        ReportingErrors(() =>
        {
            var bytes = resources.LoadBytes(LoggingEngine.LOGGING_SETTINGS_RESOURCE_NAME);
            if (bytes == null)
            {
                return null;
            }

            using var stream = new MemoryStream(bytes, false);
            return LoggingSettingsSerialization.Deserialize(stream);
        });

    private static LoggingSettings? ReportingErrors(Func<LoggingSettings?> load)
    {
        try
        {
            return load();
        }
        catch (Exception e)
        {
            // Start-up goes on with the next source.
            EngineLog.LogException(e);
            return null;
        }
    }
}
