using System.Collections;
using System.Globalization;

namespace Orn.Pell.Core.Collections.Linq;

/// <summary>The query wrapper over a sequence: each operation is one standard sequence operation with fixed behaviour; deferred results read the source at every enumeration.</summary>
public sealed class LinqEnumerable<T> : ILinqEnumerable<T>
{
    // Shared per element type, so the natural-order and fixed-key forms allocate no function per call.
    private static readonly Func<int, int, int> Int32Compare = static (a, b) => a.CompareTo(b);
    private static readonly Func<long, long, int> Int64Compare = static (a, b) => a.CompareTo(b);
    private static readonly Func<string, string, int> StringCompare = static (a, b) => string.Compare(a, b, CultureInfo.CurrentCulture, CompareOptions.None);
    private static readonly Func<bool, bool, int> BoolCompare = static (a, b) => a.CompareTo(b);
    private static readonly Func<int, int, bool> Int32Equals = static (a, b) => a == b;
    private static readonly Func<int, int> Int32Hash = static a => a.GetHashCode();
    private static readonly Func<long, long, bool> Int64Equals = static (a, b) => a == b;
    private static readonly Func<long, int> Int64Hash = static a => a.GetHashCode();
    private static readonly Func<string, string, bool> StringEquals = static (a, b) => string.Equals(a, b, StringComparison.Ordinal);
    private static readonly Func<string, int> StringHash = static a => a == null ? 0 : a.GetHashCode(StringComparison.Ordinal);
    private static readonly Func<T, bool> Always = static _ => true;

    private readonly IEnumerable<T>? _source;

    public LinqEnumerable(IEnumerable<T>? source)
    {
        _source = source;
    }

    // A wrapper over a missing source fails at every operation.
    private IEnumerable<T> Source => _source ?? throw new ArgumentNullException("source");

    public bool Any() => Enumerable.Any(Source);

    public bool Any(Func<T, bool> predicate) => SequenceElements.TryFirst(Source, predicate, out _);

    public ILinqEnumerable<T> Where(Func<T, bool> predicate) => Wrap(Enumerable.Where(Source, item => predicate(item)));

    public T First() => SequenceElements.OrFail(SequenceElements.TryFirst(Source, Always, out T item), item, SequenceErrors.NoElements);

    public T First(Func<T, bool> predicate) =>
        SequenceElements.OrFail(SequenceElements.TryFirst(Source, predicate, out T item), item, SequenceErrors.NoMatch);

    public T FirstOrDefault()
    {
        SequenceElements.TryFirst(Source, Always, out T item);
        return item;
    }

    public T FirstOrDefault(Func<T, bool> predicate)
    {
        SequenceElements.TryFirst(Source, predicate, out T item);
        return item;
    }

    public T Last() => SequenceElements.OrFail(SequenceElements.TryLast(Source, Always, out T item), item, SequenceErrors.NoElements);

    public T Last(Func<T, bool> predicate) =>
        SequenceElements.OrFail(SequenceElements.TryLast(Source, predicate, out T item), item, SequenceErrors.NoMatch);

    public T LastOrDefault()
    {
        SequenceElements.TryLast(Source, Always, out T item);
        return item;
    }

    public T LastOrDefault(Func<T, bool> predicate)
    {
        SequenceElements.TryLast(Source, predicate, out T item);
        return item;
    }

    public T Single() => SequenceElements.OrFail(SequenceElements.TrySingle(Source, out T item), item, SequenceErrors.NoElements);

    public T Single(Func<T, bool> predicate) =>
        SequenceElements.OrFail(SequenceElements.TrySingle(Source, predicate, out T item), item, SequenceErrors.NoMatch);

    public T SingleOrDefault()
    {
        SequenceElements.TrySingle(Source, out T item);
        return item;
    }

    public T SingleOrDefault(Func<T, bool> predicate)
    {
        SequenceElements.TrySingle(Source, predicate, out T item);
        return item;
    }

    public bool All(Func<T, bool> predicate) => !SequenceElements.TryFirst(Source, item => !predicate(item), out _);

    /// <summary>The elements of run-time type <typeparamref name="TSubtype"/> (or derived); empty references are dropped.</summary>
    public ILinqEnumerable<TSubtype> OfType<TSubtype>() => LinqWrapper.Wrap(Enumerable.OfType<TSubtype>(Source));

    public ILinqEnumerable<TSubtype> OfType<TSubtype>(Func<TSubtype, bool> predicate) => OfType<TSubtype>().Where(predicate);

    /// <summary>Every element converted; a source that already is a sequence of <typeparamref name="TSubtype"/> is wrapped as it is.</summary>
    public ILinqEnumerable<TSubtype> Cast<TSubtype>() => LinqWrapper.Wrap(Enumerable.Cast<TSubtype>(Source));

    /// <summary>A stored collection answers with its own membership test, any other source with the element type's equality.</summary>
    public bool Contains(T value) => Enumerable.Contains(Source, value);

    public ILinqEnumerable<T> Except(IEnumerable<T> subset) => Wrap(Enumerable.Except(Source, subset));

