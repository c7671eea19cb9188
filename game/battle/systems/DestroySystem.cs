using Platform.Ecs;

namespace Trn.Game.Simulation;

/// <summary>
/// Destroys the game entities flagged Destroyed, first in every pass. A unit's effects are completed first,
/// whatever removed it (death, the wall), so no lasting effect goes on aiming at a unit that is gone.
/// </summary>
public sealed class DestroySystem : ReactiveSystem<GameEntity>
{
    private readonly GameContext _game;

    public DestroySystem(Contexts contexts) : base(contexts.game)
    {
        _game = contexts.game;
    }

    protected override Collector<GameEntity> GetTrigger(Context<GameEntity> context) => new(context.GetGroup(GameMatcher.Destroyed), GroupEvent.Added);

    protected override bool Filter(GameEntity entity) => entity.isDestroyed;

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var entity in entities)
        {
            if (entity.isUnit)
            {
                UnitEffects.Complete(_game, entity.id.value);
            }
        }
        foreach (var entity in entities)
        {
            entity.Destroy();
        }
    }
}
