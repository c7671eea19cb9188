using System.Reactive.Disposables;
using Platform.Reactive;

namespace Orn.RxMvvm;

/// <summary>
/// A live mapped copy of a reactive collection: one destination item per source item, kept aligned with every change,
/// every dropped item handed to the disposer. Disposing stops following and hands every item to the disposer once.
/// </summary>
public sealed class ReactiveCollectionTransform<TSrc, TDst> : ReadOnlyCollectionForwarder<TDst>
{
    private readonly CompositeDisposable _subscription = new(5);
    private readonly Action<TDst> _disposer;
    private readonly ReactiveCollection<TDst> _inner;
    private bool _disposed;

    public ReactiveCollectionTransform(IReadOnlyReactiveCollection<TSrc> src, Func<TSrc, TDst> transform, Action<TDst> disposer)
    {
        _disposer = disposer;
        _inner = new ReactiveCollection<TDst>(src.Select(transform).ToList());
        _subscription.Add(src.ObserveAdd().Subscribe(e => _inner.Insert(e.Index, transform(e.Value))));
        _subscription.Add(src.ObserveMove().Subscribe(e => _inner.Move(e.OldIndex, e.NewIndex)));
        _subscription.Add(src.ObserveRemove().Subscribe(e => OnRemove(e.Index)));
        _subscription.Add(src.ObserveReplace().Subscribe(e => OnReplace(e.Index, e.NewValue, transform)));
        _subscription.Add(src.ObserveReset().Subscribe(_ => OnReset()));
    }

    protected override IReadOnlyReactiveCollection<TDst> Shown => _inner;

    /// <summary>A second call does nothing: every item reaches the disposer once.</summary>
    public override void Dispose()
    {
        if (_disposed)
        {
            return;
        }

        _disposed = true;
        _subscription.Dispose();
        foreach (var item in _inner)
        {
            _disposer(item);
        }

        _inner.Dispose();
    }

    private void OnRemove(int index)
    {
        var item = _inner[index];
        _inner.RemoveAt(index);
        _disposer(item);
    }

    private void OnReplace(int index, TSrc value, Func<TSrc, TDst> transform)
    {
        if (_inner[index] is { } old)
        {
            _disposer(old);
        }

        _inner[index] = transform(value);
    }

    private void OnReset()
    {
        var items = _inner.ToArray();
        _inner.Clear();
        foreach (var item in items)
        {
            _disposer(item);
        }
    }
}
