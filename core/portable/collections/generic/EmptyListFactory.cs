namespace Orn.Pell.Core.Collections.Generic;

/// <summary>Holder of the shared empty list of <typeparamref name="T"/>, made on first use.</summary>
public static class EmptyListFactory<T>
{
    private static readonly EmptyListImpl<T> _emptyList = new();

    public static IList<T> Empty => _emptyList;

    public static IReadOnlyList<T> EmptyReadonly => _emptyList;
}
