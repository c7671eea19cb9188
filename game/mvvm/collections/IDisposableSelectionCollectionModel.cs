namespace Orn.RxMvvm;

/// <summary>A list model that its owner disposes.</summary>
public interface IDisposableSelectionCollectionModel<T> : ISelectionCollectionModel<T>, IDisposable
{
}
