namespace Orn.RxMvvm;

/// <summary>Finds a short script of steps that turns one list into another, or gives up.</summary>
public interface IEditPrescriptionFinder<T>
{
    /// <summary>The steps in order of application; empty for equal lists; null when more than the limit would be needed.</summary>
    EditOperation[]? FindEditSequence(IList<T> source, IList<T> dest, int editsLimit);
}
