using System.Collections.Concurrent;

namespace Trn.Reference;

/// <summary>The read-only store of one set of design entities.</summary>
public class Reference : IReference
{
    private readonly ConcurrentDictionary<Type, object> cachedLists = new();
    private readonly Dictionary<EntityRefId, EntityRef> entityIdToRef;
    private readonly EntityRef[] entities;

    /// <summary>Wraps the map (not copied) and indexes its entities in ordinal id order.</summary>
    public Reference(Dictionary<EntityRefId, EntityRef> map, string id)
        : this(map, id, SortedIndex(map))
    {
    }

    /// <summary>Wraps the map and the index of its entities already sorted by id, as a load builds them.</summary>
    internal Reference(Dictionary<EntityRefId, EntityRef> map, string id, EntityRef[] sortedEntities)
    {
        GeneratedCodeVersion.ThrowIfNotSet();
        this.id = id;
        entityIdToRef = map;
        entities = sortedEntities;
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
        var sorted = entities;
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
    public T? GetEntityRefAtIndex<T>(int index) where T : class =>
        (uint)index < (uint)entities.Length
            ? entities[index] as T
            : throw new ArgumentOutOfRangeException(nameof(index), "Index was out of range. Must be non-negative and less than the size of the collection.");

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

    private static EntityRef[] SortedIndex(Dictionary<EntityRefId, EntityRef> map)
    {
        GeneratedCodeVersion.ThrowIfNotSet();
        return EntityIdOrder.Sorted(map.Values);
    }
}
