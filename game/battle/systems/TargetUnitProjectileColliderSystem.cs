using Platform.Ecs;

namespace Trn.Game.Simulation;

/// <summary>
/// Receives the hit tests of projectiles that collide with their effect's target unit. A hit against the target
/// applies nothing: the projectile's effect acts on its target through its own tree.
/// </summary>
public sealed class TargetUnitProjectileColliderSystem : ReactiveSystem<GameEntity>
{
    public TargetUnitProjectileColliderSystem(Contexts contexts) : base(contexts.game)
    {
    }

    protected override Collector<GameEntity> GetTrigger(Context<GameEntity> context) => new(context.GetGroup(GameMatcher.CollisionCheckRequested), GroupEvent.Added);

    protected override bool Filter(GameEntity entity) => entity.isCollisionCheckRequested && entity.hasTargetUnitProjectileCollider;

    protected override void Execute(List<GameEntity> entities)
    {
    }
}