    public ILinqEnumerable<TResult> Select<TResult>(Func<T, TResult> selector) => LinqWrapper.Wrap(Enumerable.Select(Source, selector));

    public ILinqEnumerable<T> Distinct() => Wrap(Enumerable.Distinct(Source));

    public ILinqEnumerable<T> Intersect(IEnumerable<T> other) => Wrap(Enumerable.Intersect(Source, other));

    /// <summary>A stored collection answers from its size without enumerating.</summary>
    public int Count() => Enumerable.Count(Source);

    public int Count(Func<T, bool> selector)
    {
        int count = 0;
        foreach (T item in Source)
        {
            if (selector(item))
            {
                count++;
            }
        }

        return count;
    }

    /// <summary>Stable ascending order of the keys under <paramref name="compare"/>; only its sign counts.</summary>
    public ILinqEnumerable<T> OrderBy<TKey>(Func<T, TKey> keySelector, Func<TKey, TKey, int> compare)
    {
        ArgumentNullException.ThrowIfNull(keySelector);
        return Wrap(Ordered(Source, keySelector, new PellComparer<TKey>(compare)));
    }

    public ILinqEnumerable<T> OrderBy(Func<T, int> keySelector) => OrderBy(keySelector, Int32Compare);

    public ILinqEnumerable<T> OrderBy(Func<T, long> keySelector) => OrderBy(keySelector, Int64Compare);

    /// <summary>Culture-aware order of the keys under the current culture.</summary>
    public ILinqEnumerable<T> OrderBy(Func<T, string> keySelector) => OrderBy(keySelector, StringCompare);

    /// <summary>The elements that fail the predicate first, then those that satisfy it, each group in source order.</summary>
    public ILinqEnumerable<T> OrderBy(Func<T, bool> keySelector) => OrderBy(keySelector, BoolCompare);

    public ILinqEnumerable<TR> SelectMany<TR>(Func<T, ILinqEnumerable<TR>> selector) =>
        LinqWrapper.Wrap(Enumerable.SelectMany<T, TR>(Source, item => selector(item)));

    public ILinqEnumerable<T> Take(int count) => Wrap(Enumerable.Take(Source, count));

    public ILinqEnumerable<T> TakeWhile(Func<T, bool> predicate) => Wrap(Enumerable.TakeWhile(Source, item => predicate(item)));

    public ILinqEnumerable<T> Skip(int count) => Wrap(Enumerable.Skip(Source, count));

    public ILinqEnumerable<T> SkipWhile(Func<T, bool> predicate) => Wrap(Enumerable.SkipWhile(Source, item => predicate(item)));

    public int MaxInteger(Func<T, int> selector) => SequenceAggregates.Max(Source, selector);

    public int MinInteger(Func<T, int> selector) => SequenceAggregates.Min(Source, selector);

    /// <summary>32-bit sum; a partial sum out of range fails with an overflow error.</summary>
    public int SumInteger(Func<T, int> selector) => SequenceAggregates.Sum(Source, selector);

    public long MaxLong(Func<T, long> selector) => SequenceAggregates.Max(Source, selector);

    public long MinLong(Func<T, long> selector) => SequenceAggregates.Min(Source, selector);

    /// <summary>64-bit sum; a partial sum out of range fails with an overflow error.</summary>
    public long SumLong(Func<T, long> selector) => SequenceAggregates.Sum(Source, selector);

    public double MaxDouble(Func<T, double> selector) => SequenceAggregates.Max(Source, selector);

    public double MinDouble(Func<T, double> selector) => SequenceAggregates.Min(Source, selector);

    public double SumDouble(Func<T, double> selector) => SequenceAggregates.Sum(Source, selector);

    public float MaxFloat(Func<T, float> selector) => SequenceAggregates.Max(Source, selector);

    public float MinFloat(Func<T, float> selector) => SequenceAggregates.Min(Source, selector);

    public float SumFloat(Func<T, float> selector) => SequenceAggregates.SumFloat(Source, selector);

    public void ForEach(Action<T> consumer)
    {
        foreach (T item in Source)
        {
            consumer(item);
        }
    }

    /// <summary>A new list, independent of the source.</summary>
    public List<T> ToList() => new(Source);

    /// <summary>A new array; <paramref name="element"/> is accepted and ignored.</summary>
    public T[] ToArray(Type element) => Enumerable.ToArray(Source);

    /// <summary>A repeated or empty key is an argument failure.</summary>
    public Dictionary<TKey, TValue> ToDictionary<TKey, TValue>(Func<T, TKey> keySelect, Func<T, TValue> itemSelect)
        where TKey : notnull => Enumerable.ToDictionary(Source, keySelect, itemSelect);

    public ILinqEnumerable<TResult> Join<TInner, TKey, TResult>(
        IEnumerable<TInner> inner,
        Func<T, TKey> outerKeySelector,
        Func<TInner, TKey> innerKeySelector,
        Func<T, TInner, TResult> resultSelector,
        Func<TKey, TKey, bool> equals,
        Func<TKey, int> getHash) =>
        Join(LinqWrapper.Wrap(inner), outerKeySelector, innerKeySelector, resultSelector, equals, getHash);

