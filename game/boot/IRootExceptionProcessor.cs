namespace Trn.Ost;

/// <summary>Where failures that end the current flow go: a soft restart, or the fatal-error view when a window is asked for.</summary>
public interface IRootExceptionProcessor
{
    void ProcessException(Exception exception, bool showWindow);
}
