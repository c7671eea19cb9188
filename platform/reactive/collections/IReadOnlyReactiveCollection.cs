using System.Reactive;

namespace Platform.Reactive;

/// <summary>A list whose changes are streams: add, remove, replace, move, reset (a clear) and the count.</summary>
public interface IReadOnlyReactiveCollection<T> : IReadOnlyList<T>
{
    IObservable<CollectionAddEvent<T>> ObserveAdd();

    /// <summary>The count after every add, remove and clear; the current count first when asked.</summary>
    IObservable<int> ObserveCountChanged(bool notifyCurrentCount = false);

    IObservable<CollectionMoveEvent<T>> ObserveMove();

    IObservable<CollectionRemoveEvent<T>> ObserveRemove();

    IObservable<CollectionReplaceEvent<T>> ObserveReplace();

    IObservable<Unit> ObserveReset();
}
