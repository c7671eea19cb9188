/*
 * Collects effects as they come to hold both Effect and Completed, then passes those that
 * FilterEffect accepts to the subclass's Execute. FilterEffect is asked last, so it may rely on
 * the effect being completed.
 */
using Platform.Ecs;

namespace Trn.Game.Simulation;

/// <summary>Base of the persistent kinds that act once when an effect completes.</summary>
public abstract class EffectCompleteSystem : ReactiveSystem<GameEntity>
{
    protected EffectCompleteSystem(Contexts contexts) : base(contexts.game)
    {
    }

    protected override Collector<GameEntity> GetTrigger(Context<GameEntity> context) =>
        new(context.GetGroup(GameMatcher.AllOf(GameComponentsLookup.Effect, GameComponentsLookup.Completed)), GroupEvent.Added);

    protected override bool Filter(GameEntity entity) => entity.hasEffect && entity.isCompleted && FilterEffect(entity);

    protected abstract bool FilterEffect(GameEntity entity);
}
