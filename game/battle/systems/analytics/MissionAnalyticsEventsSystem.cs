/*
 * Walks a status kept in the analytics context from None through MissionRunning to Done, logging
 * once at each transition. Reason decides when the battle is over, and the final report combines
 * the damage totals, spawn counts, shelter health and frame rate gathered elsewhere.
 */
using Ecs.Analytics.Components;
using Platform.Ecs;
using Trn.Game;
using Trn.Game.Simulation;
using Trn.Ost.Portable;

namespace Ecs.Analytics;

/// <summary>Reports the battle's start in its first pass and its end once, with the reason "leave", "kill" or "win".</summary>
public sealed class MissionAnalyticsEventsSystem : IExecuteSystem
{
    private readonly ILevelAnalytics _levelAnalytics;
    private readonly Group<GameEntity> _shelters;
    private readonly GameContext _gameContext;
    private readonly ViewContext _viewContext;
    private readonly AnalyticsContext _analyticsContext;

    public MissionAnalyticsEventsSystem(Contexts contexts)
    {
        _analyticsContext = contexts.analytics;
        // The logger is read once here, so levelAnalytics must be set before this system is
        // constructed.
        _levelAnalytics = _analyticsContext.levelAnalytics;
        _gameContext = contexts.game;
        _viewContext = contexts.view;
        _shelters = AnalyticsShelter.Shelters(_gameContext);
        _analyticsContext.ReplaceMissionAnalyticsStatus(MissionAnalyticsStatus.None);
    }

    public void Execute()
    {
        switch (_analyticsContext.missionAnalyticsStatus.status)
        {
            case MissionAnalyticsStatus.None:
                _levelAnalytics.LogGameStarted(AnalyticsShelter.Health(_shelters));
                _analyticsContext.ReplaceMissionAnalyticsStatus(MissionAnalyticsStatus.MissionRunning);
                break;
            // While Reason returns null no case matches and the check repeats next pass. The start
            // has its own pass, so the end is reported in the second pass at the earliest.
            case MissionAnalyticsStatus.MissionRunning when Reason() is { } reason:
                var statistics = _analyticsContext.missionDamageStatistics;
                _levelAnalytics.LogGameFinished(reason, AnalyticsShelter.Health(_shelters), Descriptors(statistics.damageDealt),
                    Descriptors(statistics.damageReceived), _analyticsContext.gameplayPerformanceEvaluator.fps);
                // Done has no case in the switch, which is what keeps the end from being logged
                // twice.
                _analyticsContext.ReplaceMissionAnalyticsStatus(MissionAnalyticsStatus.Done);
                break;
        }
    }

    private string? Reason()
    {
        // Leaving is tested first, so an escaped battle reports "leave" even if the mission status
        // is already a success or failure.
        if (_viewContext.isEscaped)
        {
            return "leave";
        }

        // A status that has not been set yet counts as running.
        var status = _gameContext.hasMissionStatus ? _gameContext.missionStatus.status : MissionStatus.Running;
        return status switch
        {
            MissionStatus.Failure => "kill",
            MissionStatus.Success => "win",
            MissionStatus.Running => null,
            _ => throw new InvalidOperationException($"Mission status {status} is not handled"),
        };
    }

    private List<DamageDescriptor> Descriptors(Dictionary<MobRef, float> damage)
    {
        // The count is the number recorded as spawned for the type, not the number hit; a type
        // without an entry gets 0.
        var spawned = _analyticsContext.mobSpawnStatistics.value;
        return damage.Select(pair => AnalyticsShelter.Descriptor(pair.Key, pair.Value, spawned.GetValueOrDefault(pair.Key))).ToList();
    }
}
