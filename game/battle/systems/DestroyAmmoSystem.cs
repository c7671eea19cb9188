/*
 * Reacts when a projectile effect becomes completed and flags the body it flew as destroyed;
 * DestroySystem does the actual removal.
 */
using Platform.Ecs;

namespace Trn.Game.Simulation;

/// <summary>Removes a projectile body when its effect completes; a caster or target body stays where it is.</summary>
public sealed class DestroyAmmoSystem : ReactiveSystem<GameEntity>
{
    private readonly GameContext _game;

    public DestroyAmmoSystem(Contexts contexts) : base(contexts.game)
    {
        _game = contexts.game;
    }

    protected override Collector<GameEntity> GetTrigger(Context<GameEntity> context) =>
        new(context.GetGroup(GameMatcher.AllOf(GameComponentsLookup.ProjectileEffect, GameComponentsLookup.Completed)), GroupEvent.Added);

    /// <summary>
    /// An effect can complete before CreateAmmoSystem has given it a body, so Ammo is checked too.
    /// </summary>
    protected override bool Filter(GameEntity entity) => entity.hasProjectileEffect && entity.isCompleted && entity.hasAmmo;

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var entity in entities)
        {
            // For caster and target ammo the stored id is that of a unit, and flagging it would
            // remove the unit itself.
            if (entity.projectileEffect.value.ammo is ProjectileAmmoUnit && _game.GetEntityWithId(entity.ammo.id) is { } body)
            {
                body.isDestroyed = true;
            }
        }
    }
}
