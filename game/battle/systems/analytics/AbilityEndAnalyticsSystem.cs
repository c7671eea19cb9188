/*
 * Closes the life of an analytics record: when an effect node is destroyed, its record is looked
 * up by node id, reported if it holds ability data, and destroyed. The record is created by
 * EffectAnalyticsDataSystem and filled by DamageStatisticsSystem in between.
 */
using System.Numerics;
using Ecs.Analytics.Components;
using Platform.Ecs;

namespace Ecs.Analytics;

/// <summary>When an effect tree is over, reports the ability cast it was (if any) and drops its record.</summary>
public sealed class AbilityEndAnalyticsSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    private readonly GameContext _gameContext = contexts.game;
    private readonly AnalyticsContext _analyticsContext = contexts.analytics;
    private readonly Group<GameEntity> _shelters = AnalyticsShelter.Shelters(contexts.game);

    protected override Collector<GameEntity> GetTrigger(Context<GameEntity> context) =>
        new(context.GetGroup(GameMatcher.AllOf(GameComponentsLookup.EffectNode, GameComponentsLookup.Destroyed)), GroupEvent.Added);

    protected override bool Filter(GameEntity entity) => entity.isEffectNode && entity.isDestroyed;

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var node in entities)
        {
            if (_analyticsContext.GetEntityWithEffectAnalyticsData(node.id.value) is not { } record)
            {
                continue;
            }

            if (record.effectAnalyticsData.abilityAnalytics is { } data)
            {
                Report(data);
            }

            record.Destroy();
        }
    }

    private void Report(EffectAnalyticsDataComponent.AbilityAnalytics data)
    {
        // The ability entity must still exist when its effect ends, or this lookup fails.
        var abilityId = _gameContext.GetEntityWithId(data.sourceAbilityId)!.ability.abilityRef.id.ToString()!;
        // Counts distinct mobs per type, not hits: two hits on mob 7 and one on mob 9 of the same
        // type give 2.
        var counts = data.mobIdsAffected.ToDictionary(pair => pair.Key, pair => pair.Value.Count);
        // The indexer relies on DamageStatisticsSystem adding a mob type to damage and
        // mobIdsAffected together. The query is deferred and runs only when it is enumerated.
        var descriptors = data.damage.Select(pair => AnalyticsShelter.Descriptor(pair.Key, pair.Value, counts[pair.Key]));
        _analyticsContext.levelAnalytics.LogAbilityFinished(abilityId, AnalyticsShelter.Health(_shelters),
            new Vector2(data.abilityCastCoords.X, data.abilityCastCoords.Y), descriptors);
    }
}
