using Platform.Ecs;

namespace Trn.Game.Simulation;

/// <summary>Destroys the game entities flagged Destroyed, first in every pass.</summary>
public sealed class DestroySystem : ReactiveSystem<GameEntity>
{
    public DestroySystem(Contexts contexts) : base(contexts.game)
    {
    }

    protected override Collector<GameEntity> GetTrigger(Context<GameEntity> context) => new(context.GetGroup(GameMatcher.Destroyed), GroupEvent.Added);

    protected override bool Filter(GameEntity entity) => entity.isDestroyed;

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var entity in entities)
        {
            entity.Destroy();
        }
    }
}
