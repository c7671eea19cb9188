namespace Trn.Diagnostics;

/// <summary>Whether a logger's records capture the call stack.</summary>
public enum LoggerCaptureStackTrace
{
    /// <summary>Not decided here: the parent logger decides.</summary>
    NotSet = 0,
    DontCapture = 1,
    Capture = 2,
}
