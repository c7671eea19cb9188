/// <summary>Small helpers over indexed lists and sequences.</summary>
public static class HelperExt
{
    /// <summary>The index of the first element the predicate accepts, or -1.</summary>
    public static int FindIndex<T>(this IList<T> source, Func<T, bool> match)
    {
        for (var i = 0; i < source.Count; i++)
        {
            if (match(source[i]))
            {
                return i;
            }
        }

        return -1;
    }

    /// <summary>Lazily yields the selector's result for every two adjacent elements.</summary>
    public static IEnumerable<TResult> Pairwise<TSource, TResult>(this IEnumerable<TSource> source,
        Func<TSource, TSource, TResult> resultSelector)
    {
        using var enumerator = source.GetEnumerator();
        if (!enumerator.MoveNext())
        {
            yield break;
        }

        var previous = enumerator.Current;
        while (enumerator.MoveNext())
        {
            var current = enumerator.Current;
            yield return resultSelector(previous, current);
            previous = current;
        }
    }
}
