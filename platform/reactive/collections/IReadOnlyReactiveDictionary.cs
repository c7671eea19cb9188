using System.Reactive;

namespace Platform.Reactive;

/// <summary>A dictionary whose changes are streams: add, remove, replace, reset (a clear) and the count.</summary>
public interface IReadOnlyReactiveDictionary<TKey, TValue> : IReadOnlyDictionary<TKey, TValue>
{
    IObservable<DictionaryAddEvent<TKey, TValue>> ObserveAdd();

    IObservable<int> ObserveCountChanged(bool notifyCurrentCount = false);

    IObservable<DictionaryRemoveEvent<TKey, TValue>> ObserveRemove();

    IObservable<DictionaryReplaceEvent<TKey, TValue>> ObserveReplace();

    IObservable<Unit> ObserveReset();
}
