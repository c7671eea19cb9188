/*
 * Opens the record that the other analytics systems look up by effect node id. It reacts to a root
 * id being added, decides whether a mob or an ability stands behind the effect, and stores that
 * once; DamageStatisticsSystem then uses it to attribute hits.
 */
using System.Numerics;
using Ecs.Analytics.Components;
using Platform.Ecs;
using Platform.Engine;
using Trn.Game.View;

namespace Ecs.Analytics;

/// <summary>Makes one analytics record per root effect: the casting mob's type, and for an ability cast where it landed on the screen.</summary>
public sealed class EffectAnalyticsDataSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    private readonly GameContext _gameContext = contexts.game;
    private readonly ViewContext _viewContext = contexts.view;
    private readonly AnalyticsContext _analyticsContext = contexts.analytics;

    protected override Collector<GameEntity> GetTrigger(Context<GameEntity> context) => new(context.GetGroup(GameMatcher.EffectRootId), GroupEvent.Added);

    /// <summary>
    /// A root effect names itself as root: id 10 with root 10 passes, its child 12 with root 10
    /// does not.
    /// </summary>
    protected override bool Filter(GameEntity entity) => entity.hasEffectRootId && entity.hasId && entity.effectRootId.value == entity.id.value;

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var effect in entities)
        {
            var caster = _gameContext.GetEntityWithId(effect.effectCasterId.value);
            var mob = caster is { hasMob: true } ? caster.mob.mobRef : null;
            // A mob caster takes precedence, so a record never holds both a mob type and ability
            // data.
            var ability = mob == null && effect.hasEffectSourceAbilityId ? Ability(effect) : null;
            // Both values may be null despite the suppressed warnings, and readers have to test
            // for that.
            _analyticsContext.CreateEntity().AddEffectAnalyticsData(effect.effectNodeId.value, mob!, ability!);
        }
    }

    private EffectAnalyticsDataComponent.AbilityAnalytics Ability(GameEntity effect)
    {
        var pixels = _viewContext.ProjectFieldOnScreen(effect.effectTargetPoint.value);
        // Dividing by the screen size makes the cast point independent of the resolution.
        var screen = Runtime.Current.Screen;
        return new EffectAnalyticsDataComponent.AbilityAnalytics
        {
            sourceAbilityId = effect.effectSourceAbilityId.abilityId,
            abilityCastCoords = new Vector3(pixels.X / screen.width, pixels.Y / screen.height, 0),
        };
    }
}
