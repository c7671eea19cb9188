using Orn.Pell.Core.Collections.Linq;

namespace Orn.Pell.Core.Collections;

/// <summary>Entry point of the portable query wrapper.</summary>
public static class LinqWrapper
{
    /// <summary>A wrapper over <paramref name="source"/>; nothing is copied or validated.</summary>
    public static ILinqEnumerable<T> Wrap<T>(IEnumerable<T>? source) => new LinqEnumerable<T>(source);

    public static ILinqEnumerable<T> Empty<T>() => Wrap(Array.Empty<T>());
}
