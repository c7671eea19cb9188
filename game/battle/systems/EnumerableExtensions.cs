namespace Trn.Ost.Game.Simulation;

/// <summary>Sequence operations of the battle: picking the most suitable element and shuffling a list in place.</summary>
public static class EnumerableExtensions
{
    /// <summary>The first accepted element whose key no later accepted one beats by <paramref name="comparerFunc"/>; default when none.</summary>
    public static TValue? MostSuitable<TValue, TKey>(this IEnumerable<TValue> source, Func<TValue, TKey> keySelector,
        Func<TKey, TKey, int> comparerFunc, Func<TValue, bool> predicate) =>
        Trn.Linq.EnumerableExtensions.MostSuitable(source, keySelector, comparerFunc, predicate);

    /// <summary>The accepted element with the largest key, the earliest among ties.</summary>
    public static TValue? MostSuitable<TValue, TKey>(this IEnumerable<TValue> source, Func<TValue, TKey> keySelector, Func<TValue, bool> predicate) =>
        Trn.Linq.EnumerableExtensions.MostSuitable(source, keySelector, predicate);

    /// <summary>The element with the largest key, the earliest among ties.</summary>
    public static TValue? MostSuitable<TValue, TKey>(this IEnumerable<TValue> source, Func<TValue, TKey> keySelector) =>
        Trn.Linq.EnumerableExtensions.MostSuitable(source, keySelector);

    /// <summary>A later accepted element replaces the candidate exactly when <paramref name="compareValuesFunc"/>(element, candidate) holds.</summary>
    public static TValue? MostSuitable<TValue>(this IEnumerable<TValue> source, Func<TValue, TValue, bool> compareValuesFunc, Func<TValue, bool> predicate) =>
        Trn.Linq.EnumerableExtensions.MostSuitable(source, compareValuesFunc, predicate);

    /// <summary>As the predicate form, accepting every element.</summary>
    public static TValue? MostSuitable<TValue>(this IEnumerable<TValue> source, Func<TValue, TValue, bool> compareValuesFunc) =>
        Trn.Linq.EnumerableExtensions.MostSuitable(source, compareValuesFunc);

    /// <summary>For i from the last index down to 1, swaps the elements at i and <paramref name="generateRandom"/>(i).</summary>
    public static void Shuffle<T>(this IList<T> list, Func<int, int> generateRandom)
    {
        for (var i = list.Count - 1; i > 0; i--)
        {
            var j = generateRandom(i);
            (list[i], list[j]) = (list[j], list[i]);
        }
    }
}
