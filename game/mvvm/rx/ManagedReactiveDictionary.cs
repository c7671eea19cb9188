/*
 * Offers the lookups, enumeration and change streams of an inner dictionary without its mutating
 * methods. Reads go straight to _inner, so they show its present state, not a copy. RxExtensions
 * builds this object, keeps writing to the same inner dictionary from a subscription, and puts
 * that subscription into the connection.
 */
using System.Collections;
using System.Diagnostics.CodeAnalysis;
using System.Reactive;
using Platform.Reactive;

namespace Orn.RxMvvm;

/// <summary>A read-only reactive dictionary kept in step with a source; disposing it ends the following and every value.</summary>
public sealed class ManagedReactiveDictionary<TKey, TValue> : IReadOnlyReactiveDictionary<TKey, TValue>, IDisposable
    where TKey : notnull
{
    private readonly ReactiveDictionary<TKey, TValue> _inner;
    /// <summary>
    /// Holds the whole teardown, since Dispose does nothing else: the creator must put both the end
    /// of the subscriptions and the ending of the values into it.
    /// </summary>
    private readonly IDisposable _connection;

    public ManagedReactiveDictionary(ReactiveDictionary<TKey, TValue> inner, IDisposable connection)
    {
        _inner = inner;
        _connection = connection;
    }

    public int Count => _inner.Count;

    public TValue this[TKey key] => _inner[key];

    public IEnumerable<TKey> Keys => _inner.Keys;

    public IEnumerable<TValue> Values => _inner.Values;

    public bool ContainsKey(TKey key) => _inner.ContainsKey(key);

    public bool TryGetValue(TKey key, [MaybeNullWhen(false)] out TValue value) => _inner.TryGetValue(key, out value);

    public IObservable<DictionaryAddEvent<TKey, TValue>> ObserveAdd() => _inner.ObserveAdd();

    public IObservable<int> ObserveCountChanged(bool notifyCurrentCount = false) => _inner.ObserveCountChanged(notifyCurrentCount);

    public IObservable<DictionaryRemoveEvent<TKey, TValue>> ObserveRemove() => _inner.ObserveRemove();

    public IObservable<DictionaryReplaceEvent<TKey, TValue>> ObserveReplace() => _inner.ObserveReplace();

    public IObservable<Unit> ObserveReset() => _inner.ObserveReset();

    public IEnumerator<KeyValuePair<TKey, TValue>> GetEnumerator() => _inner.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    /// <summary>
    /// With the CompositeDisposable that RxExtensions passes, a second call does nothing.
    /// </summary>
    public void Dispose() => _connection.Dispose();
}
