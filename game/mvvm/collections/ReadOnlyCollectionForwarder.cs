/*
 * Lets a wrapper pass for the collection it shows: a subclass supplies Shown and Dispose, and each
 * read or stream request goes to Shown at the time of the call.
 */
using System.Collections;
using System.Reactive;
using Platform.Reactive;

namespace Orn.RxMvvm;

/// <summary>The reads and streams of a collection wrapper, forwarded to the collection it shows.</summary>
public abstract class ReadOnlyCollectionForwarder<T> : IDisposableReadOnlyReactiveCollection<T>
{
    /// <summary>
    /// Must keep returning the same collection, or indexes from streams already subscribed would no
    /// longer match the reads.
    /// </summary>
    protected abstract IReadOnlyReactiveCollection<T> Shown { get; }

    public int Count => Shown.Count;

    public T this[int index] => Shown[index];

    public IObservable<CollectionAddEvent<T>> ObserveAdd() => Shown.ObserveAdd();

    public IObservable<int> ObserveCountChanged(bool notifyCurrentCount = false) => Shown.ObserveCountChanged(notifyCurrentCount);

    public IObservable<CollectionMoveEvent<T>> ObserveMove() => Shown.ObserveMove();

    public IObservable<CollectionRemoveEvent<T>> ObserveRemove() => Shown.ObserveRemove();

    public IObservable<CollectionReplaceEvent<T>> ObserveReplace() => Shown.ObserveReplace();

    public IObservable<Unit> ObserveReset() => Shown.ObserveReset();

    public IEnumerator<T> GetEnumerator() => Shown.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    /// <summary>
    /// Left to the subclass, which decides whether the items outlive the wrapper.
    /// </summary>
    public abstract void Dispose();
}
