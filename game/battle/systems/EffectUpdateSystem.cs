using Platform.Ecs;

namespace Trn.Game.Simulation;

/// <summary>Base of the persistent kinds: acts whenever an effect's timing record is added or refreshed.</summary>
public abstract class EffectUpdateSystem : ReactiveSystem<GameEntity>
{
    protected EffectUpdateSystem(Contexts contexts) : base(contexts.game)
    {
    }

    protected override Collector<GameEntity> GetTrigger(Context<GameEntity> context) =>
        new(context.GetGroup(GameMatcher.AllOf(GameComponentsLookup.Effect, GameComponentsLookup.Persistent)), GroupEvent.Added);

    protected override bool Filter(GameEntity entity) => entity.hasEffect && entity.hasPersistent && FilterEffect(entity);

    protected abstract bool FilterEffect(GameEntity entity);
}
