/*
 * Wraps a list and announces each change through one subject per kind of change. Every mutator
 * changes the list first and then raises its event synchronously, so subscribers already see the
 * new contents, and the count follows the specific event. Add and Remove go through Insert and
 * RemoveAt, which keeps the events the same whichever is called. Replacing and moving leave the
 * count stream silent, as the size is unchanged.
 */
using System.Collections;
using System.Reactive;
using System.Reactive.Linq;
using System.Reactive.Subjects;

namespace Platform.Reactive;

/// <summary>
/// A list that reports each change as it happens: add, remove, replace and move with their indexes, reset when
/// cleared, and the count after adds, removes and clears. Disposing completes the streams.
/// </summary>
public class ReactiveCollection<T> : IReadOnlyReactiveCollection<T>, IList<T>, IDisposable
{
    private readonly List<T> _items;
    private readonly Subject<CollectionAddEvent<T>> _add = new();
    private readonly Subject<CollectionRemoveEvent<T>> _remove = new();
    private readonly Subject<CollectionReplaceEvent<T>> _replace = new();
    private readonly Subject<CollectionMoveEvent<T>> _move = new();
    private readonly Subject<Unit> _reset = new();
    private readonly Subject<int> _count = new();

    public ReactiveCollection()
    {
        _items = new List<T>();
    }

    public ReactiveCollection(IEnumerable<T> items)
    {
        // The items are copied, without add events, so later changes to the source do not show
        // here.
        _items = new List<T>(items);
    }

    public int Count => _items.Count;

    public bool IsReadOnly => false;

    public T this[int index]
    {
        get => _items[index];
        set
        {
            // Read before the overwrite because the event carries both values; it is raised even
            // when they are equal.
            var old = _items[index];
            _items[index] = value;
            _replace.OnNext(new CollectionReplaceEvent<T>(index, old, value));
        }
    }

    public void Add(T item) => Insert(_items.Count, item);

    public void Insert(int index, T item)
    {
        _items.Insert(index, item);
        _add.OnNext(new CollectionAddEvent<T>(index, item));
        _count.OnNext(_items.Count);
    }

    public void RemoveAt(int index)
    {
        var item = _items[index];
        _items.RemoveAt(index);
        _remove.OnNext(new CollectionRemoveEvent<T>(index, item));
        _count.OnNext(_items.Count);
    }

    public bool Remove(T item)
    {
        // Only the first equal item goes; when there is none, no event is raised.
        var index = _items.IndexOf(item);
        if (index < 0)
        {
            return false;
        }

        RemoveAt(index);
        return true;
    }

    public void Move(int oldIndex, int newIndex)
    {
        var item = _items[oldIndex];
        _items.RemoveAt(oldIndex);
        // The new index applies to the list with the item already taken out: moving 0 to 2 in a,
        // b, c gives b, c, a, so the item ends up exactly at that index.
        _items.Insert(newIndex, item);
        _move.OnNext(new CollectionMoveEvent<T>(oldIndex, newIndex, item));
    }

    /// <summary>Raises a reset; the count changes only when there was something to clear.</summary>
    public void Clear() => ClearNotification.Clear(_items.Clear, _items.Count, _reset, _count);

    public int IndexOf(T item) => _items.IndexOf(item);

    public bool Contains(T item) => _items.Contains(item);

    public void CopyTo(T[] array, int arrayIndex) => _items.CopyTo(array, arrayIndex);

    public IObservable<CollectionAddEvent<T>> ObserveAdd() => _add;

    /// <summary>
    /// Defer reads the count when someone subscribes, not when this method is called, so a late
    /// subscriber starts from the current value.
    /// </summary>
    public IObservable<int> ObserveCountChanged(bool notifyCurrentCount = false) =>
        notifyCurrentCount ? Observable.Defer(() => _count.StartWith(_items.Count)) : _count;

    public IObservable<CollectionMoveEvent<T>> ObserveMove() => _move;

    public IObservable<CollectionRemoveEvent<T>> ObserveRemove() => _remove;

    public IObservable<CollectionReplaceEvent<T>> ObserveReplace() => _replace;

    public IObservable<Unit> ObserveReset() => _reset;

    public IEnumerator<T> GetEnumerator() => _items.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    public virtual void Dispose()
    {
        // Completes the streams but keeps the items: the list can still be read and changed,
        // though a completed subject passes on no further events.
        _add.OnCompleted();
        _remove.OnCompleted();
        _replace.OnCompleted();
        _move.OnCompleted();
        _reset.OnCompleted();
        _count.OnCompleted();
    }
}
