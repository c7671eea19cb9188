using Platform.Reactive;

namespace Orn.RxMvvm;

/// <summary>A list model its owner fills and changes; the selection starts at -1.</summary>
public sealed class SelectionCollectionModel<T> : ReactiveCollection<T>, ISelectionCollectionModel<T>
{
    private readonly ReactiveProperty<int> _selectionIndex = new(-1);

    public SelectionCollectionModel()
    {
    }

    public SelectionCollectionModel(IEnumerable<T> items)
        : base(items)
    {
    }

    public IReactiveProperty<int> selectionIndex => _selectionIndex;

    public override void Dispose()
    {
        _selectionIndex.Dispose();
        base.Dispose();
    }
}
