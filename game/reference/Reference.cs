using System.Collections.Concurrent;

namespace Trn.Reference;

/// <summary>The read-only store of one set of design entities.</summary>
public class Reference : IReference
{
    private readonly ConcurrentDictionary<Type, object> cachedLists = new();
    private readonly Dictionary<EntityRefId, EntityRef> entityIdToRef;
    private readonly List<EntityRef> entities;
    private readonly Dictionary<EntityRefId, int> entityRefIdToIndex;

    /// <summary>Wraps the map (not copied) and indexes its entities in ordinal id order.</summary>
    public Reference(Dictionary<EntityRefId, EntityRef> map, string id)
    {
        GeneratedCodeVersion.ThrowIfNotSet();
        this.id = id;
        entityIdToRef = map;
        // Sorting the id strings with the entities as items keeps the comparisons on the strings themselves.
        var ids = new string?[map.Count];
        var sorted = new EntityRef[map.Count];
        var next = 0;
        foreach (var entity in map.Values)
        {
            ids[next] = entity.id.id;
            sorted[next++] = entity;
        }

        Array.Sort(ids, sorted, StringComparer.Ordinal);
        entities = new List<EntityRef>(sorted);
        entityRefIdToIndex = new Dictionary<EntityRefId, int>(sorted.Length);
        for (var i = 0; i < sorted.Length; i++)
        {
            entityRefIdToIndex.Add(sorted[i].id, i);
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
    public int GetEntityRefAtIndex(EntityRefId refId) => entityRefIdToIndex[refId];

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
}
