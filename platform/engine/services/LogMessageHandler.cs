namespace Platform.Engine;

/// <summary>Receives engine log messages: the text, the stack trace and the kind.</summary>
public delegate void LogMessageHandler(string condition, string stackTrace, LogType type);
