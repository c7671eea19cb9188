/*
 * Translates the two collision parts of a projectile's design: the collider says how units are
 * hit, the trigger says when a check is made. Collision systems pick their entities by what is
 * added here, as SearchUnitsProjectileColliderSystem does with its collider component.
 */
namespace Trn.Game.Simulation;

/// <summary>Adds the collider component and the collision trigger flag of a projectile's design parts.</summary>
public static class ProjectileColliderMapper
{
    /// <summary>
    /// The component keeps the design collider itself, because the hit system later reads the
    /// search query from it. Null matches no case and throws like an unknown type.
    /// </summary>
    public static void AddProjectileCollider(GameEntity entity, ProjectileCollider collider)
    {
        switch (collider)
        {
            case SearchUnitsProjectileCollider search:
                entity.AddSearchUnitsProjectileCollider(search);
                break;
            case TargetUnitProjectileCollider target:
                entity.AddTargetUnitProjectileCollider(target);
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(collider), $"Unhandled collider {collider}");
        }
    }

    /// <summary>
    /// Only a flag is set, since the trigger's type is all that is used; null throws here too.
    /// </summary>
    public static void AddCollisionTrigger(GameEntity entity, ProjectileCollisionTrigger trigger)
    {
        switch (trigger)
        {
            case OnUpdateProjectileCollisionTrigger:
                entity.isOnUpdateCollisionTrigger = true;
                break;
            case OnArriveProjectileCollisionTrigger:
                entity.isOnArriveCollisionTrigger = true;
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(trigger), $"Unhandled trigger {trigger}");
        }
    }
}
