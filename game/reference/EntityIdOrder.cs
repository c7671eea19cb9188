using System.Runtime.InteropServices;

namespace Trn.Reference;

/// <summary>Puts entities in ordinal order of their ids, the order of the store's index.</summary>
internal static class EntityIdOrder
{
    /// <summary>The entities sorted by id; two with the same id fail as a map would.</summary>
    public static List<EntityRef> Sorted(ICollection<EntityRef> entities)
    {
        var sorted = new List<EntityRef>(entities);
        var items = CollectionsMarshal.AsSpan(sorted);
        var keys = new string?[items.Length];
        for (var i = 0; i < items.Length; i++)
        {
            keys[i] = items[i].id.id;
        }
        Sort(keys, items);
        for (var i = 1; i < keys.Length; i++)
        {
            if (string.CompareOrdinal(keys[i - 1], keys[i]) == 0)
            {
                throw new ArgumentException($"An item with the same key has already been added. Key: {items[i].id}");
            }
        }
        return sorted;
    }

    /// <summary>Sorts the items by their keys (item i has key i), moving both; equal keys keep their order.</summary>
    public static void Sort(Span<string?> keys, Span<EntityRef> items) =>
        Sort(keys, items, new string?[keys.Length], new EntityRef[keys.Length]);

    /// <summary>
    /// Merge sort using the scratch (as long as the items). Comparing the keys, not the entities, saves a jump to each
    /// entity, and the fewer comparisons of a merge sort beat the built-in sort; runs already in order cost one.
    /// </summary>
    private static void Sort(Span<string?> keys, Span<EntityRef> items, Span<string?> keyScratch, Span<EntityRef> itemScratch)
    {
        if (keys.Length < 2)
        {
            return;
        }
        var middle = keys.Length / 2;
        Sort(keys[..middle], items[..middle], keyScratch[..middle], itemScratch[..middle]);
        Sort(keys[middle..], items[middle..], keyScratch[middle..], itemScratch[middle..]);
        if (string.CompareOrdinal(keys[middle - 1], keys[middle]) <= 0)
        {
            return;
        }
        keys.CopyTo(keyScratch);
        items.CopyTo(itemScratch);
        int left = 0, right = middle, next = 0;
        while (left < middle && right < keys.Length)
        {
            var fromRight = string.CompareOrdinal(keyScratch[right], keyScratch[left]) < 0;
            var from = fromRight ? right++ : left++;
            keys[next] = keyScratch[from];
            items[next++] = itemScratch[from];
        }
        // Only one side has items left.
        var rest = left < middle ? left..middle : right..keys.Length;
        keyScratch[rest].CopyTo(keys[next..]);
        itemScratch[rest].CopyTo(items[next..]);
    }
}
