using System.Collections;

namespace Orn.Pell.Core.Collections.Generic;

/// <summary>The shared enumerator of the empty collections: it never has an element.</summary>
public sealed class EmptyEnumerator<T> : IEnumerator<T>
{
    private readonly T _current = default!;

    private EmptyEnumerator()
    {
    }

    /// <summary>The one instance for <typeparamref name="T"/>.</summary>
    public static EmptyEnumerator<T> Instance { get; } = new();

    /// <summary>The default value of <typeparamref name="T"/>.</summary>
    public T Current => _current;

    object? IEnumerator.Current => throw new InvalidOperationException("Enumeration has either not started or has already finished.");

    public bool MoveNext() => false;

    public void Reset()
    {
    }

    public void Dispose()
    {
    }
}
