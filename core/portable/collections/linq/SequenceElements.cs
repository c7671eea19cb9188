namespace Orn.Pell.Core.Collections.Linq;

/// <summary>Element access of the query wrapper; a predicate is applied as it is reached, so a missing one fails only then.</summary>
internal static class SequenceElements
{
    public static bool TryFirst<T>(IEnumerable<T> source, Func<T, bool> predicate, out T found)
    {
        foreach (T item in source)
        {
            if (predicate(item))
            {
                found = item;
                return true;
            }
        }

        found = default!;
        return false;
    }

    public static bool TryLast<T>(IEnumerable<T> source, Func<T, bool> predicate, out T found)
    {
        bool any = false;
        found = default!;
        foreach (T item in source)
        {
            if (predicate(item))
            {
                found = item;
                any = true;
            }
        }

        return any;
    }

    /// <summary>The only element; a second one fails as soon as it is read.</summary>
    public static bool TrySingle<T>(IEnumerable<T> source, out T found)
    {
        using IEnumerator<T> enumerator = source.GetEnumerator();
        if (!enumerator.MoveNext())
        {
            found = default!;
            return false;
        }

        found = enumerator.Current;
        if (enumerator.MoveNext())
        {
            throw SequenceErrors.MoreThanOneElement();
        }

        return true;
    }

    /// <summary>The only match; the whole sequence is read before more than one match fails.</summary>
    public static bool TrySingle<T>(IEnumerable<T> source, Func<T, bool> predicate, out T found)
    {
        int matches = 0;
        found = default!;
        foreach (T item in source)
        {
            if (predicate(item))
            {
                found = item;
                matches++;
            }
        }

        if (matches > 1)
        {
            throw SequenceErrors.MoreThanOneMatch();
        }

        return matches == 1;
    }

    public static T OrFail<T>(bool found, T value, Func<InvalidOperationException> failure) => found ? value : throw failure();
}
