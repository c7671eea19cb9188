namespace Platform.Ecs;

/// <summary>Maps a key to the set of entities whose component yields it; a lookup returns the index's own set.</summary>
public sealed class EntityIndex<TEntity, TKey> : EntityIndexBase<TEntity, TKey> where TEntity : Entity where TKey : notnull
{
    private readonly Dictionary<TKey, HashSet<TEntity>> _index = new();

    public EntityIndex(string name, Group<TEntity> group, Func<TEntity, IComponent?, TKey> getKey) : base(name, group, getKey)
    {
        Activate();
    }

    /// <summary>The live set of entities with the key (empty when none has it).</summary>
    public HashSet<TEntity> GetEntities(TKey key)
    {
        if (!_index.TryGetValue(key, out var entities))
        {
            entities = new HashSet<TEntity>(ReferenceEqualityComparer.Instance);
            _index.Add(key, entities);
        }
        return entities;
    }

    protected override void AddEntity(TKey key, TEntity entity) => GetEntities(key).Add(entity);

    protected override void RemoveEntity(TKey key, TEntity entity) => GetEntities(key).Remove(entity);

    protected override void Clear()
    {
        foreach (var entities in _index.Values)
        {
            entities.Clear();
        }
    }
}
