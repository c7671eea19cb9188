namespace Platform.Ecs;

/// <summary>
/// Every entity of a context that its matcher accepts, kept current on each add, replace and remove.
/// A replace on a member is reported as a removal of the old instance followed by an addition of the new one.
/// </summary>
public sealed class Group<TEntity> where TEntity : Entity
{
    private readonly HashSet<TEntity> _entities = new(ReferenceEqualityComparer.Instance);
    private readonly TEntity[]?[] _spareArrays = new TEntity[]?[8];
    private TEntity[] _entitiesCache = [];
    private bool _entitiesHandedOut;

    public Group(IMatcher<TEntity> matcher)
    {
        this.matcher = matcher;
    }

    /// <summary>Raised when an entity enters the group (or a member's component was replaced).</summary>
    public event Action<Group<TEntity>, TEntity, int, IComponent>? OnEntityAdded;

    /// <summary>Raised when an entity leaves the group (or before a member's component is replaced).</summary>
    public event Action<Group<TEntity>, TEntity, int, IComponent>? OnEntityRemoved;

    /// <summary>Raised after a member's component was replaced.</summary>
    public event Action<Group<TEntity>, TEntity, int, IComponent, IComponent>? OnEntityUpdated;

    public IMatcher<TEntity> matcher { get; }
    public int count => _entities.Count;

    /// <summary>Adds or drops the entity without raising events (used to fill a new group).</summary>
    public void HandleEntitySilently(TEntity entity)
    {
        if (matcher.Matches(entity))
        {
            Add(entity);
        }
        else
        {
            Remove(entity);
        }
    }

    public void HandleEntity(TEntity entity, int index, IComponent component)
    {
        if (matcher.Matches(entity))
        {
            if (Add(entity))
            {
                OnEntityAdded?.Invoke(this, entity, index, component);
            }
        }
        else if (Remove(entity))
        {
            OnEntityRemoved?.Invoke(this, entity, index, component);
        }
    }

    public void UpdateEntity(TEntity entity, int index, IComponent previous, IComponent component)
    {
        // A replace keeps the membership, which always equals the matcher's verdict: cheaper than a set lookup.
        if (matcher.Matches(entity))
        {
            OnEntityRemoved?.Invoke(this, entity, index, previous);
            OnEntityAdded?.Invoke(this, entity, index, component);
            OnEntityUpdated?.Invoke(this, entity, index, previous, component);
        }
    }

    public bool ContainsEntity(TEntity entity) => _entities.Contains(entity);

    /// <summary>The members as an array that stays the same until the membership changes.</summary>
    // Kept current on every membership change, so fetching it is no call: a loop over it then keeps its
    // variables in registers, where a build on first fetch would make the JIT save them around that call.
    public TEntity[] GetEntities()
    {
        _entitiesHandedOut = true;
        return _entitiesCache;
    }

    /// <summary>Copies the members into the buffer, which is cleared first.</summary>
    public List<TEntity> GetEntities(List<TEntity> buffer)
    {
        buffer.Clear();
        foreach (var entity in _entities)
        {
            buffer.Add(entity);
        }
        return buffer;
    }

    /// <summary>The only member, or null when there is none; more than one is an error.</summary>
    public TEntity? GetSingleEntity()
    {
        switch (_entities.Count)
        {
            case 0:
                return null;
            case 1:
                foreach (var entity in _entities)
                {
                    return entity;
                }
                return null;
            default:
                throw new EcsException($"Cannot get the single entity from {this}!\nGroup contains {_entities.Count} entities:", "Make sure only one entity matches the group's matcher.");
        }
    }

    /// <summary>Allocation-free enumeration; the membership must not change during it (use <see cref="GetEntities()"/>).</summary>
    public HashSet<TEntity>.Enumerator GetEnumerator() => _entities.GetEnumerator();

    public override string ToString() => $"Group({matcher})";

    private bool Add(TEntity entity)
    {
        if (!_entities.Add(entity))
        {
            return false;
        }
        RefreshEntities();
        return true;
    }

    private bool Remove(TEntity entity)
    {
        if (!_entities.Remove(entity))
        {
            return false;
        }
        RefreshEntities();
        return true;
    }

    /// <summary>
    /// Fills an array in the set's order. One handed out stays as it was; one nobody was given is kept, by its
    /// length, to be filled again when the count comes back to it (members that come and go in a burst).
    /// </summary>
    private void RefreshEntities()
    {
        var previous = _entitiesCache;
        var count = _entities.Count;
        ref var spare = ref _spareArrays[count % _spareArrays.Length];
        TEntity[] entities;
        if (spare?.Length == count)
        {
            entities = spare;
            spare = null;
        }
        else
        {
            entities = new TEntity[count];
        }
        _entities.CopyTo(entities);
        _entitiesCache = entities;
        if (!_entitiesHandedOut && previous.Length > 0)
        {
            _spareArrays[previous.Length % _spareArrays.Length] = previous;
        }
        _entitiesHandedOut = false;
    }
}
