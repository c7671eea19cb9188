/*
 * Holds the life cycle of one kind of entity and routes component changes to the groups they
 * concern. CreateEntity takes an entity from the reuse stack or builds one, and hands it this
 * context as owner; the entity's changes come back through the IEntityOwner methods. A destroyed
 * entity returns to the reuse stack only when its retain count is zero, and until then waits in
 * the retained set. Groups are made on request by GetGroup and from then on updated on each change
 * to a component index their matcher names.
 */
namespace Platform.Ecs;

/// <summary>
/// Makes, reuses and destroys the entities of one kind, owns the component pools of its indices,
/// keeps one group per matcher current and holds the entity indices by name.
/// </summary>
public class Context<TEntity> : IContext, IEntityOwner where TEntity : Entity
{
    private readonly int _totalComponents;
    private readonly int _startCreationIndex;
    private readonly ContextInfo _contextInfo;
    private readonly Func<Entity, IAERC> _aercFactory;
    private readonly Func<TEntity> _entityFactory;
    private readonly Stack<IComponent>[] _componentPools;
    /// <summary>
    /// One array per component index, shared with each entity this context builds.
    /// </summary>
    private readonly IComponent?[][] _columns;
    private readonly HashSet<TEntity> _entities = new(ReferenceEqualityComparer.Instance);
    private readonly Stack<TEntity> _reusableEntities = new();
    /// <summary>
    /// Destroyed entities that something still retains; they must not be reused until
    /// EntityReleased moves them to the reuse stack.
    /// </summary>
    private readonly HashSet<TEntity> _retainedEntities = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<IMatcher<TEntity>, Group<TEntity>> _groups = new();
    /// <summary>
    /// Groups listed by component index, so a change visits only the groups whose matcher names
    /// that component; null where no group does.
    /// </summary>
    private readonly List<Group<TEntity>>?[] _groupsForIndex;
    private readonly Dictionary<string, IEntityIndex> _entityIndices = new(StringComparer.Ordinal);
    /// <summary>
    /// Snapshot of _entities, built on demand; whatever changes the set must reset this to null.
    /// </summary>
    private TEntity[]? _entitiesCache;
    private int _creationIndex;
    /// <summary>
    /// Counts the entities ever built, not the living ones, and gives each new one its slot.
    /// </summary>
    private int _slotCount;

    public Context(int totalComponents, int startCreationIndex, ContextInfo contextInfo, Func<Entity, IAERC> aercFactory, Func<TEntity> entityFactory)
    {
        // The pools, columns and group lists below are indexed by component index, so names and
        // types must cover exactly the same range.
        if (contextInfo.componentNames.Length != totalComponents || contextInfo.componentTypes.Length != totalComponents)
        {
            throw new EcsException(
                $"Invalid ContextInfo for '{contextInfo.name}'!\nExpected {totalComponents} component(s) but got {contextInfo.componentNames.Length} name(s) and {contextInfo.componentTypes.Length} type(s).",
                "The context info must name and type every component index.");
        }
        _totalComponents = totalComponents;
        _startCreationIndex = startCreationIndex;
        _creationIndex = startCreationIndex;
        _contextInfo = contextInfo;
        _aercFactory = aercFactory;
        _entityFactory = entityFactory;
        _componentPools = new Stack<IComponent>[totalComponents];
        for (var i = 0; i < totalComponents; i++)
        {
            _componentPools[i] = new Stack<IComponent>();
        }
        _columns = new IComponent?[totalComponents][];
        Array.Fill(_columns, []);
        _groupsForIndex = new List<Group<TEntity>>?[totalComponents];
    }

    public event Action<Context<TEntity>, TEntity>? OnEntityCreated;
    public event Action<Context<TEntity>, TEntity>? OnEntityDestroyed;

    public int totalComponents => _totalComponents;
    public ContextInfo contextInfo => _contextInfo;
    public Stack<IComponent>[] componentPools => _componentPools;
    public int count => _entities.Count;
    public int reusableEntitiesCount => _reusableEntities.Count;
    public int retainedEntitiesCount => _retainedEntities.Count;

    public TEntity CreateEntity()
    {
        // A reused entity gets a fresh creation index but no new slot. Starting at 1, two new
        // entities get indices 1 and 2 and slots 0 and 1; if the first is destroyed and reused, it
        // gets index 3 while the slot count stays at 2.
        if (_reusableEntities.TryPop(out var entity))
        {
            entity.Reactivate(_creationIndex++);
        }
        else
        {
            entity = _entityFactory();
            entity.Initialize(this, _creationIndex++, _slotCount++, _columns, _componentPools, _contextInfo, _aercFactory(entity));
        }
        _entities.Add(entity);
        _entitiesCache = null;
        // Handlers run once the entity is in the set, but before the caller receives it.
        OnEntityCreated?.Invoke(this, entity);
        return entity;
    }

