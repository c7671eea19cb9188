/*
 * Creates a projectile body with a generated id and its reference data. It starts at the origin;
 * for missiles, MoveMissileSystem replaces that position from the effect's path.
 */
using System.Numerics;

namespace Trn.Game.Simulation;

/// <summary>Projectile bodies: not units, so searches never find them.</summary>
public static class ProjectileExtensions
{
    public static GameEntity CreateProjectile(this GameContext context, ProjectileRef projectileRef)
    {
        var entity = context.CreateEntity();
        entity.AddId(context.GenerateId(0, 0, 0));
        entity.AddProjectile(projectileRef);
        entity.AddPosition(Vector3.Zero);
        return entity;
    }
}
