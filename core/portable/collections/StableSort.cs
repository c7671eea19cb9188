namespace Orn.Pell.Core.Collections;

/// <summary>Stable merge sort that lets a failure of the comparison pass unchanged (the platform's sorts wrap it).</summary>
internal static class StableSort
{
    /// <summary>Sorts in place; only the sign of <paramref name="compare"/> counts and equal items keep their order.</summary>
    public static void Sort<T>(T[] items, Func<T, T, int> compare)
    {
        T[] from = items;
        T[] to = new T[items.Length];
        for (int width = 1; width < items.Length; width *= 2)
        {
            for (int start = 0; start < items.Length; start += 2 * width)
            {
                Merge(from, to, start, System.Math.Min(start + width, items.Length), System.Math.Min(start + (2 * width), items.Length), compare);
            }

            (from, to) = (to, from);
        }

        if (!ReferenceEquals(from, items))
        {
            Array.Copy(from, items, items.Length);
        }
    }

    private static void Merge<T>(T[] from, T[] to, int start, int middle, int end, Func<T, T, int> compare)
    {
        int left = start;
        int right = middle;
        for (int i = start; i < end; i++)
        {
            bool takeLeft = left < middle && (right >= end || compare(from[left], from[right]) <= 0);
            to[i] = takeLeft ? from[left++] : from[right++];
        }
    }
}
