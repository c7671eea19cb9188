/*
 * Adds operators over reactive collections in three groups: streams that watch a selection or an
 * element, linear searches, and factories for disposable list models. The watchers re-read the
 * collection on each signal instead of using the event's data. The factories for streams all end
 * in the overload with a comparer and a predicate, which chains a follower, a transform and a
 * model; a collection that is already reactive needs only the transform.
 */
using System.Reactive;
using System.Reactive.Disposables;
using System.Reactive.Linq;
using Platform.Reactive;

namespace Orn.RxMvvm;

/// <summary>Watching list models, searching them, and building them from data.</summary>
public static class SelectionCollectionExtensions
{
    /// <summary>The index at once, then on every change of the index and of the count.</summary>
    public static IObservable<int> ObserveSelectionChange<T>(this ISelectionCollectionModel<T> source) =>
        source.selectionIndex.Merge(source.ObserveCountChanged().Select(_ => source.selectionIndex.Value))
            .Select(_ => source.selectionIndex.Value)
            .StartWith(source.selectionIndex.Value);

    /// <summary>The item at the selection index, or null when the index is outside the list.</summary>
    public static IObservable<T?> ObserveSelectedElement<T>(this ISelectionCollectionModel<T> source) =>
        source.ObserveSelectionChange().Select(i => At(source, i));

    /// <summary>One value at subscription and one per add, remove, move, replace and count change.</summary>
    public static IObservable<Unit> ObserveCollectionChanged<T>(this IReadOnlyReactiveCollection<T> source) =>
        Observable.Merge(
                source.ObserveAdd().Select(_ => Unit.Default),
                source.ObserveRemove().Select(_ => Unit.Default),
                source.ObserveMove().Select(_ => Unit.Default),
                source.ObserveReplace().Select(_ => Unit.Default),
                source.ObserveCountChanged().Select(_ => Unit.Default))
            .StartWith(Unit.Default);

    /// <summary>
    /// Emits after every change, even when the element at the index stays the same. While the index
    /// is outside the list it emits the default value, so an element added later at that index is
    /// picked up.
    /// </summary>
    public static IObservable<T?> ObserveElementAt<T>(this IReadOnlyReactiveCollection<T> source, int index) =>
        source.ObserveCollectionChanged().Select(_ => At(source, index));

    public static int IndexOf<T>(this IReadOnlyReactiveCollection<T> source, T item) =>
        source.IndexOf(item, static (a, b) => EqualityComparer<T>.Default.Equals(a, b));

    /// <summary>
    /// The comparer gets the list's element first and the sought item second, which matters when it
    /// is not symmetric.
    /// </summary>
    public static int IndexOf<T>(this IReadOnlyReactiveCollection<T> source, T item, Func<T, T, bool> comparer) =>
        source.FindIndex(element => comparer(element, item));

    /// <summary>
    /// Scans upwards and stops at the first match: looking for 4 in 7, 4, 4 gives 1.
    /// </summary>
    public static int FindIndex<T>(this IReadOnlyReactiveCollection<T> source, Func<T, bool> predicate)
    {
        for (var i = 0; i < source.Count; i++)
        {
            if (predicate(source[i]))
            {
                return i;
            }
        }

        // The same value means no selection in a selection index, so a failed search can be
        // assigned to one directly.
        return -1;
    }

    public static SelectionContainer<T> SubscribeSelectedElement<T>(this ISelectionCollectionModel<T> items, bool canDeselect, Action<T>? onSelect, Action<T>? onUnselect)
        where T : class, ISelectable =>
        new(items, canDeselect, onSelect, onUnselect);

    /// <summary>A model of the sequence's items, transformed in order.</summary>
    public static IDisposableSelectionCollectionModel<TDst> ToDisposableSelectionCollection<TSrc, TDst>(this IEnumerable<TSrc> source, Func<TSrc, TDst> transform) =>
        Observable.Return(source).ToDisposableSelectionCollection(transform, (Func<TSrc, TSrc, bool>?)null, null);

