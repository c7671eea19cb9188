using Platform.Ecs;

namespace Trn.Game.Simulation;

/// <summary>Base of a persistent kind that acts once, when its resolved effect is first refreshed.</summary>
public abstract class EffectStartSystem : ReactiveSystem<GameEntity>
{
    protected EffectStartSystem(Contexts contexts) : base(contexts.game)
    {
    }

    protected override Collector<GameEntity> GetTrigger(Context<GameEntity> context) =>
        new(context.GetGroup(GameMatcher.AllOf(GameComponentsLookup.Effect, GameComponentsLookup.Started)), GroupEvent.Added);

    protected override bool Filter(GameEntity entity) => entity.hasEffect && entity.isEffectResolved && FilterEffect(entity);

    protected abstract bool FilterEffect(GameEntity entity);
}
