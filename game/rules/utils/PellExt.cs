namespace Orn.Portable.Utils;

/// <summary>Averages in single precision.</summary>
public static class PellExt
{
    /// <summary>The float sum over the count; NaN for an empty list.</summary>
    public static float Average<T>(this IList<T> list, Func<T, long> itemSelector)
    {
        var sum = 0f;
        foreach (var item in list)
        {
            sum += itemSelector(item);
        }

        return sum / list.Count;
    }
}