    /// <summary>Hash join: for each source element in order, every inner element with an equal key, in inner order.</summary>
    public ILinqEnumerable<TResult> Join<TInner, TKey, TResult>(
        ILinqEnumerable<TInner> inner,
        Func<T, TKey> outerKeySelector,
        Func<TInner, TKey> innerKeySelector,
        Func<T, TInner, TResult> resultSelector,
        Func<TKey, TKey, bool> equals,
        Func<TKey, int> getHash) =>
        LinqWrapper.Wrap(Enumerable.Join(Source, inner, outerKeySelector, innerKeySelector, resultSelector, new LinqEqualityComparer<TKey>(equals, getHash)));

    public ILinqEnumerable<TResult> Join<TInner, TResult>(
        ILinqEnumerable<TInner> inner, Func<T, int> outerKeySelector, Func<TInner, int> innerKeySelector, Func<T, TInner, TResult> resultSelector) =>
        Join(inner, outerKeySelector, innerKeySelector, resultSelector, Int32Equals, Int32Hash);

    public ILinqEnumerable<TResult> Join<TInner, TResult>(
        ILinqEnumerable<TInner> inner, Func<T, long> outerKeySelector, Func<TInner, long> innerKeySelector, Func<T, TInner, TResult> resultSelector) =>
        Join(inner, outerKeySelector, innerKeySelector, resultSelector, Int64Equals, Int64Hash);

    /// <summary>Join on ordinal string keys.</summary>
    public ILinqEnumerable<TResult> Join<TInner, TResult>(
        ILinqEnumerable<TInner> inner, Func<T, string> outerKeySelector, Func<TInner, string> innerKeySelector, Func<T, TInner, TResult> resultSelector) =>
        Join(inner, outerKeySelector, innerKeySelector, resultSelector, StringEquals, StringHash);

    /// <summary>The source, then <paramref name="additinal"/>, which is not read before the source is exhausted.</summary>
    public ILinqEnumerable<T> Concat(IEnumerable<T> additinal) => Wrap(Enumerable.Concat(Source, additinal));

    public IEnumerator<T> GetEnumerator() => Source.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    /// <summary>The elements of run-time type <typeparamref name="TSubtype"/> (or derived) that satisfy the predicate.</summary>
    public ILinqEnumerable<TSubtype> Where<TSubtype>(Func<TSubtype, bool> predicate) => OfType<TSubtype>().Where(predicate);

    public TSubtype FirstOrDefault<TSubtype>() => OfType<TSubtype>().FirstOrDefault();

    public TSubtype FirstOrDefault<TSubtype>(Func<TSubtype, bool> predicate) => OfType<TSubtype>().FirstOrDefault(predicate);

    public TSubtype LastOrDefault<TSubtype>() => OfType<TSubtype>().LastOrDefault();

    public TSubtype LastOrDefault<TSubtype>(Func<TSubtype, bool> predicate) => OfType<TSubtype>().LastOrDefault(predicate);

    private static LinqEnumerable<T> Wrap(IEnumerable<T> sequence) => new(sequence);

    // Buffers the source, takes every key once, then sorts positions stably at each enumeration.
    private static IEnumerable<T> Ordered<TKey>(IEnumerable<T> source, Func<T, TKey> keySelector, PellComparer<TKey> comparer)
    {
        T[] buffer = Enumerable.ToArray(source);
        if (buffer.Length == 0)
        {
            yield break;
        }

        var keys = new TKey[buffer.Length];
        var positions = new int[buffer.Length];
        for (int i = 0; i < buffer.Length; i++)
        {
            keys[i] = keySelector(buffer[i]);
            positions[i] = i;
        }

        StableSort.Sort(positions, (a, b) => comparer.Compare(keys[a], keys[b]));
        foreach (int position in positions)
        {
            yield return buffer[position];
        }
    }

    /// <summary>Adapts a caller's comparison function to the comparer interface.</summary>
    public readonly struct PellComparer<TValue> : IComparer<TValue>
    {
        private readonly Func<TValue, TValue, int> _compare;

        public PellComparer(Func<TValue, TValue, int> compare)
        {
            _compare = compare;
        }

        public int Compare(TValue? x, TValue? y) => _compare(x!, y!);
    }

    /// <summary>Adapts a caller's equality and hash functions to the equality comparer interface.</summary>
    public readonly struct LinqEqualityComparer<TT> : IEqualityComparer<TT>
    {
        private readonly Func<TT, TT, bool> _equals;
        private readonly Func<TT, int> _getHash;

        public LinqEqualityComparer(Func<TT, TT, bool> equals, Func<TT, int> getHash)
        {
            _equals = equals;
            _getHash = getHash;
        }

        public bool Equals(TT? x, TT? y) => _equals(x!, y!);

        public int GetHashCode(TT obj) => _getHash(obj);
    }
}
