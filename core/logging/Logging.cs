using System.Runtime.CompilerServices;

namespace Trn.Diagnostics;

/// <summary>The static facade of the process-wide logging core.</summary>
public static class Logging
{
    public const string LOGGING_LEVEL_DEBUG = "LOGGING_LEVEL_DEBUG";
    public const string LOGGING_LEVEL_INFO = "LOGGING_LEVEL_INFO";
    public const string LOGGING_LEVEL_WARN = "LOGGING_LEVEL_WARN";
    public const string LOGGING_LEVEL_ERROR = "LOGGING_LEVEL_ERROR";
    public const string LOGGING_LEVEL_CRITICAL = "LOGGING_LEVEL_CRITICAL";
    public const string ROOT_LOGGER = "";
    public const string LOG_HANDLER_GROUP_CONSOLE = "Console";

    private static LoggingImpl? _instance;

    // The run time runs this once, on one thread, so Init needs no lock.
    static Logging()
    {
        Init();
    }

    /// <summary>The formatter that the core created.</summary>
    public static ILogFormatter defaultLogFormatter { get; internal set; } = null!;

    /// <summary>The console handler that the core created.</summary>
    public static ILogHandler defaultLogHandlerConsole { get; internal set; } = null!;

    public static ILoggingControl control => Instance;

    // Set by the type's initialiser before any member can be reached.
    private static LoggingImpl Instance => _instance!;

    /// <summary>Creates the core once; later calls do nothing.</summary>
    public static void Init() => _instance ??= new LoggingImpl();

    /// <summary>Creates the core and loads its settings from an XML settings file.</summary>
    public static void Init(string loggingSettingsFilePath)
    {
        Init();
        control.SetSettings(LoggingSettingsSerialization.LoadFromFile(loggingSettingsFilePath)!);
    }

    /// <summary>Hands one record to the core.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    public static void Log(
        string loggerName,
        LogLevel level,
        string? message,
        object? context,
        int skipStackFrames,
        string? callerMemberName,
        string? callerFilePath,
        int callerLineNumber)
    {
        Instance.Log(loggerName, level, message, context, skipStackFrames + 1, callerMemberName, callerFilePath, callerLineNumber);
    }
}
