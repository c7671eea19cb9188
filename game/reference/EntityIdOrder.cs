namespace Trn.Reference;

/// <summary>Puts entities in ordinal order of their ids, the order of the store's index.</summary>
internal static class EntityIdOrder
{
    // Halves at least this long are sorted at once, up to four parts.
    private const int ForkLength = 1 << 14;
    private const int MostForks = 2;

    /// <summary>The entities sorted by id; two with the same id fail as a map would.</summary>
    public static EntityRef[] Sorted(ICollection<EntityRef> entities)
    {
        var items = entities.ToArray();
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
        return items;
    }

    /// <summary>Sorts the items by their keys (item i has key i), moving both; equal keys keep their order.</summary>
    public static void Sort(string?[] keys, EntityRef[] items)
    {
        var forks = 0;
        while (forks < MostForks && keys.Length >> (forks + 1) >= ForkLength)
        {
            forks++;
        }
        new Sorting(keys, items).Sort(0, keys.Length, forks);
    }

    /// <summary>
    /// Merge sort using the scratch (as long as the items). It compares the keys, never the entities, which a load is still
    /// filling while it sorts; the fewer comparisons of a merge sort beat the built-in sort; runs already in order cost one.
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
        Merge(keys, items, keyScratch, itemScratch, middle);
    }

    // Merges the sorted runs before and after the middle.
    private static void Merge(Span<string?> keys, Span<EntityRef> items, Span<string?> keyScratch, Span<EntityRef> itemScratch, int middle)
    {
        if (string.CompareOrdinal(keys[middle - 1], keys[middle]) <= 0)
        {
            return;
        }
        keys.CopyTo(keyScratch);
        items.CopyTo(itemScratch);
        int left = 0, right = middle, next = 0;
        while (left < middle && right < keys.Length)
        {
            var from = string.CompareOrdinal(keyScratch[right], keyScratch[left]) < 0 ? right++ : left++;
            keys[next] = keyScratch[from];
            items[next++] = itemScratch[from];
        }
        // Only one side has items left.
        var rest = left < middle ? left..middle : right..keys.Length;
        keyScratch[rest].CopyTo(keys[next..]);
        itemScratch[rest].CopyTo(items[next..]);
    }

    // One sort's arrays: its halves sort at once while forks are left, then merge.
    private sealed class Sorting(string?[] keys, EntityRef[] items)
    {
        private readonly string?[] _keyScratch = new string?[keys.Length];
        private readonly EntityRef[] _itemScratch = new EntityRef[keys.Length];

        public void Sort(int start, int end, int forks)
        {
            if (forks == 0)
            {
                EntityIdOrder.Sort(keys.AsSpan(start..end), items.AsSpan(start..end), _keyScratch.AsSpan(start..end), _itemScratch.AsSpan(start..end));
                return;
            }
            var middle = start + (end - start) / 2;
            LoadJobs.Run(() => Sort(start, middle, forks - 1), () => Sort(middle, end, forks - 1));
            Merge(keys.AsSpan(start..end), items.AsSpan(start..end), _keyScratch.AsSpan(start..end), _itemScratch.AsSpan(start..end), middle - start);
        }
    }
}
