/*
 * Stores one entity per key in a dictionary that the base class drives from group events. The
 * constructor activates the index, so members already in the group are loaded at once and a
 * duplicate key among them makes construction throw.
 */
namespace Platform.Ecs;

/// <summary>Maps a key to the one entity whose component yields it; a second entity with the same key is refused.</summary>
public sealed class PrimaryEntityIndex<TEntity, TKey> : EntityIndexBase<TEntity, TKey> where TEntity : Entity where TKey : notnull
{
    private readonly Dictionary<TKey, TEntity> _index = new();

    public PrimaryEntityIndex(string name, Group<TEntity> group, Func<TEntity, IComponent?, TKey> getKey) : base(name, group, getKey)
    {
        Activate();
    }

    /// <summary>
    /// Gives null when no entity has the key.
    /// </summary>
    public TEntity? GetEntity(TKey key) => _index.GetValueOrDefault(key);

    protected override void AddEntity(TKey key, TEntity entity)
    {
        if (!_index.TryAdd(key, entity))
        {
            throw new EcsException($"Entity for key '{key}' already exists!", $"Only one entity for a primary key is allowed in index '{name}'.");
        }
    }

    protected override void RemoveEntity(TKey key, TEntity entity)
    {
        // Removes the entry only if this very entity holds it, so an entity that was refused for a
        // duplicate key cannot evict the holder when it leaves.
        if (_index.TryGetValue(key, out var held) && ReferenceEquals(held, entity))
        {
            _index.Remove(key);
        }
    }

    protected override void Clear() => _index.Clear();
}
