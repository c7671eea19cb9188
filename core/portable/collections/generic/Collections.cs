using Orn.Pell.Core.Collections;

namespace Orn.Pell.Core.Collections.Generic;

/// <summary>Collection helpers and the shared empty collections.</summary>
public static class Collections
{
    /// <summary>The shared empty list; the same object on every call.</summary>
    public static IList<T> EmptyList<T>() => EmptyListFactory<T>.Empty;

    public static IReadOnlyList<T> EmptyReadonlyList<T>() => EmptyListFactory<T>.EmptyReadonly;

    /// <summary>The shared empty dictionary; the same object on every call.</summary>
    public static IDictionary<TKey, TValue> EmptyDictionary<TKey, TValue>() => EmptyDictionaryFactory<TKey, TValue>.Empty;

    public static IReadOnlyDictionary<TKey, TValue> EmptyReadonlyDictionary<TKey, TValue>() => EmptyDictionaryFactory<TKey, TValue>.EmptyReadonly;

    /// <summary>A new growable list with a copy of the elements.</summary>
    public static IList<T> AsList<T>(T[] args) => new List<T>(args);

    public static IList<T> AsList<T>(IEnumerable<T> args) => new List<T>(args);

    /// <summary>The array itself, not a copy.</summary>
    public static T[] AsArray<T>(T[] args) => args;

    public static T[] AsArray<T>(IEnumerable<T> args) => args.ToArray();

    /// <summary>A copy of the array, as a sequence.</summary>
    public static IEnumerable<T> ToEnumerable<T>(T[] target) => (T[])target.Clone();

    /// <summary>The dictionary's own try-get, with the value (or the default) stored in <paramref name="outValue"/>.</summary>
    public static bool TryGetValue<TKey, TValue>(IDictionary<TKey, TValue> collection, TKey key, RefObject<TValue> outValue)
    {
        bool found = collection.TryGetValue(key, out TValue? value);
        outValue.Value = value!;
        return found;
    }

    public static IEnumerable<KeyValuePair<TKey, TValue>> entrySet<TKey, TValue>(IEnumerable<KeyValuePair<TKey, TValue>> collection) => collection;

    /// <summary>Adds each count of <paramref name="from"/> to <paramref name="to"/> (32-bit wrapping), inserting missing keys.</summary>
    public static void AccumulateDictionary<TKey>(IDictionary<TKey, int> to, IDictionary<TKey, int> from)
    {
        foreach (KeyValuePair<TKey, int> pair in from)
        {
            if (to.TryGetValue(pair.Key, out int present))
            {
                to[pair.Key] = unchecked(present + pair.Value);
            }
            else
            {
                to.Add(pair.Key, pair.Value);
            }
        }
    }

    /// <summary>Stable ascending order under the default ordering (absent values first), sorted anew at each enumeration.</summary>
    public static IEnumerable<T> Sort<T>(IEnumerable<T> source) => Sort(source, Comparer<T>.Default);

    /// <summary>Stable ascending order under <paramref name="comparer"/>, sorted anew at each enumeration.</summary>
    public static IEnumerable<T> Sort<T>(IEnumerable<T> source, IComparer<T> comparer)
    {
        T[] items = source.ToArray();
        StableSort.Sort(items, comparer.Compare);
        foreach (T item in items)
        {
            yield return item;
        }
    }

    /// <summary>Stable ascending order under the function, sorted anew at each enumeration.</summary>
    public static IEnumerable<T> Sort<T>(IEnumerable<T> source, Func<T, T, int> comparison) => Sort(source, new LambdaComparer<T>(comparison));
}
