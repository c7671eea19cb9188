/*
 * Reacts once to each new damage effect and hands ApplyDamage the target, the design value and the
 * caster stats. The stats come from the tree's node and not from the caster, so damage still works
 * when the caster is gone and includes any bonus CastAbilitySystem wrote there.
 */
using Platform.Ecs;

namespace Trn.Game.Simulation;

/// <summary>Deals each damage effect to its target unit with the tree's caster stats; a gone target is skipped.</summary>
public sealed class DamageEffectSystem : ReactiveSystem<GameEntity>
{
    private readonly GameContext _game;

    public DamageEffectSystem(Contexts contexts) : base(contexts.game)
    {
        _game = contexts.game;
    }

    protected override Collector<GameEntity> GetTrigger(Context<GameEntity> context) => new(context.GetGroup(GameMatcher.DamageEffect), GroupEvent.Added);

    /// <summary>
    /// Damage aimed only at a point has no target unit and is filtered out.
    /// </summary>
    protected override bool Filter(GameEntity entity) => entity.hasDamageEffect && entity.hasEffectTargetUnit;

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var damage in entities)
        {
            var target = _game.GetEntityWithId(damage.effectTargetUnit.id);
            if (target == null)
            {
                continue;
            }
            // A missing target is normal, but a missing node means a broken tree, so it throws.
            var node = _game.GetEntityWithId(damage.effectNodeId.value)
                ?? throw new InvalidOperationException($"Effect {damage.id.value} has lost its node {damage.effectNodeId.value}");
            _game.ApplyDamage(target, damage.damageEffect.value, node.effectCasterStats.value, node.id.value);
        }
    }
}
