using Platform.Ecs;
using Trn.Game;

namespace Ecs.Analytics;

/// <summary>Adds each damage event to the totals: damage received from a mob type, or damage dealt to a mob type (and to the ability cast that did it).</summary>
public sealed class DamageStatisticsSystem : ReactiveSystem<GameEntity>
{
    private readonly GameContext _gameContext;
    private readonly AnalyticsContext _analyticsContext;

    public DamageStatisticsSystem(Contexts contexts) : base(contexts.game)
    {
        _gameContext = contexts.game;
        _analyticsContext = contexts.analytics;
        _analyticsContext.ReplaceMissionDamageStatistics(new Dictionary<MobRef, float>(), new Dictionary<MobRef, float>());
    }

    protected override Collector<GameEntity> GetTrigger(Context<GameEntity> context) => new(context.GetGroup(GameMatcher.UnitDealDamageEvent), GroupEvent.Added);

    protected override bool Filter(GameEntity entity) => entity.hasUnitDealDamageEvent;

    protected override void Execute(List<GameEntity> entities)
    {
        var statistics = _analyticsContext.missionDamageStatistics;
        foreach (var damageEvent in entities)
        {
            var result = damageEvent.unitDealDamageEvent.result;
            var record = _analyticsContext.GetEntityWithEffectAnalyticsData(result.effectNodeId)?.effectAnalyticsData;
            if (record?.casterMobRef is { } caster)
            {
                Add(statistics.damageReceived, caster, result.amount);
                continue;
            }

            // Only hits on mobs count as dealt damage: a hero's hit on the shelter or a hero is no mob's.
            if (_gameContext.GetEntityWithId(result.targetId) is not { hasMob: true } target)
            {
                continue;
            }

            var mob = target.mob.mobRef;
            Add(statistics.damageDealt, mob, result.amount);
            if (record?.abilityAnalytics is { } ability)
            {
                Add(ability.damage, mob, result.amount);
                if (!ability.mobIdsAffected.TryGetValue(mob, out var ids))
                {
                    ability.mobIdsAffected[mob] = ids = new HashSet<int>();
                }

                ids.Add(result.targetId);
            }
        }
    }

    private static void Add(Dictionary<MobRef, float> totals, MobRef mob, float amount) => totals[mob] = totals.GetValueOrDefault(mob) + amount;
}
