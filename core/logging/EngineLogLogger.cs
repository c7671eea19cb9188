using Platform.Engine;
using Trn.Diagnostics.Internal;

namespace Trn.Diagnostics;

/// <summary>Captures the engine's own log messages as records of logger "EngineLog".</summary>
public static class EngineLogLogger
{
    public const string ENGINE_LOG_LOGGER = "EngineLog";

    /// <summary>Subscribes to the engine's log-message event, never twice.</summary>
    public static void Start()
    {
        Application.logMessageReceived -= OnLogMessageReceived;
        Application.logMessageReceived += OnLogMessageReceived;
    }

    public static void Stop() => Application.logMessageReceived -= OnLogMessageReceived;

    public static void OnLogMessageReceived(string condition, string stackTrace, LogType type)
    {
        // Lines that the engine-log handler writes are not captured again.
        if (!EngineLogLock.TryLock())
        {
            return;
        }

        try
        {
            Forward(condition, stackTrace, type);
        }
        finally
        {
            EngineLogLock.Unlock();
        }
    }

    // Front-end calls: they exist, with their arguments, only where this code is built with a level switch.
    private static void Forward(string condition, string stackTrace, LogType type)
    {
        switch (type)
        {
            case LogType.Log:
                Logger.Info(WithStack(condition, stackTrace), null, 1, "", "", -1);
                break;
            case LogType.Warning:
                Logger.Warn(WithStack(condition, stackTrace), null, 1, "", "", -1);
                break;
            default:
                Logger.Error(WithStack(condition, stackTrace), null, 1, "", "", -1);
                break;
        }
    }

    private static string WithStack(string condition, string stackTrace) =>
        stackTrace.Length == 0 ? condition : condition + "\n" + stackTrace;

    /// <summary>The front end of engine messages.</summary>
    [LoggerName(ENGINE_LOG_LOGGER)]
    public sealed class Logger : StaticLogger<Logger>
    {
    }
}
