/*
 * Runs when an effect gains its Ammo component, looks the body up by the id stored there and
 * requests the hit test only if that body is already flagged as arrived.
 */
using Platform.Ecs;

namespace Trn.Game.Simulation;

/// <summary>Asks for a hit test when an on-arrive projectile gains a body that has arrived.</summary>
public sealed class CheckCollisionOnArriveSystem : ReactiveSystem<GameEntity>
{
    private readonly GameContext _game;

    public CheckCollisionOnArriveSystem(Contexts contexts) : base(contexts.game)
    {
        _game = contexts.game;
    }

    protected override Collector<GameEntity> GetTrigger(Context<GameEntity> context) => new(context.GetGroup(GameMatcher.Ammo), GroupEvent.Added);

    protected override bool Filter(GameEntity entity) => entity.hasAmmo && entity.isOnArriveCollisionTrigger;

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var entity in entities)
        {
            // CreateAmmoSystem.NoBody matches no entity, so an effect without a body requests
            // nothing here.
            if (_game.GetEntityWithId(entity.ammo.id) is { isArrived: true })
            {
                entity.isCollisionCheckRequested = true;
            }
        }
    }
}
