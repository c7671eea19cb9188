namespace Trn.Diagnostics;

/// <summary>Severity of a log record; compared as integers.</summary>
public enum LogLevel
{
    NotSet = 0,
    Debug = 1,
    Info = 2,
    Warn = 3,
    Error = 4,
    Critical = 5,
    Nothing = 6,
}
