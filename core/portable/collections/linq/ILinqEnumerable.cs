/*
 * Defines chainable queries that LinqWrapper.Wrap starts and LinqEnumerable carries out.
 * Operations that return another ILinqEnumerable only describe work, which runs at each
 * enumeration of the result; the others read the sequence during the call. In LinqEnumerable a
 * null source fails as soon as an operation is called, even a deferred one.
 */
namespace Orn.Pell.Core.Collections.Linq;

/// <summary>The portable query interface over a sequence; the same results on client and server.</summary>
public interface ILinqEnumerable<T> : IEnumerable<T>
{
    bool Any();

    bool Any(Func<T, bool> predicate);

    ILinqEnumerable<T> Where(Func<T, bool> predicate);

    T First();

    T First(Func<T, bool> predicate);

    T FirstOrDefault();

    T FirstOrDefault(Func<T, bool> predicate);

    T Last();

    T Last(Func<T, bool> predicate);

    T LastOrDefault();

    T LastOrDefault(Func<T, bool> predicate);

    T Single();

    T Single(Func<T, bool> predicate);

    T SingleOrDefault();

    T SingleOrDefault(Func<T, bool> predicate);

    /// <summary>
    /// Searches for an element that fails the predicate, so an empty sequence gives true.
    /// </summary>
    bool All(Func<T, bool> predicate);

    ILinqEnumerable<TSubtype> OfType<TSubtype>();

    ILinqEnumerable<TSubtype> OfType<TSubtype>(Func<TSubtype, bool> predicate);

    /// <summary>
    /// An element of an incompatible type fails during enumeration, where OfType would skip it.
    /// </summary>
    ILinqEnumerable<TSubtype> Cast<TSubtype>();

    bool Contains(T value);

    /// <summary>
    /// Works as a set difference, so repeats collapse too: 1, 1, 2 except 2 gives a single 1.
    /// </summary>
    ILinqEnumerable<T> Except(IEnumerable<T> subset);

    ILinqEnumerable<TResult> Select<TResult>(Func<T, TResult> selector);

    ILinqEnumerable<T> Distinct();

    ILinqEnumerable<T> Intersect(IEnumerable<T> other);

    int Count();

    int Count(Func<T, bool> selector);

    /// <summary>
    /// Keys are taken once per element at each enumeration; with keys 2, 1, 2 the source positions
    /// come out as 1, 0, 2.
    /// </summary>
    ILinqEnumerable<T> OrderBy<TKey>(Func<T, TKey> keySelector, Func<TKey, TKey, int> compare);

    ILinqEnumerable<TR> SelectMany<TR>(Func<T, ILinqEnumerable<TR>> selector);

    ILinqEnumerable<T> Take(int count);

    ILinqEnumerable<T> TakeWhile(Func<T, bool> predicate);

    ILinqEnumerable<T> Skip(int count);

    ILinqEnumerable<T> SkipWhile(Func<T, bool> predicate);

    int MaxInteger(Func<T, int> selector);

    int MinInteger(Func<T, int> selector);

    /// <summary>
    /// Element order matters near the limits: 2147483647, 1, -1 fails once 1 is added, though the
    /// total would fit.
    /// </summary>
    int SumInteger(Func<T, int> selector);

    long MaxLong(Func<T, long> selector);

    long MinLong(Func<T, long> selector);

    long SumLong(Func<T, long> selector);

    double MaxDouble(Func<T, double> selector);

    double MinDouble(Func<T, double> selector);

    double SumDouble(Func<T, double> selector);

    float MaxFloat(Func<T, float> selector);

    float MinFloat(Func<T, float> selector);

    float SumFloat(Func<T, float> selector);

    void ForEach(Action<T> consumer);

    List<T> ToList();

    T[] ToArray(Type element);

    Dictionary<TKey, TValue> ToDictionary<TKey, TValue>(Func<T, TKey> keySelect, Func<T, TValue> itemSelect)
        where TKey : notnull;

    /// <summary>
    /// Keys that are equal must have equal hashes, or matches are missed, since getHash narrows the
    /// candidates that equals then checks.
    /// </summary>
    ILinqEnumerable<TResult> Join<TInner, TKey, TResult>(
        IEnumerable<TInner> inner,
        Func<T, TKey> outerKeySelector,
        Func<TInner, TKey> innerKeySelector,
        Func<T, TInner, TResult> resultSelector,
        Func<TKey, TKey, bool> equals,
        Func<TKey, int> getHash);

    ILinqEnumerable<TResult> Join<TInner, TKey, TResult>(
        ILinqEnumerable<TInner> inner,
        Func<T, TKey> outerKeySelector,
        Func<TInner, TKey> innerKeySelector,
        Func<T, TInner, TResult> resultSelector,
        Func<TKey, TKey, bool> equals,
        Func<TKey, int> getHash);

    ILinqEnumerable<T> Concat(IEnumerable<T> additinal);
}
