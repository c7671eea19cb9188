using System.Numerics;

namespace Trn.Game.Simulation;

/// <summary>Projectile bodies: not units, so searches never find them.</summary>
public static class ProjectileExtensions
{
    public static GameEntity CreateProjectile(this GameContext context, ProjectileRef projectileRef)
    {
        var entity = context.CreateEntityWithId();
        entity.AddProjectile(projectileRef);
        entity.AddPosition(Vector3.Zero);
        return entity;
    }
}
