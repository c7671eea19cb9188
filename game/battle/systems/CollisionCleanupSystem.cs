using Platform.Ecs;

namespace Trn.Game.Simulation;

/// <summary>Withdraws every hit test request at the end of the pass, so a projectile tests at most once per pass.</summary>
public sealed class CollisionCleanupSystem : ICleanupSystem
{
    private readonly Group<GameEntity> _requests;
    private readonly List<GameEntity> _buffer = new();

    public CollisionCleanupSystem(Contexts contexts)
    {
        _requests = contexts.game.GetGroup(GameMatcher.CollisionCheckRequested);
    }

    public void Cleanup()
    {
        foreach (var entity in _requests.GetEntities(_buffer))
        {
            entity.isCollisionCheckRequested = false;
        }
    }
}
