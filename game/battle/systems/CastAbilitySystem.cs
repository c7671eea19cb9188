/*
 * Reacts to new cast requests. Each one looks its ability up by id, starts the cooldown and
 * resolves the design effect as a root effect at the target point. RaiseAttack then writes the
 * hero bonus into the caster stats on the tree's node, where DamageEffectSystem reads them.
 */
using Platform.Ecs;

namespace Trn.Game.Simulation;

/// <summary>
/// Turns each cast request into the ability's effect at the dropped point, cast by the first hero, and puts the
/// ability on cooldown; heroes linked to the ability raise the cast's attack by their bonus percentages.
/// </summary>
public sealed class CastAbilitySystem : ReactiveSystem<InputEntity>
{
    private readonly GameContext _gameContext;
    private readonly Group<GameEntity> _heroes;

    public CastAbilitySystem(Contexts contexts) : base(contexts.input)
    {
        _gameContext = contexts.game;
        _heroes = _gameContext.GetGroup(GameMatcher.Hero);
    }

    protected override Collector<InputEntity> GetTrigger(Context<InputEntity> context) => new(context.GetGroup(InputMatcher.CastAbility), GroupEvent.Added);

    protected override bool Filter(InputEntity entity) => entity.hasCastAbility;

    protected override void Execute(List<InputEntity> entities)
    {
        // One hero casts for the whole batch; with no hero the batch is dropped before any
        // cooldown starts.
        var caster = FirstHero();
        if (caster == null)
        {
            return;
        }
        foreach (var request in entities)
        {
            var cast = request.castAbility;
            var ability = _gameContext.GetEntityWithId(cast.abilityId);
            // The cooldown is added right below, so a second request for the same ability in one
            // batch is skipped as well.
            if (ability == null || !ability.hasAbility || ability.hasAbilityCooldown)
            {
                continue;
            }
            ability.ReplaceAbilityCooldown(ability.abilityStats.cooldown);
            var abilityRef = ability.ability.abilityRef;
            // The null parent makes this a root effect, so CreateEffect gives the cast its own
            // node for RaiseAttack to write to.
            var effect = _gameContext.ResolveEffectAtPoint(caster.id.value, cast.targetPoint, abilityRef.effect!, null);
            effect.AddEffectSourcePoint(cast.sourcePoint);
            effect.AddEffectSourceAbilityId(cast.abilityId);
            RaiseAttack(effect, abilityRef);
        }
    }

    private GameEntity? FirstHero()
    {
        // Returns on the first step of the loop, so the caster is whichever hero the group yields
        // first.
        foreach (var hero in _heroes)
        {
            return hero;
        }
        return null;
    }

    private void RaiseAttack(GameEntity effect, AbilityRef abilityRef)
    {
        var bonus = 0f;
        foreach (var hero in _heroes)
        {
            // Compares by reference: the hero must link to the very same design object as the
            // ability.
            if (ReferenceEquals(hero.hero.heroRef.linkedAbility, abilityRef))
            {
                bonus += hero.hero.heroRef.abilityBonusPercentDamage;
            }
        }
        if (bonus <= 0)
        {
            return;
        }
        var node = _gameContext.GetEntityWithId(effect.effectNodeId.value)!;
        var stats = node.effectCasterStats.value;
        // Bonuses are summed before they are applied: 20 and 30 give 50, and an attack of 200
        // becomes (50 + 100) * 0.01 * 200 = 300.
        stats.attack = (bonus + 100f) * 0.01f * stats.attack;
        node.ReplaceEffectCasterStats(stats);
    }
}