    public static IDisposableSelectionCollectionModel<TDst> ToDisposableSelectionCollection<TSrc, TDst, TKey>(this IObservable<IEnumerable<TSrc>> source,
        Func<TSrc, TKey> keySelector, Func<TSrc, TDst> transform, Func<TSrc, bool>? predicate) =>
        source.ToDisposableSelectionCollection(keySelector, EqualityComparer<TKey>.Default, transform, predicate);

    /// <summary>
    /// Items with equal keys count as equal, so a new item with a known key but other data keeps
    /// the item already transformed. Choose a key that covers all the data the transform reads
    /// once.
    /// </summary>
    public static IDisposableSelectionCollectionModel<TDst> ToDisposableSelectionCollection<TSrc, TDst, TKey>(this IObservable<IEnumerable<TSrc>> source,
        Func<TSrc, TKey> keySelector, IEqualityComparer<TKey> keyComparer, Func<TSrc, TDst> transform, Func<TSrc, bool>? predicate) =>
        source.ToDisposableSelectionCollection(transform, (l, r) => keyComparer.Equals(keySelector(l), keySelector(r)), predicate);

    /// <summary>
    /// The null comparer falls back to the items' own equality. Classes that don't override Equals
    /// are then compared by reference, so freshly built instances are transformed anew and the old
    /// results disposed.
    /// </summary>
    public static IDisposableSelectionCollectionModel<TDst> ToDisposableSelectionCollection<TSrc, TDst>(this IObservable<IEnumerable<TSrc>> source,
        Func<TSrc, TDst> transform, Func<TSrc, bool>? predicate) =>
        source.ToDisposableSelectionCollection(transform, null, predicate);

    /// <summary>Follows the stream (filtered by the predicate), transforms the items, and disposes every dropped item that is disposable.</summary>
    public static IDisposableSelectionCollectionModel<TDst> ToDisposableSelectionCollection<TSrc, TDst>(this IObservable<IEnumerable<TSrc>> source,
        Func<TSrc, TDst> transform, Func<TSrc, TSrc, bool>? comparer, Func<TSrc, bool>? predicate)
    {
        var connection = new CompositeDisposable();
        // The filter is lazy, but the follower copies each sequence to a list on arrival. A change
        // in state the predicate reads therefore shows only with the next sequence.
        var stream = predicate is null ? source : source.Select(items => items.Where(predicate));
        // Subscribes to the stream at once, so a value delivered during subscription is already in
        // the follower when the transform below copies its items.
        var follower = stream.Follow(comparer);
        connection.Add(follower);
        var transformed = follower.Transform(transform, DisposeItem);
        connection.Add(transformed);
        // Disposing the model disposes the connection in the order of adding: the follower stops
        // first, then the transform disposes its remaining items.
        return new DisposableSelectionCollectionModel<TDst>(transformed, connection);
    }

    /// <summary>
    /// The transform serves as both the list shown and the connection, so disposing the model
    /// unsubscribes and disposes the mapped items but leaves the source alone.
    /// </summary>
    public static IDisposableSelectionCollectionModel<TDst> ToDisposableSelectionCollection<TSrc, TDst>(this IReadOnlyReactiveCollection<TSrc> source, Func<TSrc, TDst> transform)
    {
        var transformed = source.Transform(transform, DisposeItem);
        return new DisposableSelectionCollectionModel<TDst>(transformed, transformed);
    }

    /// <summary>
    /// Items that are null or not disposable are passed over.
    /// </summary>
    private static void DisposeItem<T>(T item) => (item as IDisposable)?.Dispose();

    /// <summary>
    /// For value types the default is a real value: index -1 in a list of int gives 0, not null.
    /// </summary>
    private static T? At<T>(IReadOnlyReactiveCollection<T> source, int index) =>
        index >= 0 && index < source.Count ? source[index] : default;
}
