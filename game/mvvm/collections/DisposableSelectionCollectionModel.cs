using Platform.Reactive;

namespace Orn.RxMvvm;

/// <summary>A read-only list model over a derived collection; disposing it disposes the connection that feeds it.</summary>
public sealed class DisposableSelectionCollectionModel<T>(IReadOnlyReactiveCollection<T> source, IDisposable connection)
    : ReadOnlyCollectionForwarder<T>, IDisposableSelectionCollectionModel<T>
{
    private readonly ReactiveProperty<int> _selectionIndex = new(-1);

    protected override IReadOnlyReactiveCollection<T> Shown => source;

    public IReactiveProperty<int> selectionIndex => _selectionIndex;

    public override void Dispose() => connection.Dispose();
}
