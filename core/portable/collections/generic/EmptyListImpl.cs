/*
 * Acts as a list without elements: searches miss, Clear and CopyTo do nothing, and Add, Insert and
 * RemoveAt throw NotSupportedException. EmptyListFactory shares one instance per element type
 * under both list interfaces, which works because there is no instance state.
 */
using System.Collections;

namespace Orn.Pell.Core.Collections.Generic;

/// <summary>The shared empty list, also the empty read-only list.</summary>
public sealed class EmptyListImpl<T> : IList<T>, IReadOnlyList<T>
{
    private const string EmptyMessage = "It's empty list";
    private const string ReadOnlyMessage = "It's readonly empty list";

    internal EmptyListImpl()
    {
    }

    public int Count => 0;

    public bool IsReadOnly => true;

    public T this[int index]
    {
        // Index 0 fails like any other; the null parameter name leaves only the message text.
        get => throw new ArgumentOutOfRangeException(null, EmptyMessage);
        // Unlike Add, a write by index reports a range error, not NotSupportedException.
        set => throw new ArgumentOutOfRangeException(null, EmptyMessage);
    }

    public void Add(T item) => throw new NotSupportedException(ReadOnlyMessage);

    public void Insert(int index, T item) => throw new NotSupportedException(ReadOnlyMessage);

    public void RemoveAt(int index) => throw new NotSupportedException(ReadOnlyMessage);

    public void Clear()
    {
    }

    public void CopyTo(T[] array, int arrayIndex)
    {
    }

    public bool Contains(T item) => false;

    public int IndexOf(T item) => -1;

    public bool Remove(T item) => false;

    public IEnumerator<T> GetEnumerator() => EmptyEnumerator<T>.Instance;

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
