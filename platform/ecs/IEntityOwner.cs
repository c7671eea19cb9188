namespace Platform.Ecs;

/// <summary>The context that made an entity: told of each change, so it keeps its groups current and reuses the entity.</summary>
public interface IEntityOwner
{
    void ComponentAdded(Entity entity, int index, IComponent component);

    /// <summary>After the removal, with the removed instance.</summary>
    void ComponentRemoved(Entity entity, int index, IComponent component);

    /// <summary>After the replace, with the previous and the new instance.</summary>
    void ComponentReplaced(Entity entity, int index, IComponent previous, IComponent component);

    /// <summary>The last holder released the entity.</summary>
    void EntityReleased(Entity entity);

    /// <summary>The entity asks to be torn down.</summary>
    void DestroyEntity(Entity entity);
}
