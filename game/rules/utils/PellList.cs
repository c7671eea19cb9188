/*
 * Sorts the items of a sequence into groups in one eager pass. The first overload creates a fresh
 * map and passes it to the second, which finds or creates each item's group through
 * PellDictionary.GetValue.
 */
using Orn.Pell.Core.Collections;
using Orn.Pell.Core.Collections.Linq;

namespace Orn.Portable.Utils;

/// <summary>Grouping of a list by key.</summary>
public static class PellList
{
    /// <summary>The groups in the order their keys first appeared.</summary>
    public static ILinqEnumerable<TGroup> GroupListBy<T, TKey, TGroup>(
        this IEnumerable<T> list, Func<T, TKey> keySelector, Func<TKey, TGroup> groupingSelector, Action<TGroup, T> itemSelector)
        where TKey : notnull
    {
        var groups = new Dictionary<TKey, TGroup>();
        list.GroupListBy(keySelector, groupingSelector, itemSelector, groups);
        return LinqWrapper.Wrap(groups.Values);
    }

    /// <summary>
    /// Groups already in the map are kept and receive further items, so repeated calls accumulate.
    /// </summary>
    public static void GroupListBy<T, TKey, TGroup>(
        this IEnumerable<T> list,
        Func<T, TKey> keySelector,
        Func<TKey, TGroup> groupingSelector,
        Action<TGroup, T> itemSelector,
        IDictionary<TKey, TGroup> groupingMap)
    {
        foreach (var item in list)
        {
            // The group is stored before the item is added and is passed by value, so it must be a
            // reference type for additions to stick. Keying 5, 2, 7 by remainder of 2 gives group
            // 1 with 5 and 7, then group 0 with 2.
            itemSelector(groupingMap.GetValue(keySelector(item), groupingSelector), item);
        }
    }
}
