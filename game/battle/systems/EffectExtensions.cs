/*
 * Creates effects in two separate steps. The ResolveEffectOnTarget, ResolveEffectAtPoint and
 * ResolveChildEffect methods create the entity through CreateEffect, which links it into a tree,
 * and then set its aim. ResolveEffect adds the components of the effect's kind, which is what
 * systems such as DamageEffectSystem react to. A tree shares one node holding the caster's stats
 * and position.
 */
namespace Trn.Game.Simulation;

/// <summary>Creates effect entities with their tree links and resolves design effects into the components of their kind.</summary>
public static class EffectExtensions
{
    /// <summary>
    /// A child takes node and root from its parent, while a root gets a new node and is its own
    /// root. Say root 10 has node 11: its child 12 has parent 10, root 10 and node 11, and a child
    /// of 12 has parent 12 but still root 10 and node 11.
    /// </summary>
    public static GameEntity CreateEffect(this GameContext context, Effect effect, int casterId, GameEntity? parentEffectEntity)
    {
        if (parentEffectEntity == null)
        {
            // Checked before the entity is created, so a missing caster leaves no half-built
            // effect behind. Children skip the check because their tree already has its node, so
            // they can start after the caster is gone.
            RequireCaster(context, casterId);
        }
        var entity = context.CreateEntity();
        entity.AddId(context.GenerateId(0, 0, 0));
        entity.AddEffect(effect);
        entity.AddEffectCasterId(casterId);
        if (parentEffectEntity != null)
        {
            entity.AddEffectNodeId(parentEffectEntity.effectNodeId.value);
            entity.AddEffectParentId(parentEffectEntity.id.value);
            entity.AddEffectRootId(parentEffectEntity.effectRootId.value);
        }
        else
        {
            entity.AddEffectNodeId(context.CreateEffectNode(casterId).id.value);
            entity.AddEffectRootId(entity.id.value);
        }
        return entity;
    }

    /// <summary>Snapshots the caster's stats and position into the node entity of a new tree.</summary>
    public static GameEntity CreateEffectNode(this GameContext context, int casterId)
    {
        // The caster must have unit stats and a position, as both are read here for the whole
        // tree.
        var caster = RequireCaster(context, casterId);
        var node = context.CreateEntity();
        node.AddId(context.GenerateId(0, 0, 0));
        node.AddEffectCasterId(casterId);
        node.AddEffectCasterStats(caster.unitStats.value);
        node.AddEffectCasterPoint(caster.position.value);
        node.AddEffectCasterCurrentPoint(caster.position.value);
        node.isEffectNode = true;
        return node;
    }

    public static GameEntity ResolveEffectOnTarget(this GameContext context, int casterId, int targetId, Effect effect, GameEntity? parentEffectEntity)
    {
        // Looked up before anything is created, so a missing target throws without leaving an
        // effect entity.
        var target = context.GetEntityWithId(targetId)
            ?? throw new ArgumentException($"Can't resolve effect {effect}, because target {targetId} is not present");
        var entity = context.CreateEffect(effect, casterId, parentEffectEntity);
        entity.AddEffectTargetUnit(targetId);
        // Stores where the target stands now, which CalcEffectLocation falls back on when the unit
        // is gone.
        entity.AddEffectTargetPoint(target.position.value);
        return entity;
    }

    public static GameEntity ResolveEffectAtPoint(this GameContext context, int casterId, System.Numerics.Vector3 targetPoint, Effect effect, GameEntity? parentEffectEntity)
    {
        // The effect gets no target unit, so systems that require one, such as DamageEffectSystem,
        // pass it over.
        var entity = context.CreateEffect(effect, casterId, parentEffectEntity);
        entity.AddEffectTargetPoint(targetPoint);
        return entity;
    }

