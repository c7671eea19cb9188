/*
 * Wraps a sequence so that tests can see how far a consumer read it; every enumeration adds to the
 * same Reads count, and nothing resets it.
 */
using System.Collections;

namespace Core.Portable.Tests.Collections.Linq;

/// <summary>A non-collection sequence that counts the elements read and whether its enumerator was released.</summary>
internal sealed class CountingSequence<T> : IEnumerable<T>
{
    private readonly IEnumerable<T> _items;

    public CountingSequence(params T[] items)
        : this((IEnumerable<T>)items)
    {
    }

    public CountingSequence(IEnumerable<T> items)
    {
        _items = items;
    }

    public int Reads { get; private set; }

    public bool Released { get; private set; }

    public IEnumerator<T> GetEnumerator()
    {
        try
        {
            foreach (T item in _items)
            {
                Reads++;
                yield return item;
            }
        }
        finally
        {
            // Runs on completion, on an exception, or on disposal partway; an enumerator disposed
            // before its first MoveNext leaves the flag unset.
            Released = true;
        }
    }

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
