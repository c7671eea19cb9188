using System.Numerics;

namespace Orn.Pell.Core.Collections.Linq;

/// <summary>The numeric aggregates of the query wrapper; the selector is applied once to every element, in order.</summary>
internal static class SequenceAggregates
{
    /// <summary>Checked sum: an integer step out of range is an overflow failure, never wrapped.</summary>
    public static TNumber Sum<T, TNumber>(IEnumerable<T> source, Func<T, TNumber> selector)
        where TNumber : INumber<TNumber>
    {
        ArgumentNullException.ThrowIfNull(selector);
        TNumber total = TNumber.Zero;
        foreach (T item in source)
        {
            total = checked(total + selector(item));
        }

        return total;
    }

    /// <summary>Added in double precision, narrowed to float once at the end.</summary>
    public static float SumFloat<T>(IEnumerable<T> source, Func<T, float> selector)
    {
        ArgumentNullException.ThrowIfNull(selector);
        double total = 0;
        foreach (T item in source)
        {
            total += selector(item);
        }

        return (float)total;
    }

    /// <summary>The largest value; a NaN held as the current maximum is replaced by the next value.</summary>
    public static TNumber Max<T, TNumber>(IEnumerable<T> source, Func<T, TNumber> selector)
        where TNumber : INumber<TNumber> =>
        Extreme(source, selector, static (x, current) => x > current || TNumber.IsNaN(current));

    /// <summary>The smallest value; a NaN becomes the minimum and is never replaced.</summary>
    public static TNumber Min<T, TNumber>(IEnumerable<T> source, Func<T, TNumber> selector)
        where TNumber : INumber<TNumber> =>
        Extreme(source, selector, static (x, current) => x < current || TNumber.IsNaN(x));

    private static TNumber Extreme<T, TNumber>(IEnumerable<T> source, Func<T, TNumber> selector, Func<TNumber, TNumber, bool> replaces)
    {
        ArgumentNullException.ThrowIfNull(selector);
        using IEnumerator<T> enumerator = source.GetEnumerator();
        if (!enumerator.MoveNext())
        {
            throw SequenceErrors.NoElements();
        }

        TNumber current = selector(enumerator.Current);
        while (enumerator.MoveNext())
        {
            TNumber x = selector(enumerator.Current);
            if (replaces(x, current))
            {
                current = x;
            }
        }

        return current;
    }
}
