namespace Orn.Pell.Core.Collections.Generic;

/// <summary>Adapts a comparison function to the comparer interface.</summary>
public class LambdaComparer<T> : IComparer<T>
{
    private readonly Func<T, T, int> _comparer;

    public LambdaComparer(Func<T, T, int> comparer)
    {
        _comparer = comparer;
    }

    public int Compare(T? x, T? y) => _comparer(x!, y!);
}
