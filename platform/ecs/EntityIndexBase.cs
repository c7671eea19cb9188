/*
 * Turns a group's added and removed events into keyed adds and removes that a subclass stores.
 * Activate attaches the handlers and then loads the present members; Deactivate detaches them and
 * empties the store. A replaced component arrives as a removal with the old instance, then an
 * addition with the new one, which moves the entity between keys.
 */
namespace Platform.Ecs;

/// <summary>Keeps an index current with the group it is built over; the key comes from the component that changed.</summary>
public abstract class EntityIndexBase<TEntity, TKey> : IEntityIndex where TEntity : Entity where TKey : notnull
{
    private readonly Group<TEntity> _group;
    /// <summary>
    /// Receives null while Activate loads members, so the key must then come from the entity. A
    /// removed or replaced instance has already left the entity when the event arrives, so its old
    /// key can come only from the component argument.
    /// </summary>
    private readonly Func<TEntity, IComponent?, TKey> _getKey;
    /// <summary>
    /// Held in fields so that Deactivate unsubscribes the same delegates Activate subscribed.
    /// </summary>
    private readonly Action<Group<TEntity>, TEntity, int, IComponent> _onAdded;
    private readonly Action<Group<TEntity>, TEntity, int, IComponent> _onRemoved;

    protected EntityIndexBase(string name, Group<TEntity> group, Func<TEntity, IComponent?, TKey> getKey)
    {
        this.name = name;
        _group = group;
        _getKey = getKey;
        _onAdded = (_, entity, _, component) => AddEntity(_getKey(entity, component), entity);
        _onRemoved = (_, entity, _, component) => RemoveEntity(_getKey(entity, component), entity);
    }

    public string name { get; }

    public void Activate()
    {
        _group.OnEntityAdded += _onAdded;
        _group.OnEntityRemoved += _onRemoved;
        foreach (var entity in _group)
        {
            AddEntity(_getKey(entity, null), entity);
        }
    }

    public void Deactivate()
    {
        _group.OnEntityAdded -= _onAdded;
        _group.OnEntityRemoved -= _onRemoved;
        Clear();
    }

    protected abstract void AddEntity(TKey key, TEntity entity);

    protected abstract void RemoveEntity(TKey key, TEntity entity);

    protected abstract void Clear();

    public override string ToString() => name;
}
