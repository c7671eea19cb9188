namespace Trn.Ost.Portable;

/// <summary>Picks one item of a weighted list with one seeded draw.</summary>
public static class DropRollExt
{
    /// <summary>The item the draw falls on; default when the weights sum to 0 or less.</summary>
    public static T? RollItem<T>(this IList<T> items, long seed, Func<T, int> weightSelect)
    {
        var total = 0;
        foreach (var item in items)
        {
            total = unchecked(total + weightSelect(item));
        }

        return Pick(items, RandomHelper.Range(0, total, seed), item => weightSelect(item));
    }

    /// <summary>The same as <see cref="RollItem{T}"/> with 64-bit weights.</summary>
    public static T? RollItemLongWeight<T>(this IList<T> items, long seed, Func<T, long> weightSelect)
    {
        var total = 0L;
        foreach (var item in items)
        {
            total = unchecked(total + weightSelect(item));
        }

        return Pick(items, RandomHelper.Range(0, total, seed), weightSelect);
    }

    private static T? Pick<T>(IList<T> items, long roll, Func<T, long> weightSelect)
    {
        foreach (var item in items)
        {
            roll -= weightSelect(item);
            if (roll < 0)
            {
                return item;
            }
        }

        return default;
    }
}
