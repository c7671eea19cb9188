using System.Reactive.Disposables;
using Platform.Reactive;

namespace Orn.RxMvvm;

/// <summary>Mirrors a stream of sequences into a list model its caller owns.</summary>
public static class SelectionCollectionExtension
{
    /// <summary>Removed items go to the disposer; replaced and cleared ones do not. Disposing the result stops the mirroring.</summary>
    public static IDisposable SubscribeSelectionCollection<TSrc, TDst, TEnumerable>(this IObservable<TEnumerable> observableEnumerable,
        Func<TSrc, TSrc, bool>? comparer, SelectionCollectionModel<TDst> target, Func<TSrc, TDst> transform, Action<TDst> disposer)
        where TEnumerable : IEnumerable<TSrc>
    {
        var connection = new CompositeDisposable();
        var follower = observableEnumerable.Follow(comparer);
        connection.Add(follower);
        target.Clear();
        foreach (var item in follower)
        {
            target.Add(transform(item));
        }

        connection.Add(follower.ObserveAdd().Subscribe(e => target.Insert(e.Index, transform(e.Value))));
        connection.Add(follower.ObserveMove().Subscribe(e => target.Move(e.OldIndex, e.NewIndex)));
        connection.Add(follower.ObserveRemove().Subscribe(e =>
        {
            var item = target[e.Index];
            target.RemoveAt(e.Index);
            disposer(item);
        }));
        connection.Add(follower.ObserveReplace().Subscribe(e => target[e.Index] = transform(e.NewValue)));
        connection.Add(follower.ObserveReset().Subscribe(_ => target.Clear()));
        return connection;
    }
}