    /// <summary>A child aimed where its parent is aimed, coming from the parent's source (or position).</summary>
    public static void ResolveChildEffect(this GameContext context, GameEntity parentEffectEntity, Effect effect)
    {
        var casterId = parentEffectEntity.effectCasterId.value;
        // A parent aimed at a unit needs that unit to be present still, because
        // ResolveEffectOnTarget throws otherwise.
        var child = parentEffectEntity.hasEffectTargetUnit
            ? context.ResolveEffectOnTarget(casterId, parentEffectEntity.effectTargetUnit.id, effect, parentEffectEntity)
            : context.ResolveEffectAtPoint(casterId, parentEffectEntity.effectTargetPoint.value, effect, parentEffectEntity);
        // A parent without a source point must have a position, which then becomes the child's
        // source.
        child.AddEffectSourcePoint(parentEffectEntity.hasEffectSourcePoint ? parentEffectEntity.effectSourcePoint.value : parentEffectEntity.position.value);
        if (parentEffectEntity.hasEffectSourceUnit)
        {
            child.AddEffectSourceUnit(parentEffectEntity.effectSourceUnit.id);
        }
    }

    /// <summary>Adds the kind components of the design value, following presets to the effect they stand for.</summary>
    public static void ResolveEffect(this GameEntity entity, Effect? effect)
    {
        // The cases test the unwrapped effect, so a preset is handled as the kind it stands for.
        // An unknown kind throws, so a new kind needs a case here.
        switch (EffectPresets.Unwrap(effect))
        {
            case null:
                throw new ArgumentNullException(nameof(effect));
            case DamageEffect damage:
                entity.AddDamageEffect(damage);
                break;
            case SearchUnitEffect search:
                entity.AddSearchUnitEffect(search);
                break;
            case SetEffect set:
                entity.AddSetEffect(set);
                break;
            case AuraEffect aura:
                // Each aura starts with its own empty set, so the first run of
                // AuraEffectUpdateSystem treats every unit it finds as new.
                entity.AddAuraEffect(aura, new HashSet<int>());
                // The duration is what makes CreatePersistentEffectSystem give the effect a timing
                // record; the other lasting kinds below rely on it too.
                entity.AddEffectDuration(aura.duration);
                break;
            case ProjectileEffect projectile:
                ResolveProjectile(entity, projectile);
                break;
            case ForceEffect force:
                entity.AddForceEffect(force);
                entity.AddEffectDuration(force.duration);
                break;
            case PeriodicEffect periodic:
                entity.AddPeriodicEffect(periodic);
                entity.AddPeriodicEffectTicks(0);
                entity.AddEffectDuration(periodic.duration);
                break;
            case ApplyBehaviourEffect behaviour:
                entity.AddApplyBehaviourEffect(behaviour);
                entity.AddEffectDuration(behaviour.duration);
                break;
            case var other:
                throw new ArgumentOutOfRangeException(nameof(effect), $"Unhandled effect {other}");
        }
    }

    /// <summary>
    /// Collider and collision trigger are optional in the design and are added only when given. The
    /// from and to locations are stored as design values, while the location itself starts at its
    /// defaults.
    /// </summary>
    private static void ResolveProjectile(GameEntity entity, ProjectileEffect projectile)
    {
        entity.AddProjectileEffect(projectile);
        MoverMapper.AddMover(entity, projectile.mover);
        entity.AddLocation(default, default);
        entity.AddEffectLocationSource(projectile.from!, projectile.to!);
        if (projectile.collider != null)
        {
            ProjectileColliderMapper.AddProjectileCollider(entity, projectile.collider);
        }
        if (projectile.collisionTrigger != null)
        {
            ProjectileColliderMapper.AddCollisionTrigger(entity, projectile.collisionTrigger);
        }
        // A fresh set for each projectile, so no two effects share their visited units.
        entity.AddEffectVisitedUnits(new HashSet<int>());
        // The lifetime serves as the duration, so a lifetime of 0 or less becomes endless in
        // CreatePersistentEffectSystem.
        entity.AddEffectDuration(projectile.lifetime);
    }

    private static GameEntity RequireCaster(GameContext context, int casterId) =>
        context.GetEntityWithId(casterId) ?? throw new InvalidOperationException("Root effect must have caster");
}
