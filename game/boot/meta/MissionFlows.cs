using Orn.DI;
using Orn.Portable.Reference;
using Trn.Facebook;
using Trn.Kap.Meta.Model;
using Trn.Kap.Meta.Performance;
using Trn.Ost;
using Trn.Ost.UI.Meta;
using Trn.Services;

namespace Trn.Kap.Meta;

/// <summary>The meta scope's delegates on the road of a battle: its start, the dialog before it and its results.</summary>
public static class MissionFlows
{
    public const string FirstGameplayEvent = "first_gameplay";

    /// <summary>Records the start and hands the mission to the starter; every failure goes to the exception processor with its window.</summary>
    public static StartMission Start(IScope scope) => (missionRef, difficultyRef) =>
    {
        try
        {
            scope.Resolve<IMetaUIModel>().OnStartMissionCalled(missionRef);
            var settings = scope.Resolve<LocalClientPersistentSettings>();
            if (settings.IsFirstGamePlay)
            {
                scope.Resolve<IFacebook>().LogAppEvent(FirstGameplayEvent);
                scope.Resolve<IGameAnalytics>().AddMetric(FirstGameplayEvent);
                settings.IsFirstGamePlay = false;
            }

            var profiler = scope.Resolve<IMetaProfiler>();
            profiler.OnMetaExit();
            profiler.OnGameplayEnter();
            scope.Resolve<IMetaModel>().missions.HandleMissionStart(missionRef, difficultyRef);
            scope.Resolve<IOfflineGameplayStarter>().Start(missionRef, difficultyRef);
        }
        catch (Exception e)
        {
            scope.Resolve<IRootExceptionProcessor>().ProcessException(e, true);
        }
    };

    /// <summary>Until the prematch dialog exists: the mission starts at once at the easiest difficulty.</summary>
    public static ShowMissionPrematchDialog PrematchStartsAtOnce(IScope scope) => (mission, _) =>
        scope.Resolve<StartMission>()(mission, scope.Resolve<GameConfigRef>().missionsConfig!.difficulties![0]);

    /// <summary>Until the result dialogs exist: back to the main menu.</summary>
    public static ShowGameplayResults ResultsShowMainMenu(IScope scope) => (_, _) => scope.Resolve<ShowMainMenu>()();
}
