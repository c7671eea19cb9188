using System.Collections.Concurrent;
using System.Runtime.InteropServices;

namespace Trn.Reference;

/// <summary>The read-only store of one set of design entities.</summary>
public class Reference : IReference
{
    private readonly ConcurrentDictionary<Type, object> cachedLists = new();
    private readonly Dictionary<EntityRefId, EntityRef> entityIdToRef;
    private readonly List<EntityRef> entities;

    /// <summary>Wraps the map (not copied) and indexes its entities in ordinal id order.</summary>
    public Reference(Dictionary<EntityRefId, EntityRef> map, string id)
    {
        GeneratedCodeVersion.ThrowIfNotSet();
        this.id = id;
        entityIdToRef = map;
        entities = new List<EntityRef>(map.Values);
        var sorted = CollectionsMarshal.AsSpan(entities);
        SortById(sorted, new EntityRef[sorted.Length]);
        for (var i = 1; i < sorted.Length; i++)
        {
            if (CompareIds(sorted[i - 1], sorted[i]) == 0)
            {
                throw new ArgumentException($"An item with the same key has already been added. Key: {sorted[i].id}");
            }
        }
    }

    public string id { get; }

    /// <summary>Reads a reference data file into a new store (see <see cref="ReferenceFile"/>).</summary>
    public static Reference CreateFromStream(Stream stream, bool shouldCacheReference) => ReferenceFile.CreateFromStream(stream, shouldCacheReference);

    public IReadOnlyList<T> GetAll<T>() where T : class
    {
        if (cachedLists.TryGetValue(typeof(T), out var cached))
        {
            return (List<T>)cached;
        }
        var list = new List<T>();
        GetAll(list);
        cachedLists[typeof(T)] = list;
        return list;
    }

    /// <summary>Appends every entity that is a T, in ordinal id order.</summary>
    public void GetAll<T>(IList<T> list) where T : class
    {
        foreach (var entity in entities)
        {
            if (entity is T match)
            {
                list.Add(match);
            }
        }
    }

    public T Get<T>(EntityRefId id) where T : class => (T)(object)entityIdToRef[id];

    public T? Find<T>(EntityRefId id) where T : class =>
        entityIdToRef.TryGetValue(id, out var entity) ? entity as T : null;

    /// <summary>Position of the entity in ordinal id order.</summary>
    /// <remarks>A binary search of the sorted entities: ids are unique, so it finds the one position.</remarks>
    public int GetEntityRefAtIndex(EntityRefId refId)
    {
        var sorted = CollectionsMarshal.AsSpan(entities);
        int low = 0, high = sorted.Length - 1;
        while (low <= high)
        {
            var middle = low + ((high - low) >> 1);
            var order = string.CompareOrdinal(sorted[middle].id.id, refId.id);
            if (order == 0)
            {
                return middle;
            }

            if (order < 0)
            {
                low = middle + 1;
            }
            else
            {
                high = middle - 1;
            }
        }

        throw new KeyNotFoundException($"The given key '{refId}' was not present in the dictionary.");
    }

    /// <summary>The entity at the position in ordinal id order if it is a T.</summary>
    public T? GetEntityRefAtIndex<T>(int index) where T : class => entities[index] as T;

    /// <summary>Every entity by id, in load order.</summary>
    public IReadOnlyDictionary<EntityRefId, EntityRef> GetEntities() => entityIdToRef;

    public int Count() => entityIdToRef.Count;

    /// <summary>Lets every entity work out its derived values, in load order.</summary>
    public void CacheReference()
    {
        foreach (var entity in entityIdToRef.Values)
        {
            entity.CacheReference();
        }
    }

    /// <summary>
    /// Merge sort by ordinal id, using the scratch (as long as the items). Each comparison reaches two strings far
    /// apart in memory, so the fewer comparisons of a merge sort beat the built-in sort; runs already in order cost one.
    /// </summary>
    private static void SortById(Span<EntityRef> items, Span<EntityRef> scratch)
    {
        if (items.Length < 2)
        {
            return;
        }
        var middle = items.Length / 2;
        SortById(items[..middle], scratch[..middle]);
        SortById(items[middle..], scratch[middle..]);
        if (CompareIds(items[middle - 1], items[middle]) <= 0)
        {
            return;
        }
        items.CopyTo(scratch);
        var left = scratch[..middle];
        var right = scratch[middle..];
        int l = 0, r = 0, next = 0;
        while (l < left.Length && r < right.Length)
        {
            items[next++] = CompareIds(right[r], left[l]) < 0 ? right[r++] : left[l++];
        }
        // Only one side has items left.
        left[l..].CopyTo(items[next..]);
        right[r..].CopyTo(items[next..]);
    }

    private static int CompareIds(EntityRef first, EntityRef second) => string.CompareOrdinal(first.id.id, second.id.id);
}
