namespace Trn.Meta.Views;

/// <summary>A mission as the map shows it.</summary>
public interface IMissionViewModel : IDisposable
{
    IObservable<bool> isCurrent { get; }
}
