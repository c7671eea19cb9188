using Platform.Ecs;

namespace Trn.Game.Simulation;

/// <summary>Asks for a hit test of every on-update projectile; the request lasts until the end of the pass.</summary>
public sealed class CheckCollisionOnUpdateSystem : IExecuteSystem
{
    private readonly Group<GameEntity> _projectiles;

    public CheckCollisionOnUpdateSystem(Contexts contexts)
    {
        _projectiles = contexts.game.GetGroup(GameMatcher.OnUpdateCollisionTrigger);
    }

    public void Execute()
    {
        foreach (var entity in _projectiles.GetEntities())
        {
            entity.isCollisionCheckRequested = true;
        }
    }
}
