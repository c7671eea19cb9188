namespace Trn.Ost;

/// <summary>The root error sink: shows one error at a time, or restarts the meta softly.</summary>
public interface IRootExceptionProcessor
{
    void ProcessException(Exception exception, bool showWindow);
}
