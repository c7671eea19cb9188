using Platform.Engine;
using Trn.Diagnostics.Internal;

namespace Trn.Diagnostics;

/// <summary>
/// Sets the logging core up for the engine once, before the first scene: the file and engine-log
/// outputs, the settings with their fall-backs, and the capture of the engine's own log.
/// </summary>
public static class LoggingEngine
{
    public const string ASSERTION_ENABLED = "ASSERTION_ENABLED";
    public const string ENGINE_LOG_CAPTURE_ENABLED = "ENGINE_LOG_CAPTURE_ENABLED";
    public const string CONSOLE_OUT_CAPTURE_ENABLED = "CONSOLE_OUT_CAPTURE_ENABLED";
    public const string CONSOLE_ERROR_CAPTURE_ENABLED = "CONSOLE_ERROR_CAPTURE_ENABLED";
    public const string UNHANDLED_EXCEPTION_CAPTURE_ENABLED = "UNHANDLED_EXCEPTION_CAPTURE_ENABLED";
    public const string UNOBSERVED_TASK_EXCEPTION_CAPTURE_ENABLED = "UNOBSERVED_TASK_EXCEPTION_CAPTURE_ENABLED";
    public const string ON_SCREEN_LOG_ENABLED = "ON_SCREEN_LOG_ENABLED";
    public const string LOG_HANDLER_GROUP_ENGINE_LOG = "Engine log";
    public const string LOG_HANDLER_GROUP_DEFAULT_FILE = "log.txt";
    public const string LOG_HANDLER_GROUP_ON_SCREEN_LOG = "OnScreenLog";
    public const string LOGGING_SETTINGS_RESOURCE_NAME = "Conf/loggingSettings";
    public const string LOGGING_SETTINGS_OVERRIDE_FILE_PATH = "loggingSettings.xml";

    private static readonly object _initLock = new();
    private static bool _isInitializedCore;
    private static bool _isInitializedPlayer;

    // A first use outside any engine run time leaves the set-up to an explicit Init.
    static LoggingEngine()
    {
        if (Runtime.CurrentOrNull != null)
        {
            Init();
        }
    }

    public static ILogHandler? defaultLogHandlerFile { get; private set; }

    public static ILogHandler? defaultLogHandlerEngineLog { get; private set; }

    /// <summary>A new copy of the default settings on every read.</summary>
    public static LoggingSettings defaultSettings => LoggingEngineSetup.DefaultSettings();

    /// <summary>The start-up entry; runs the set-up once, on the current engine run time.</summary>
    public static void Init() => InitEnginePlayer();

    public static void InitEnginePlayer()
    {
        lock (_initLock)
        {
            if (_isInitializedPlayer)
            {
                return;
            }

            InitEngineCore();
            EngineLogLogger.Start();
            _isInitializedPlayer = true;
        }
    }

    public static void InitEngineCore()
    {
        lock (_initLock)
        {
            if (_isInitializedCore)
            {
                return;
            }

            Logging.Init();
            var runtime = Runtime.Current;
            // Creating the file output keeps the previous run's log as its ".bak" copy.
            defaultLogHandlerFile = new LogHandlerFile(GetLogFilePath(LOG_HANDLER_GROUP_DEFAULT_FILE));
            defaultLogHandlerEngineLog = new LogHandlerEngine();
            var settings = LoggingEngineSetup.LoadSettings(runtime.Application, runtime.Resources) ?? defaultSettings;
            LoggingEngineSetup.Apply(Logging.control, settings, defaultLogHandlerEngineLog, defaultLogHandlerFile);
            _isInitializedCore = true;
        }
    }

    /// <summary>The full path of a log file of the current application.</summary>
    public static string GetLogFilePath(string fileName) => LoggingEngineSetup.GetLogFilePath(Runtime.Current.Application, fileName);
}
