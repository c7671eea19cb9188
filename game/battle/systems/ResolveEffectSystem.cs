/*
 * Reacts to entities that gain an effect and expands the effect's data into components, which in
 * turn trigger the systems of each kind, such as SetEffectSystem.
 */
using Platform.Ecs;

namespace Trn.Game.Simulation;

/// <summary>Resolves every new effect into the components of its kind.</summary>
public sealed class ResolveEffectSystem : ReactiveSystem<GameEntity>
{
    public ResolveEffectSystem(Contexts contexts) : base(contexts.game)
    {
    }

    protected override Collector<GameEntity> GetTrigger(Context<GameEntity> context) => new(context.GetGroup(GameMatcher.Effect), GroupEvent.Added);

    protected override bool Filter(GameEntity entity) => entity.hasEffect && !entity.isEffectResolved;

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var entity in entities)
        {
            entity.ResolveEffect(entity.effect.value);
            // The flag keeps the filter from accepting the effect again, and RemoveEffectsSystem
            // marks no effect destroyed without it.
            entity.isEffectResolved = true;
        }
    }
}
