/*
 * Fixes the order of the projectile systems in a cycle: the effect's location is updated before
 * bodies are created and moved, collision checks follow the movement, the collider systems come
 * after the checks, and ammo is destroyed last.
 */
using Platform.Ecs;

namespace Trn.Game.Simulation;

/// <summary>The projectile members of the effect cycle.</summary>
public sealed class ProjectileEffectSystems : Systems
{
    public ProjectileEffectSystems(Contexts contexts)
    {
        Add(new UpdateEffectLocationSystem(contexts));
        Add(new CreateAmmoSystem(contexts));
        Add(new MoveMissileSystem(contexts));
        Add(new CheckCollisionOnArriveSystem(contexts));
        Add(new CheckCollisionOnUpdateSystem(contexts));
        Add(new CollisionCleanupSystem(contexts));
        Add(new SearchUnitsProjectileColliderSystem(contexts));
        Add(new TargetUnitProjectileColliderSystem(contexts));
        Add(new DestroyAmmoSystem(contexts));
    }
}
