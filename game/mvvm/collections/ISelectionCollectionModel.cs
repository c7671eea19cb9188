using Platform.Reactive;

namespace Orn.RxMvvm;

/// <summary>A list model: a read-only reactive collection with a selection index.</summary>
public interface ISelectionCollectionModel<T> : IReadOnlyReactiveCollection<T>, ISelectionModel
{
}
