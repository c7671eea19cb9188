/*
 * Subscribes one handler to the add and remove events of its groups and keeps a set of the
 * entities they report, so that changes can be processed in batches. Construction activates it at
 * once. A consumer reads collectedEntities and then calls ClearCollectedEntities, because
 * gathering goes on and each entity stays retained until then.
 */
namespace Platform.Ecs;

/// <summary>Gathers the entities that enter or leave its groups until it is cleared; it holds each one it gathered.</summary>
public sealed class Collector<TEntity> where TEntity : Entity
{
    private readonly Group<TEntity>[] _groups;
    private readonly GroupEvent[] _events;
    private readonly HashSet<TEntity> _collected = new(ReferenceEqualityComparer.Instance);
    private readonly Action<Group<TEntity>, TEntity, int, IComponent> _onChanged;
    private bool _active;

    public Collector(Group<TEntity> group, GroupEvent groupEvent) : this([group], [groupEvent])
    {
    }

    public Collector(Group<TEntity>[] groups, GroupEvent[] events)
    {
        if (groups.Length != events.Length)
        {
            throw new EcsException($"Unbalanced count with groups ({groups.Length}) and group events ({events.Length}).", "Group and group event count must be equal.");
        }
        _groups = groups;
        _events = events;
        _onChanged = Collect;
        Activate();
    }

    /// <summary>
    /// This is the live set, not a copy: clearing empties it for whoever still holds it.
    /// </summary>
    public HashSet<TEntity> collectedEntities => _collected;
    public int count => _collected.Count;

    public void Activate()
    {
        if (_active)
        {
            return;
        }
        _active = true;
        for (var i = 0; i < _groups.Length; i++)
        {
            // Groups and events pair by position. Added takes only the first subscription, Removed
            // only the second, and another value takes both.
            if (_events[i] != GroupEvent.Removed)
            {
                _groups[i].OnEntityAdded += _onChanged;
            }
            if (_events[i] != GroupEvent.Added)
            {
                _groups[i].OnEntityRemoved += _onChanged;
            }
        }
    }

    /// <summary>Stops gathering and forgets what was gathered.</summary>
    public void Deactivate()
    {
        if (!_active)
        {
            return;
        }
        _active = false;
        foreach (var group in _groups)
        {
            // Both are removed whatever the event was, as removing a handler that was not attached
            // does nothing.
            group.OnEntityAdded -= _onChanged;
            group.OnEntityRemoved -= _onChanged;
        }
        ClearCollectedEntities();
    }

    public void ClearCollectedEntities()
    {
        foreach (var entity in _collected)
        {
            entity.Release(this);
        }
        _collected.Clear();
    }

    private void Collect(Group<TEntity> group, TEntity entity, int index, IComponent component)
    {
        // An entity reported twice, say by two groups, is retained once, matching the single
        // Release on clearing.
        if (_collected.Add(entity))
        {
            entity.Retain(this);
        }
    }
}
