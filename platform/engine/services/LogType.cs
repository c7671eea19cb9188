namespace Platform.Engine;

/// <summary>Kinds of engine log messages.</summary>
public enum LogType
{
    Error,
    Assert,
    Warning,
    Log,
    Exception,
}
