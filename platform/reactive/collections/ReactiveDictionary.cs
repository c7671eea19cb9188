/*
 * Keeps a dictionary and publishes its changes through one subject per kind of change, plus one
 * for the count. Mutating methods change the items first and notify afterwards, so an observer
 * that reads the dictionary sees the new state. Adding and removing send their own event and then
 * the new count, while replacing a value leaves the count stream silent. Observers run
 * synchronously inside the mutating call.
 */
using System.Collections;
using System.Diagnostics.CodeAnalysis;
using System.Reactive;
using System.Reactive.Linq;
using System.Reactive.Subjects;

namespace Platform.Reactive;

/// <summary>A dictionary that reports each change as it happens; disposing completes the streams.</summary>
public sealed class ReactiveDictionary<TKey, TValue> : IReadOnlyReactiveDictionary<TKey, TValue>, IDisposable
    where TKey : notnull
{
    private readonly Dictionary<TKey, TValue> _items = new();
    private readonly Subject<DictionaryAddEvent<TKey, TValue>> _add = new();
    private readonly Subject<DictionaryRemoveEvent<TKey, TValue>> _remove = new();
    private readonly Subject<DictionaryReplaceEvent<TKey, TValue>> _replace = new();
    private readonly Subject<Unit> _reset = new();
    private readonly Subject<int> _count = new();

    public int Count => _items.Count;

    public IEnumerable<TKey> Keys => _items.Keys;

    public IEnumerable<TValue> Values => _items.Values;

    /// <summary>Setting adds the key, or replaces its value.</summary>
    public TValue this[TKey key]
    {
        get => _items[key];
        set
        {
            // The old value must be read before the overwrite, because the replace event carries
            // both.
            if (_items.TryGetValue(key, out var old))
            {
                _items[key] = value;
                _replace.OnNext(new DictionaryReplaceEvent<TKey, TValue>(key, old, value));
                return;
            }

            Add(key, value);
        }
    }

    public void Add(TKey key, TValue value)
    {
        // Throws on a duplicate key before any observer is told. With two items held, a successful
        // call sends the add event and then 3.
        _items.Add(key, value);
        _add.OnNext(new DictionaryAddEvent<TKey, TValue>(key, value));
        _count.OnNext(_items.Count);
    }

    public bool Remove(TKey key)
    {
        if (!_items.Remove(key, out var value))
        {
            return false;
        }

        _remove.OnNext(new DictionaryRemoveEvent<TKey, TValue>(key, value));
        _count.OnNext(_items.Count);
        return true;
    }

    /// <summary>
    /// The count argument is evaluated before the call, so it is the number of items held before
    /// clearing.
    /// </summary>
    public void Clear() => ClearNotification.Clear(_items.Clear, _items.Count, _reset, _count);

    public bool ContainsKey(TKey key) => _items.ContainsKey(key);

    public bool TryGetValue(TKey key, [MaybeNullWhen(false)] out TValue value) => _items.TryGetValue(key, out value);

    public IObservable<DictionaryAddEvent<TKey, TValue>> ObserveAdd() => _add;

    /// <summary>
    /// Defer reads the count at each subscription; without it, a late subscriber would start from
    /// the count at the time of this call.
    /// </summary>
    public IObservable<int> ObserveCountChanged(bool notifyCurrentCount = false) =>
        notifyCurrentCount ? Observable.Defer(() => _count.StartWith(_items.Count)) : _count;

    public IObservable<DictionaryRemoveEvent<TKey, TValue>> ObserveRemove() => _remove;

    public IObservable<DictionaryReplaceEvent<TKey, TValue>> ObserveReplace() => _replace;

    public IObservable<Unit> ObserveReset() => _reset;

    public IEnumerator<KeyValuePair<TKey, TValue>> GetEnumerator() => _items.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    public void Dispose()
    {
        _add.OnCompleted();
        _remove.OnCompleted();
        _replace.OnCompleted();
        _reset.OnCompleted();
        _count.OnCompleted();
    }
}
