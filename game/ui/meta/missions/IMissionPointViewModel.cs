namespace Trn.Meta.Views;

/// <summary>A point of the mission map.</summary>
public interface IMissionPointViewModel : IDisposable
{
    IMissionViewModel mission { get; }
}
