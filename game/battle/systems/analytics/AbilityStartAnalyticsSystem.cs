/*
 * Reacts to Drag being added in the view context, then crosses to the game context to find the
 * dragged ability and logs its id with the shelter's current health.
 */
using Platform.Ecs;

namespace Ecs.Analytics;

/// <summary>Reports every ability drag as it begins, dropped or not.</summary>
public sealed class AbilityStartAnalyticsSystem(Contexts contexts) : ReactiveSystem<ViewEntity>(contexts.view)
{
    private readonly GameContext _gameContext = contexts.game;
    private readonly AnalyticsContext _analyticsContext = contexts.analytics;
    private readonly Group<GameEntity> _shelters = AnalyticsShelter.Shelters(contexts.game);

    protected override Collector<ViewEntity> GetTrigger(Context<ViewEntity> context) => new(context.GetGroup(ViewMatcher.Drag), GroupEvent.Added);

    /// <summary>
    /// Drags without ability data are ignored, which also makes the read of abilityDragData below
    /// valid.
    /// </summary>
    protected override bool Filter(ViewEntity entity) => entity.hasAbilityDragData;

    protected override void Execute(List<ViewEntity> entities)
    {
        foreach (var drag in entities)
        {
            // The dragged ability's entity must exist in the game context.
            var ability = _gameContext.GetEntityWithId(drag.abilityDragData.abilityId)!;
            _analyticsContext.levelAnalytics.LogAbilityStarted(ability.ability.abilityRef.id.ToString()!, AnalyticsShelter.Health(_shelters));
        }
    }
}
