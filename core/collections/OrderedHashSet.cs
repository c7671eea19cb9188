using System.Collections;

namespace OrderedCollections;

using OrderedCollections.Internal;

/// <summary>A set that enumerates its elements in the order they were added.</summary>
public class OrderedHashSet<T> : IReadOnlyCollection<T>, ISet<T>
{
    private readonly LinkedList<T> _items = new();
    private readonly HashSet<OrderedSetElement<T>> _set = new(new OrderedSetElementComparer<T>());

    // One probe per set carries the looked-up value into the index, so lookups allocate nothing.
    private readonly OrderedSetElement<T> _tempNode = new(LinkedListNode<T>.Get(default(T)!));

    public int Count => _items.Count;

    public bool IsReadOnly => false;

    public bool Add(T item)
    {
        if (Contains(item))
        {
            return false;
        }

        _set.Add(new OrderedSetElement<T>(_items.AddLast(item)));
        return true;
    }

    void ICollection<T>.Add(T item) => Add(item);

    public bool Contains(T item)
    {
        _tempNode.node.Value = item;
        var found = _set.Contains(_tempNode);
        _tempNode.node.Value = default!;
        return found;
    }

    public bool Remove(T item)
    {
        _tempNode.node.Value = item;
        var found = _set.TryGetValue(_tempNode, out var stored);
        _tempNode.node.Value = default!;
        if (!found)
        {
            return false;
        }

        Unlink(stored);
        return true;
    }

    /// <summary>Removes every element the predicate accepts and returns how many went.</summary>
    public int RemoveWhere(Predicate<T> match)
    {
        ArgumentNullException.ThrowIfNull(match);
        var removed = 0;
        var node = _items.First;
        while (node is not null)
        {
            var following = node.Next;
            if (match(node.Value))
            {
                Unlink(new OrderedSetElement<T>(node));
                removed++;
            }

            node = following;
        }

        return removed;
    }

    /// <summary>Keeps only the elements also in <paramref name="other"/>, in this set's own order.</summary>
    public void IntersectWith(IEnumerable<T> other)
    {
        var kept = new HashSet<T>(other);
        RemoveWhere(item => !kept.Contains(item));
    }

    public void ExceptWith(IEnumerable<T> other) => throw new NotSupportedException();

    public void UnionWith(IEnumerable<T> other) => throw new NotSupportedException();

    public void SymmetricExceptWith(IEnumerable<T> other) => throw new NotSupportedException();

    public bool IsSubsetOf(IEnumerable<T> other) => throw new NotSupportedException();

    public bool IsSupersetOf(IEnumerable<T> other) => throw new NotSupportedException();

    public bool IsProperSubsetOf(IEnumerable<T> other) => throw new NotSupportedException();

    public bool IsProperSupersetOf(IEnumerable<T> other) => throw new NotSupportedException();

    public bool Overlaps(IEnumerable<T> other) => throw new NotSupportedException();

    public bool SetEquals(IEnumerable<T> other) => throw new NotSupportedException();

    public void CopyTo(T[] array, int arrayIndex) => _items.CopyTo(array, arrayIndex);

    public void Clear()
    {
        _items.Clear();
        foreach (var element in _set)
        {
            LinkedListNode<T>.NodePool.Push(element.node);
        }

        _set.Clear();
    }

    public Enumerator GetEnumerator() => new(_items);

    IEnumerator<T> IEnumerable<T>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    // The index entry goes while its node still holds the value; the node is then unlinked and pooled.
    private void Unlink(OrderedSetElement<T> element)
    {
        _set.Remove(element);
        _items.Remove(element.node);
        LinkedListNode<T>.NodePool.Push(element.node);
    }

    /// <summary>Walks the elements in order; any insertion, removal or clear makes it fail.</summary>
    public struct Enumerator : IEnumerator<T>
    {
        private LinkedList<T>.Enumerator _enumerator;

        internal Enumerator(LinkedList<T> items)
        {
            _enumerator = items.GetEnumerator();
        }

        public readonly T Current => _enumerator.Current;

        readonly object? IEnumerator.Current => Current;

        public bool MoveNext() => _enumerator.MoveNext();

        public void Reset() => _enumerator.Reset();

        public readonly void Dispose()
        {
        }
    }
}
