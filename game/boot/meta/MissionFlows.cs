using Orn.DI;
using Orn.Portable.Reference;
using Trn.Facebook;
using Trn.Rules;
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

    /// <summary>Answers, once the window has closed, whether a battle was started from it; the window goes after a normal close.</summary>
    public static ShowMissionPrepareWindow Prepare(IScope scope) => async (mission, difficulty, ct) =>
    {
        var window = new MissionPrepareWindowViewModel(
            scope.Resolve<IMetaModel>(), scope.Resolve<IMetaUIModel>(), mission, difficulty, scope.Resolve<StartMission>(), scope.Resolve<HeroViewModelFactory>(),
            scope.Resolve<AbilityDeckSlotViewModelFactory>(), scope.Resolve<ShowSquadWindow>(), scope.Resolve<ShowAbilitiesWindow>(), scope.Resolve<IEvaluator>(),
            scope.Resolve<CloseAllDialogs>(), scope.Resolve<NotifyBadgeViewModelFactoryDelegate>());
        await scope.Resolve<IRootViewModel>().ShowDialog(window, true, ct);
        var started = window.missionStarted;
        window.Dispose();
        return started;
    };

    public static MissionDifficultyTabViewModelFactory DifficultyTab(IScope scope) => (mission, difficulty) =>
        new MissionDifficultyTabViewModel(mission, difficulty, scope.Resolve<IMetaModel>(), scope.Resolve<ShowLocalizedTextHint>());

    /// <summary>The root's background becomes the mission-loading screen, in place of the one before.</summary>
    public static ShowLoadingMission LoadingMission(IScope scope) => () => scope.Resolve<IRootViewModel>().SetBackground(new LoadingMissionViewModel());

    /// <summary>Every open dialog of the root closes, top first.</summary>
    public static CloseAllDialogs CloseAll(IScope scope) => () => scope.Resolve<IRootViewModel>().CloseAllDialogs();

    /// <summary>The won or lost battle's dialog, then the follow-up its player chose; failures are left to the unhandled-failure path.</summary>
    public static ShowGameplayResults Results(IScope scope) => (gameplayParams, result) => ShowResults(scope, gameplayParams, result).Await(CancellationToken.None);

    /// <summary>The dialog goes after a normal close; a failure reaches the caller.</summary>
    public static ShowMissionWinDialog WinDialog(IScope scope) => async (gameplayParams, missionResult, resultCallback, ct) =>
    {
        var dialog = new MissionWinDialogViewModel(
            scope.Resolve<IMetaModel>(), gameplayParams, scope.Resolve<HeroViewModelFactory>(), scope.Resolve<IItemViewModelFactory>(),
            scope.Resolve<AcquiredEquipmentViewModelFactory>(), scope.Resolve<NotifyBadgeViewModelFactoryDelegate>(), missionResult, resultCallback);
        await scope.Resolve<IRootViewModel>().ShowDialog(dialog, true, ct);
        dialog.Dispose();
    };

    /// <summary>The dialog goes after a normal close; a failure reaches the caller.</summary>
    public static ShowMissionFailDialog FailDialog(IScope scope) => async (mission, resultCallback, ct) =>
    {
        var dialog = new MissionFailDialogViewModel(
            scope.Resolve<IMetaModel>(), scope.Resolve<IMetaUIModel>(), scope.Resolve<IRootViewModel>(), scope.Resolve<NotifyBadgeViewModelFactoryDelegate>(),
            mission, resultCallback);
        await scope.Resolve<IRootViewModel>().ShowDialog(dialog, true, ct);
        dialog.Dispose();
    };

    /// <summary>
    /// The next mission's difficulty: the played one when it and every one listed before it are unlocked there, else the
    /// last of the unbroken unlocked run from the start; null when the first is locked.
    /// </summary>
    public static MissionDifficultyRef? NextDifficulty(IReadOnlyMissionRules rules, MissionRef next, MissionDifficultyRef played)
    {
        MissionDifficultyRef? chosen = null;
        foreach (var difficulty in rules.GetListOfDifficulties())
        {
            if (!rules.IsUnlocked(next, difficulty))
            {
                break;
            }

            chosen = difficulty;
            if (ReferenceEquals(difficulty, played))
            {
                break;
            }
        }

        return chosen;
    }

    private static async Task ShowResults(IScope scope, GameplayParameters gameplayParams, GameplayResult result)
    {
        var resultCallback = new MissionResultCallback();
        var mission = gameplayParams.gameParameters.mission!;
        var difficulty = gameplayParams.gameParameters.missionDifficulty!;
        if (result.win)
        {
            await scope.Resolve<ShowMissionWinDialog>()(gameplayParams, result.applying ?? new MissionResultApplying(), resultCallback, CancellationToken.None);
        }
        else
        {
            await scope.Resolve<ShowMissionFailDialog>()(mission, resultCallback, CancellationToken.None);
        }

        switch (resultCallback.cb)
        {
            case MissionResultCallbackTypes.Restart when result.win:
                scope.Resolve<StartMission>()(mission, difficulty);
                break;
            case MissionResultCallbackTypes.Restart:
                if (!await scope.Resolve<ShowMissionPrepareWindow>()(mission, difficulty, CancellationToken.None))
                {
                    scope.Resolve<ShowMainMenu>()();
                }

                break;
            case MissionResultCallbackTypes.StartNext:
                var rules = scope.Resolve<IMetaModel>().missions.rules;
                var next = rules.FindNextMission(mission) ?? throw new InvalidOperationException($"There's no next mission for {mission.id}");
                var nextDifficulty = NextDifficulty(rules, next, difficulty)
                    ?? throw new InvalidOperationException($"There's no suitable difficulty for mission {mission.id}");
                scope.Resolve<StartMission>()(next, nextDifficulty);
                break;
            case MissionResultCallbackTypes.ShowHeroes:
                scope.Resolve<IMetaUIModel>().selectedBottomTab = MainMenuTab.Heroes;
                scope.Resolve<ShowMainMenu>()();
                break;
            case MissionResultCallbackTypes.ShowAbilities:
                scope.Resolve<IMetaUIModel>().selectedBottomTab = MainMenuTab.Abilities;
                scope.Resolve<ShowMainMenu>()();
                break;
            default:
                scope.Resolve<ShowMainMenu>()();
                break;
        }
    }

    private static async Task ShowPrematch(IScope scope, MissionRef mission, CancellationToken ct)
    {
        using var dialog = new MissionPrematchDialogViewModel(
            scope.Resolve<IMetaModel>(), scope.Resolve<IMetaUIModel>(), mission, scope.Resolve<IItemViewModelFactory>(), scope.Resolve<EquipmentViewModelFactory>(),
            scope.Resolve<StartMission>(), scope.Resolve<ShowMissionPrepareWindow>(), scope.Resolve<TopPanelViewModelFactory>(), scope.Resolve<ShowEmptyDialogDelegate>(),
            scope.Resolve<MissionDifficultyTabViewModelFactory>());
        await scope.Resolve<IRootViewModel>().ShowDialog(dialog, true, ct);
    }
}
