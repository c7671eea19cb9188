namespace Trn.Linq;

/// <summary>Picks the most suitable element of a sequence.</summary>
public static class EnumerableExtensions
{
    /// <summary>The first element, among those the predicate accepts, whose key <paramref name="comparerFunc"/> rates best; default when none.</summary>
    public static TValue? MostSuitable<TValue, TKey>(this IEnumerable<TValue> source, Func<TValue, TKey> keySelector,
        Func<TKey, TKey, int> comparerFunc, Func<TValue, bool> predicate)
    {
        var found = false;
        TValue? best = default;
        TKey? bestKey = default;
        foreach (var element in source)
        {
            if (!predicate(element))
            {
                continue;
            }

            var key = keySelector(element);
            if (!found || comparerFunc(key, bestKey!) >= 1)
            {
                found = true;
                best = element;
                bestKey = key;
            }
        }

        return best;
    }

    public static TValue? MostSuitable<TValue, TKey>(this IEnumerable<TValue> source, Func<TValue, TKey> keySelector,
        Func<TValue, bool> predicate) =>
        source.MostSuitable(keySelector, Shared<TKey>.Compare, predicate);

    public static TValue? MostSuitable<TValue, TKey>(this IEnumerable<TValue> source, Func<TValue, TKey> keySelector) =>
        source.MostSuitable(keySelector, Shared<TKey>.Compare, Shared<TValue>.AcceptAll);

    /// <summary>The first element, among those the predicate accepts, that no later one beats; <paramref name="compareValuesFunc"/> gets the candidate first.</summary>
    public static TValue? MostSuitable<TValue>(this IEnumerable<TValue> source, Func<TValue, TValue, bool> compareValuesFunc,
        Func<TValue, bool> predicate) =>
        source.MostSuitable(Shared<TValue>.Identity, (candidate, best) => compareValuesFunc(candidate, best) ? 1 : -1, predicate);

    public static TValue? MostSuitable<TValue>(this IEnumerable<TValue> source, Func<TValue, TValue, bool> compareValuesFunc) =>
        source.MostSuitable(compareValuesFunc, Shared<TValue>.AcceptAll);

    private static class Shared<T>
    {
        public static readonly Func<T, bool> AcceptAll = _ => true;
        public static readonly Func<T, T> Identity = value => value;
        public static readonly Func<T, T, int> Compare = Comparer<T>.Default.Compare;
    }
}
