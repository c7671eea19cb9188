namespace Platform.Ecs;

/// <summary>Reference counter that tracks its owners: a holder registers once and releases only what it registered.</summary>
public sealed class SafeAERC : IAERC
{
    private readonly Entity _entity;
    // Made on the first retain: most entities are never held, and a smaller entity leaves more of them in the cache.
    private HashSet<object>? _owners;

    public SafeAERC(Entity entity)
    {
        _entity = entity;
    }

    public int retainCount => _owners?.Count ?? 0;

    public void Retain(object owner)
    {
        if (!(_owners ??= new(ReferenceEqualityComparer.Instance)).Add(owner))
        {
            throw new EcsException($"Entity {_entity} is already retained by {owner}!", "The owner already holds the entity: release it before retaining again.");
        }
    }

    public void Release(object owner)
    {
        if (_owners == null || !_owners.Remove(owner))
        {
            throw new EcsException($"Entity {_entity} is not retained by {owner}!", "An owner can only release an entity it retained.");
        }
    }
}
