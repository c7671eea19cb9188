namespace Platform.HttpLib;

/// <summary>The library's log levels, most detailed first.</summary>
public enum LogLevels
{
    All,
    Information,
    Warning,
    Error,
    Exception,
    None,
}