    /// <summary>
    /// Callers share the same array until an entity is created or destroyed, so they must not write
    /// to it.
    /// </summary>
    public TEntity[] GetEntities() => _entitiesCache ??= [.. _entities];

    /// <summary>The group of the matcher, made and filled on first request and kept.</summary>
    public Group<TEntity> GetGroup(IMatcher<TEntity> matcher)
    {
        if (_groups.TryGetValue(matcher, out var group))
        {
            return group;
        }
        group = new Group<TEntity>(matcher);
        // Existing entities are entered through the silent method, before the group is listed for
        // updates or returned to the caller.
        foreach (var entity in _entities)
        {
            group.HandleEntitySilently(entity);
        }
        _groups.Add(matcher, group);
        foreach (var index in matcher.indices)
        {
            (_groupsForIndex[index] ??= new List<Group<TEntity>>()).Add(group);
        }
        return group;
    }

    public void AddEntityIndex(IEntityIndex entityIndex)
    {
        if (!_entityIndices.TryAdd(entityIndex.name, entityIndex))
        {
            throw new EcsException($"Cannot add EntityIndex '{entityIndex.name}' to context '{this}'!", "An EntityIndex with this name has already been added.");
        }
    }

    public IEntityIndex GetEntityIndex(string name) =>
        _entityIndices.TryGetValue(name, out var entityIndex)
            ? entityIndex
            : throw new EcsException($"Cannot get EntityIndex '{name}' from context '{this}'!", "No EntityIndex with this name has been added.");

    public void DestroyAllEntities()
    {
        // The loop walks the array snapshot, because destroying an entity removes it from
        // _entities, which could not be enumerated meanwhile.
        foreach (var entity in GetEntities())
        {
            entity.Destroy();
        }
    }

    /// <summary>Destroys every entity and starts the creation index again.</summary>
    public void Reset()
    {
        DestroyAllEntities();
        // The slot count is not reset: entities kept for reuse still have their slots, and
        // starting again would hand out the same slots twice.
        _creationIndex = _startCreationIndex;
    }

    public override string ToString() => _contextInfo.name;

    void IEntityOwner.ComponentAdded(Entity entity, int index, IComponent component) => UpdateGroups(entity, index, component);

    void IEntityOwner.ComponentRemoved(Entity entity, int index, IComponent component) => UpdateGroups(entity, index, component);

    /// <summary>
    /// A replacement passes both the old and the new component to UpdateEntity, whereas adding and
    /// removing go through HandleEntity.
    /// </summary>
    void IEntityOwner.ComponentReplaced(Entity entity, int index, IComponent previous, IComponent component)
    {
        var groups = _groupsForIndex[index];
        if (groups == null)
        {
            return;
        }
        var typed = (TEntity)entity;
        for (var i = 0; i < groups.Count; i++)
        {
            groups[i].UpdateEntity(typed, index, previous, component);
        }
    }

    private void UpdateGroups(Entity entity, int index, IComponent component)
    {
        var groups = _groupsForIndex[index];
        if (groups == null)
        {
            return;
        }
        var typed = (TEntity)entity;
        // Counting by index tolerates a handler that requests a new group during the loop:
        // GetGroup may append to this list, which would make a foreach throw.
        for (var i = 0; i < groups.Count; i++)
        {
            groups[i].HandleEntity(typed, index, component);
        }
    }

    void IEntityOwner.DestroyEntity(Entity entity)
    {
        var typed = (TEntity)entity;
        // Removal doubles as the check that the entity is alive and belongs here; destroying one
        // twice ends in the exception.
        if (!_entities.Remove(typed))
        {
            throw new EcsException($"'{this}' cannot destroy {entity}!", "This cannot happen!?!");
        }
        _entitiesCache = null;
        entity.InternalDestroy();
        OnEntityDestroyed?.Invoke(this, typed);
        // The count is read after InternalDestroy and the handlers, since either may change it. An
        // entity released during those steps is not yet in the retained set, so EntityReleased
        // ignores it and it is pushed just once, here.
        if (entity.retainCount == 0)
        {
            _reusableEntities.Push(typed);
        }
        else
        {
            _retainedEntities.Add(typed);
        }
    }

    void IEntityOwner.EntityReleased(Entity entity)
    {
        var typed = (TEntity)entity;
        // A living entity stays in use whatever its retain count. Requiring removal from the
        // retained set also keeps a destroyed one from being pushed twice, which would hand the
        // same object to two CreateEntity calls.
        if (!entity.isEnabled && _retainedEntities.Remove(typed))
        {
            _reusableEntities.Push(typed);
        }
    }
}
