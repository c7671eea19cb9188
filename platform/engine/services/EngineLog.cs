namespace Platform.Engine;

/// <summary>The engine's log: messages go to the current run time's log-message event and its log writer.</summary>
public static class EngineLog
{
    public static void Log(object? message) => Write(LogType.Log, message);

    public static void LogWarning(object? message) => Write(LogType.Warning, message);

    public static void LogError(object? message) => Write(LogType.Error, message);

    public static void LogException(Exception exception) => LogException(exception, null);

    /// <summary>With a context, the message ends in "(context: " and the context object.</summary>
    public static void LogException(Exception exception, EngineObject? context)
    {
        var application = Runtime.CurrentOrNull?.Application;
        if (application is null)
        {
            Console.Error.WriteLine(exception);
            return;
        }

        application.ReportException(exception, context);
    }

    private static void Write(LogType type, object? message)
    {
        var text = message?.ToString() ?? "Null";
        var application = Runtime.CurrentOrNull?.Application;
        if (application is null)
        {
            Console.Error.WriteLine(text);
            return;
        }

        application.Publish(text, string.Empty, type);
    }
}
