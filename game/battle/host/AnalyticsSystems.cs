/*
 * Builds the battle's analytics group: the constructor hands one shared contexts object to every
 * system and adds them in a fixed order, so moving a line changes the order of the group.
 */
using Ecs.Analytics;

namespace Trn.Game.Simulation;

/// <summary>The battle analytics systems, last in every pass.</summary>
public sealed class AnalyticsSystems : Feature
{
    public AnalyticsSystems(Contexts contexts)
    {
        Add(new EffectAnalyticsDataSystem(contexts));
        Add(new DamageStatisticsSystem(contexts));
        Add(new MissionAnalyticsEventsSystem(contexts));
        Add(new MobSpawnStatisticsSystem(contexts));
        Add(new AbilityStartAnalyticsSystem(contexts));
        Add(new AbilityEndAnalyticsSystem(contexts));
        Add(new PerformanceEvaluatorSystem(contexts));
        Add(new TutorialAnalyticsSystem(contexts));
    }
}
