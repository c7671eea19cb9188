/*
 * Acts as a dictionary that never holds an entry: lookups miss, removal, clearing and copying do
 * nothing, and both Add forms throw NotSupportedException. EmptyDictionaryFactory keeps one
 * instance per pair of key and value types and returns it under the writable and the read-only
 * interface, which works because there is no instance state. Keys, Values and enumeration likewise
 * hand out shared objects, the last through EmptyEnumerator.
 */
using System.Collections;
using System.Diagnostics.CodeAnalysis;
using System.Globalization;

namespace Orn.Pell.Core.Collections.Generic;

/// <summary>The shared empty dictionary, also the empty read-only dictionary.</summary>
public sealed class EmptyDictionaryImpl<TKey, TValue> : IDictionary<TKey, TValue>, IReadOnlyDictionary<TKey, TValue>
{
    private static readonly EmptyReadonlyCollection<TKey> EmptyKeys = new();
    private static readonly EmptyReadonlyCollection<TValue> EmptyValues = new();

    internal EmptyDictionaryImpl()
    {
    }

    public int Count => 0;

    public bool IsReadOnly => true;

    public ICollection<TKey> Keys => EmptyKeys;

    public ICollection<TValue> Values => EmptyValues;

    IEnumerable<TKey> IReadOnlyDictionary<TKey, TValue>.Keys => EmptyKeys;

    IEnumerable<TValue> IReadOnlyDictionary<TKey, TValue>.Values => EmptyValues;

    public TValue this[TKey key]
    {
        // Throws without looking at the key, so a null key also gives KeyNotFoundException.
        get => throw new KeyNotFoundException();
        // Goes through Add, so an assignment fails with NotSupportedException and the message
        // shows the key and value.
        set => Add(key, value);
    }

    public void Add(TKey key, TValue value) =>
        throw new NotSupportedException(string.Format(CultureInfo.CurrentCulture, "Attempt to .Add element {0} : {1} to EmptyDictionary ", key, value));

    public void Add(KeyValuePair<TKey, TValue> item) =>
        throw new NotSupportedException(string.Format(CultureInfo.CurrentCulture, "Attempt to .Add element {0} to EmptyDictionary ", item));

    public bool ContainsKey(TKey key) => false;

    public bool Contains(KeyValuePair<TKey, TValue> item) => false;

    public bool TryGetValue(TKey key, [MaybeNullWhen(false)] out TValue value)
    {
        // Collections.TryGetValue copies this default into its RefObject on a miss.
        value = default;
        return false;
    }

    public bool Remove(TKey key) => false;

    public bool Remove(KeyValuePair<TKey, TValue> item) => false;

    public void Clear()
    {
    }

    /// <summary>
    /// The arguments are not checked, so a null array or an out-of-range index passes without
    /// error.
    /// </summary>
    public void CopyTo(KeyValuePair<TKey, TValue>[] array, int arrayIndex)
    {
    }

    /// <summary>
    /// Callers can share one enumerator, even in nested loops, because MoveNext keeps no position
    /// and Dispose does nothing.
    /// </summary>
    public IEnumerator<KeyValuePair<TKey, TValue>> GetEnumerator() => EmptyEnumerator<KeyValuePair<TKey, TValue>>.Instance;

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    /// <summary>The empty key and value collections of the empty dictionary.</summary>
    public sealed class EmptyReadonlyCollection<T> : ICollection<T>, IReadOnlyCollection<T>
    {
        internal EmptyReadonlyCollection()
        {
        }

        public int Count => 0;

        public bool IsReadOnly => true;

        public void Add(T item) => throw new NotSupportedException("EmptyReadonlyCoolection is readonly");

        public void Clear()
        {
        }

        public void CopyTo(T[] array, int arrayIndex)
        {
        }

        public bool Contains(T item) => false;

        public bool Remove(T item) => false;

        public IEnumerator<T> GetEnumerator() => EmptyEnumerator<T>.Instance;

        IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
    }
}
