using Orn.Portable.Reference;
using Trn.Game;
using Trn.Reference;
using Trn.Game.Simulation;
using Trn.Ost.Portable;

namespace Trn.Kap.Meta.Model.Analytics;

/// <summary>The read-only meta state analytics attach to their events, and the suspend and resume of play time.</summary>
public interface IAnalyticsMetaModel
{
    long totalTimeInGame { get; }

    string? lastPlayedMissionId { get; }

    long totalRevenue { get; }

    long sessionStartTime { get; }

    Dictionary<string, AbilityAnalytics> abilityDeck { get; }

    Dictionary<CurrencyRef, long> currencies { get; }

    Dictionary<string, HeroAnalytics> GetHeroDeck(IEvaluator evaluator);

    HeroAnalytics GetHeroAnalyticParams(HeroId heroId, IEvaluator evaluator);

    HeroAnalytics GetHeroAnalyticParams(HeroRef heroRef, IEvaluator evaluator);

    AbilityAnalytics GetAbilityAnalyticParams(AbilityRef abilityRef);

    void HandleSuspendResume(bool isPaused);
}
