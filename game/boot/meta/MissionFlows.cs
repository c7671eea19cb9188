using Orn.DI;
using Orn.Portable.Reference;
using Trn.Facebook;
using Trn.Game;
using Trn.Game.Simulation;
using Trn.Kap.Meta.Model;
using Trn.Kap.Meta.Performance;
using Trn.Ost;
using Trn.Meta.Views;
using Trn.Ost.UI.Meta;
using Trn.Ost.UI.Root;
using Trn.Threading;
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

    /// <summary>Not awaited by its caller; the dialog goes when its wait ends, also on a failure.</summary>
    public static ShowMissionPrematchDialog Prematch(IScope scope) => (mission, ct) => ShowPrematch(scope, mission, ct).Await(CancellationToken.None);

    /// <summary>Answers whether a battle was started from the window.</summary>
    public static ShowMissionPrepareWindow Prepare(IScope scope) => async (mission, difficulty, ct) =>
    {
        var window = new MissionPrepareWindowViewModel(
            mission, difficulty, scope.Resolve<IMetaModel>(), scope.Resolve<IMetaUIModel>(), scope.Resolve<StartMission>(), scope.Resolve<HeroViewModelFactory>(),
            scope.Resolve<AbilityDeckSlotViewModelFactory>(), scope.Resolve<ShowSquadWindow>(), scope.Resolve<ShowAbilitiesWindow>(), scope.Resolve<IEvaluator>(),
            scope.Resolve<CloseAllDialogs>(), scope.Resolve<NotifyBadgeViewModelFactoryDelegate>());
        try
        {
            await scope.Resolve<IRootViewModel>().ShowDialog(window, true, ct);
            return window.missionStarted;
        }
        finally
        {
            window.Dispose();
        }
    };

    public static MissionDifficultyTabViewModelFactory DifficultyTab(IScope scope) => (mission, difficulty) =>
        new MissionDifficultyTabViewModel(mission, difficulty, scope.Resolve<IMetaModel>(), scope.Resolve<ShowLocalizedTextHint>());

    /// <summary>Every open dialog of the root closes, top first.</summary>
    public static CloseAllDialogs CloseAll(IScope scope) => () => scope.Resolve<IRootViewModel>().CloseAllDialogs();

    /// <summary>Until the result dialogs exist: back to the main menu.</summary>
    public static ShowGameplayResults ResultsShowMainMenu(IScope scope) => (_, _) => scope.Resolve<ShowMainMenu>()();

    private static async Task ShowPrematch(IScope scope, MissionRef mission, CancellationToken ct)
    {
        using var dialog = new MissionPrematchDialogViewModel(
            mission, scope.Resolve<IMetaModel>(), scope.Resolve<IMetaUIModel>(), scope.Resolve<IItemViewModelFactory>(), scope.Resolve<EquipmentViewModelFactory>(),
            scope.Resolve<StartMission>(), scope.Resolve<ShowMissionPrepareWindow>(), scope.Resolve<TopPanelViewModelFactory>(), scope.Resolve<ShowEmptyDialogDelegate>(),
            scope.Resolve<MissionDifficultyTabViewModelFactory>());
        await scope.Resolve<IRootViewModel>().ShowDialog(dialog, true, ct);
    }
}
