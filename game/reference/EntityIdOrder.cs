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
        var ids = new string?[items.Length];
        var keys = new int[items.Length];
        for (var i = 0; i < items.Length; i++)
        {
            ids[i] = items[i].id.id;
            keys[i] = i;
        }
        Sort(keys, ids, items);
        for (var i = 1; i < items.Length; i++)
        {
            if (string.CompareOrdinal(items[i - 1].id.id, items[i].id.id) == 0)
            {
                throw new ArgumentException($"An item with the same key has already been added. Key: {items[i].id}");
            }
        }
        return items;
    }

    /// <summary>
    /// Sorts the items by the texts of their keys, moving both: item i has key i, the index of its text, or -1 for none,
    /// which comes first. Equal texts keep their order.
    /// </summary>
    public static void Sort(int[] keys, string?[] texts, EntityRef[] items)
    {
        var forks = 0;
        while (forks < MostForks && items.Length >> (forks + 1) >= ForkLength)
        {
            forks++;
        }
        new Sorting(keys, texts, items).Sort(0, items.Length, forks);
    }

    // One sort's arrays: its halves sort at once while forks are left, then merge. The items from start to end use the
    // scratch from start / 2 to end / 2, so parts sorting at once never share scratch.
    private sealed class Sorting(int[] keys, string?[] texts, EntityRef[] items)
    {
        private readonly int[] _keyScratch = new int[keys.Length / 2];
        private readonly EntityRef[] _itemScratch = new EntityRef[keys.Length / 2];

        public void Sort(int start, int end, int forks)
        {
            var scratch = (start / 2)..(end / 2);
            if (forks == 0)
            {
                Sort(keys.AsSpan(start..end), items.AsSpan(start..end), _keyScratch.AsSpan(scratch), _itemScratch.AsSpan(scratch));
                return;
            }
            var middle = start + (end - start) / 2;
            LoadJobs.Run(() => Sort(start, middle, forks - 1), () => Sort(middle, end, forks - 1));
            Merge(keys.AsSpan(start..end), items.AsSpan(start..end), _keyScratch.AsSpan(scratch), _itemScratch.AsSpan(scratch), middle - start);
        }

        /// <summary>
        /// Merge sort using the scratch (at least half as long as the items). It compares the keys' texts, never the entities,
        /// which a load is still filling while it sorts; the fewer comparisons of a merge sort beat the built-in sort; runs
        /// already in order cost one comparison.
        /// </summary>
        private void Sort(Span<int> keys, Span<EntityRef> items, Span<int> keyScratch, Span<EntityRef> itemScratch)
        {
            if (keys.Length < 2)
            {
                return;
            }
            var middle = keys.Length / 2;
            Sort(keys[..middle], items[..middle], keyScratch, itemScratch);
            Sort(keys[middle..], items[middle..], keyScratch, itemScratch);
            Merge(keys, items, keyScratch, itemScratch, middle);
        }

        // Merges the sorted runs before and after the middle, moving the first run aside into the scratch.
        private void Merge(Span<int> keys, Span<EntityRef> items, Span<int> keyScratch, Span<EntityRef> itemScratch, int middle)
        {
            if (Compare(keys[middle - 1], keys[middle]) <= 0)
            {
                return;
            }
            keys[..middle].CopyTo(keyScratch);
            items[..middle].CopyTo(itemScratch);
            int left = 0, right = middle, next = 0;
            // The next free place never passes the second run's next item.
            while (left < middle && right < keys.Length)
            {
                if (Compare(keys[right], keyScratch[left]) < 0)
                {
                    keys[next] = keys[right];
                    items[next++] = items[right++];
                }
                else
                {
                    keys[next] = keyScratch[left];
                    items[next++] = itemScratch[left++];
                }
            }
            // What is left of the second run is in its place already.
            keyScratch[left..middle].CopyTo(keys[next..]);
            itemScratch[left..middle].CopyTo(items[next..]);
        }

        private int Compare(int first, int second) =>
            string.CompareOrdinal(first < 0 ? null : texts[first], second < 0 ? null : texts[second]);
    }
}
