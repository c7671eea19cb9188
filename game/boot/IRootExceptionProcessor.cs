namespace Trn.Ost;

/// <summary>Where failures that end the current flow go: one error at a time, logged, shown or turned into a soft restart.</summary>
public interface IRootExceptionProcessor
{
    /// <param name="showWindow">False runs the soft restart instead of showing a dialog.</param>
    void ProcessException(Exception exception, bool showWindow);

    /// <summary>Engine-log exceptions whose stack trace contains this literal text are ignored.</summary>
    void SetIgnoreExceptionsPattern(string? pattern);
}
