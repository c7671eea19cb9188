/*
 * Pairs a linked list, which holds the entries in order, with a hash table from key to list node,
 * so lookup and removal need no walk. Both must hold the same entries: Append adds to both, while
 * Remove and Clear take from both and hand the detached nodes to the shared pool. Enumerators and
 * the key and value views read the list itself and keep no copy. Adding or removing an entry makes
 * a running enumerator fail on its next step; replacing a value does not.
 */
using System.Collections;
using System.Diagnostics.CodeAnalysis;

namespace OrderedCollections;

using OrderedCollections.Internal;

/// <summary>A dictionary that enumerates its entries in the order they were added.</summary>
public class OrderedDictionary<TKey, TValue> : IDictionary<TKey, TValue>, IReadOnlyDictionary<TKey, TValue>, IDictionary
    where TKey : notnull
{
    private readonly LinkedList<KeyValuePair<TKey, TValue>> _list = new();
    private readonly Dictionary<TKey, LinkedListNode<KeyValuePair<TKey, TValue>>> _dictionary = new();
    /// <summary>
    /// Created on first use and then kept; a view stores no entries, so it does not go stale.
    /// </summary>
    private KeyCollection? _keys;
    private ValueCollection? _values;
    private object? _syncRoot;

    public int Count => _list.Count;

    public bool IsFixedSize => false;

    public bool IsSynchronized => false;

    public bool IsReadOnly => false;

    public KeyCollection Keys => _keys ??= new KeyCollection(this);

    public ValueCollection Values => _values ??= new ValueCollection(this);

    public object SyncRoot
    {
        get
        {
            if (_syncRoot is null)
            {
                Interlocked.CompareExchange(ref _syncRoot, new object(), null);
            }

            return _syncRoot;
        }
    }

    ICollection<TKey> IDictionary<TKey, TValue>.Keys => Keys;

    ICollection<TValue> IDictionary<TKey, TValue>.Values => Values;

    IEnumerable<TKey> IReadOnlyDictionary<TKey, TValue>.Keys => Keys;

    IEnumerable<TValue> IReadOnlyDictionary<TKey, TValue>.Values => Values;

    ICollection IDictionary.Keys => Keys;

    ICollection IDictionary.Values => Values;

    /// <summary>Setting a present key replaces its value in place; setting an absent one appends an entry.</summary>
    public TValue this[TKey key]
    {
        // An absent key throws KeyNotFoundException, also when read through the IDictionary
        // indexer.
        get => _dictionary[key].Value.Value;
        set
        {
            if (_dictionary.TryGetValue(key, out var node))
            {
                // Writing through the node keeps the entry's place and leaves the list's version
                // alone, so a running foreach goes on. The pair takes the key passed in, while the
                // table keeps the equal key it was first given.
                node.Value = new KeyValuePair<TKey, TValue>(key, value);
                return;
            }

            Append(key, value);
        }
    }

    object? IDictionary.this[object key]
    {
        get => this[CopyChecks.Cast<TKey>(key)];
        // A wrong type throws InvalidCastException. A null value passes if TValue allows null; a
        // null key may pass the cast, but the table's lookup then throws ArgumentNullException.
        set => this[CopyChecks.Cast<TKey>(key)] = CopyChecks.Cast<TValue>(value);
    }

    public void Add(TKey key, TValue value)
    {
        // Looked up first, both to show the present value in the message and because Append must
        // not meet a duplicate.
        if (_dictionary.TryGetValue(key, out var node))
        {
            throw new ArgumentException(string.Format(
                "Can't add value {0} because there's already key {1} with value {2}", value, key, node.Value.Value));
        }

        Append(key, value);
    }

    public void Add(KeyValuePair<TKey, TValue> item) => Add(item.Key, item.Value);

    void IDictionary.Add(object key, object? value) => Add(CopyChecks.Cast<TKey>(key), CopyChecks.Cast<TValue>(value));

    public bool ContainsKey(TKey key) => _dictionary.ContainsKey(key);

    public bool Contains(KeyValuePair<TKey, TValue> item) =>
        _dictionary.TryGetValue(item.Key, out var node) && EqualityComparer<TValue>.Default.Equals(node.Value.Value, item.Value);

    bool IDictionary.Contains(object key) => ContainsKey(CopyChecks.Cast<TKey>(key));

    public bool TryGetValue(TKey key, [MaybeNullWhen(false)] out TValue value)
    {
        if (_dictionary.TryGetValue(key, out var node))
        {
            value = node.Value.Value;
            return true;
        }

        value = default;
        return false;
    }

    public bool Remove(TKey key)
    {
        // The same lookup that removes the key yields the node, so the list need not be searched.
        if (!_dictionary.Remove(key, out var node))
        {
            return false;
        }

        // Has to precede Push, which throws for a node that still has an owner. Once pushed, the
        // node may be handed out again, even to another dictionary of the same types, so no
        // reference to it may be kept.
        _list.Remove(node);
        LinkedListNode<KeyValuePair<TKey, TValue>>.NodePool.Push(node);
        return true;
    }

    /// <summary>
    /// Removes nothing when the key is present with a different value.
    /// </summary>
    public bool Remove(KeyValuePair<TKey, TValue> item) => Contains(item) && Remove(item.Key);

    void IDictionary.Remove(object key) => Remove(CopyChecks.Cast<TKey>(key));

    public void Clear()
    {
        // Detaches the nodes first, as Push requires. The table still refers to them, so it is
        // cleared after the loop. With an empty pool and no other user of it, 200 entries leave
        // 150 nodes pooled and 50 to the garbage collector.
        _list.Clear();
        foreach (var node in _dictionary.Values)
        {
            LinkedListNode<KeyValuePair<TKey, TValue>>.NodePool.Push(node);
        }

        _dictionary.Clear();
    }

    public void CopyTo(KeyValuePair<TKey, TValue>[] array, int arrayIndex)
    {
        // Runs before the loop, so an array that is too small is refused with nothing written.
        CopyChecks.Check(array, arrayIndex, Count);
        foreach (var pair in _list)
        {
            array[arrayIndex++] = pair;
        }
    }

    void ICollection.CopyTo(Array array, int index) => throw new NotSupportedException();

    public Enumerator GetEnumerator() => new(_list);

    IDictionaryEnumerator IDictionary.GetEnumerator() => GetEnumerator();

    /// <summary>
    /// This enumerator comes straight from the list, so its Reset throws after a change, unlike the
    /// Reset of the Enumerator declared below.
    /// </summary>
    IEnumerator<KeyValuePair<TKey, TValue>> IEnumerable<KeyValuePair<TKey, TValue>>.GetEnumerator() => _list.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => _list.GetEnumerator();

    /// <summary>
    /// The inner AddLast runs first, so a key refused by the table would leave an entry in the list
    /// that no lookup finds. Callers therefore look the key up beforehand, which also stops a null
    /// key.
    /// </summary>
    private void Append(TKey key, TValue value) => _dictionary.Add(key, _list.AddLast(new KeyValuePair<TKey, TValue>(key, value)));

    /// <summary>Walks the entries in order; a reset walks the contents at the time of the reset.</summary>
    public struct Enumerator : IEnumerator<KeyValuePair<TKey, TValue>>, IDictionaryEnumerator
    {
        private readonly LinkedList<KeyValuePair<TKey, TValue>> _list;
        /// <summary>
        /// Must not be readonly: MoveNext would then advance a copy of this struct and the walk
        /// would stay at its start.
        /// </summary>
        private LinkedList<KeyValuePair<TKey, TValue>>.Enumerator _listEnumerator;

        internal Enumerator(LinkedList<KeyValuePair<TKey, TValue>> list)
        {
            _list = list;
            _listEnumerator = list.GetEnumerator();
        }

        public readonly KeyValuePair<TKey, TValue> Current => _listEnumerator.Current;

        readonly object IEnumerator.Current => Current;

        public readonly object Key => Current.Key;

        public readonly object? Value => Current.Value;

        public readonly DictionaryEntry Entry => new(Key, Value);

        public bool MoveNext() => _listEnumerator.MoveNext();

        /// <summary>
        /// A new enumerator takes the list's present version, so this works even after entries were
        /// added or removed.
        /// </summary>
        public void Reset() => _listEnumerator = _list.GetEnumerator();

        public readonly void Dispose()
        {
        }
    }

    /// <summary>The common part of the live read-only key and value views.</summary>
    public abstract class View<TItem> : ICollection<TItem>, IReadOnlyCollection<TItem>, ICollection
    {
        private protected readonly OrderedDictionary<TKey, TValue> _orderedDictionary;

        private protected View(OrderedDictionary<TKey, TValue> orderedDictionary)
        {
            _orderedDictionary = orderedDictionary;
        }

        public int Count => _orderedDictionary.Count;

        public bool IsReadOnly { get; } = true;

        public bool IsSynchronized => false;

        /// <summary>
        /// The dictionary's own object, so a lock taken through a view and one taken through the
        /// dictionary exclude each other.
        /// </summary>
        public object SyncRoot => _orderedDictionary.SyncRoot;

        public abstract bool Contains(TItem item);

        public void CopyTo(TItem[] array, int arrayIndex)
        {
            CopyChecks.Check(array, arrayIndex, Count);
            foreach (var pair in _orderedDictionary._list)
            {
                array[arrayIndex++] = Select(pair);
            }
        }

        void ICollection.CopyTo(Array array, int index) =>
            CopyTo(array as TItem[] ?? throw new ArgumentNullException(nameof(array)), index);

        /// <summary>
        /// Entries are changed through the dictionary; the views refuse it.
        /// </summary>
        public void Add(TItem item) => throw new NotSupportedException();

        public void Clear() => throw new NotSupportedException();

        public bool Remove(TItem item) => throw new NotSupportedException();

        /// <summary>Walks the keys (values) in entry order.</summary>
        public Enumerator GetEnumerator() => new(this);

        IEnumerator<TItem> IEnumerable<TItem>.GetEnumerator() => GetEnumerator();

        IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

        /// <summary>
        /// The step in which keys and values differ; CopyTo and the enumerator's Current both go
        /// through it.
        /// </summary>
        private protected abstract TItem Select(KeyValuePair<TKey, TValue> pair);

        /// <summary>Walks the keys (values) in entry order; a reset walks the contents at the time of the reset.</summary>
        public struct Enumerator : IEnumerator<TItem>
        {
            private readonly View<TItem> _view;
            private readonly LinkedList<KeyValuePair<TKey, TValue>> _list;
            private LinkedList<KeyValuePair<TKey, TValue>>.Enumerator _enumerator;

            internal Enumerator(View<TItem> view)
            {
                _view = view;
                _list = view._orderedDictionary._list;
                _enumerator = _list.GetEnumerator();
            }

            /// <summary>
            /// Works on the pair that MoveNext copied, so a value replaced since that step is not
            /// seen here.
            /// </summary>
            public readonly TItem Current => _view.Select(_enumerator.Current);

            readonly object? IEnumerator.Current => Current;

            public bool MoveNext() => _enumerator.MoveNext();

            public void Reset() => _enumerator = _list.GetEnumerator();

            public readonly void Dispose()
            {
            }
        }
    }

    /// <summary>The keys in entry order.</summary>
    public sealed class KeyCollection : View<TKey>
    {
        internal KeyCollection(OrderedDictionary<TKey, TValue> orderedDictionary) : base(orderedDictionary)
        {
        }

        /// <summary>
        /// A hash lookup, with no walk over the entries.
        /// </summary>
        public override bool Contains(TKey item) => _orderedDictionary.ContainsKey(item);

        private protected override TKey Select(KeyValuePair<TKey, TValue> pair) => pair.Key;
    }

    /// <summary>The values in entry order.</summary>
    public sealed class ValueCollection : View<TValue>
    {
        internal ValueCollection(OrderedDictionary<TKey, TValue> orderedDictionary) : base(orderedDictionary)
        {
        }

        public override bool Contains(TValue item)
        {
            var comparer = EqualityComparer<TValue>.Default;
            // Values are not indexed, so this scan takes time in proportion to Count and stops at
            // the first equal value.
            foreach (var pair in _orderedDictionary._list)
            {
                if (comparer.Equals(pair.Value, item))
                {
                    return true;
                }
            }

            return false;
        }

        private protected override TValue Select(KeyValuePair<TKey, TValue> pair) => pair.Value;
    }
}
