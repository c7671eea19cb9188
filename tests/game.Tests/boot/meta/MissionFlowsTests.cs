/*
 * Drives the mission flows of an offline meta scope from outside: starting a mission, the prematch
 * dialog, and the follow-ups of the win and fail dialogs. The constructor puts recording rows in
 * the scope template, which has to happen before a test awaits world.Start. A test then calls a
 * delegate resolved from the scope, picks the opened dialog with Shown, answers it with Choose and
 * steps frames until the follow-up has run. Outcomes are read from the starts list, the recorded
 * SDK calls and metrics, and the root's dialogs and background.
 */
using Orn.DI;
using Trn.Game;
using Trn.Kap.Meta;
using Trn.Kap.Meta.Model;
using Trn.Ost;
using Trn.Ost.UI.Meta;
using Trn.Services;
using Trn.UI.Meta;
using Game.Tests.Fixtures;
using Trn.Game.Simulation;
using Trn.Rules;

namespace Game.Tests.Boot.Meta;

/// <summary>
/// Tests of one xunit collection do not run in parallel with each other, which keeps the
/// process-wide version written by the world, at load and at disposal, away from the version tests.
/// </summary>
[Collection(nameof(Game.Tests.ReferenceData.RegistryVersionTests))]
public sealed class MissionFlowsTests : IDisposable
{
    /// <summary>
    /// xunit builds a new instance of the class for each test case, so the world and both recorders
    /// start empty every time.
    /// </summary>
    private readonly MetaStartWorld world = new();
    private readonly RecordingMetrics analytics = new();
    private readonly List<string> starts = [];

    public MissionFlowsTests()
    {
        // The factory returns the field's own instance, so the test can read the metrics the scope
        // wrote.
        world.Template.Register<IGameAnalytics>(_ => analytics).ReuseScope().ExternallyOwned();
        world.Template.Register<IOfflineGameplayStarter>(_ => new RecordingStarter(starts)).ReuseScope();
    }

    public void Dispose() => world.Dispose();

    [Fact]
    public async Task The_first_start_of_a_player_is_reported_once_to_the_social_sdk_and_the_metrics_and_the_starter_gets_the_mission()
    {
        var scope = await world.Start();
        var (mission, easiest) = FirstMission(scope);
        var started = new List<MissionRef>();
        // Subscribed before the first start, so that both calls are collected.
        using var watch = scope.Resolve<IMetaUIModel>().onStartMissionCalled.Subscribe(started.Add);

        Start(scope, mission, easiest);
        Start(scope, mission, easiest);

        // Assert.Single fails on none as well as on two, so this also proves that the second start
        // reported nothing.
        Assert.Single(world.Sdk.Calls, call => call == "fb first_gameplay");
        Assert.Single(analytics.Metrics, metric => metric == "first_gameplay");
        Assert.Equal([$"{mission.id} {easiest.id}", $"{mission.id} {easiest.id}"], starts);
        Assert.Equal([mission, mission], started);
        Assert.False(scope.Resolve<LocalClientPersistentSettings>().IsFirstGamePlay);
        Assert.Empty(world.Exceptions.Processed);
    }

    [Fact]
    public async Task A_locked_difficulty_clears_the_first_start_flag_and_ends_on_the_error_dialog_without_a_battle()
    {
        var scope = await world.Start();
        var (mission, _) = FirstMission(scope);
        // The last difficulty of the list must still be locked for a new player; if the content
        // opened it, the starter would record a start and the test would fail.
        var locked = scope.Resolve<IMetaModel>().missions.rules.GetListOfDifficulties()[^1];

        Start(scope, mission, locked);
        // The second attempt shows that the first one used up the first-start report although no
        // battle began.
        Start(scope, mission, locked);

        var (error, showWindow) = world.Exceptions.Processed[0];
        Assert.Equal($"Mission {mission.id} is not unlocked for difficulty {locked.id}", error.Message);
        Assert.True(showWindow);
        Assert.Empty(starts);
        Assert.Single(world.Sdk.Calls, call => call == "fb first_gameplay");
        Assert.Single(analytics.Metrics, metric => metric == "first_gameplay");
    }

    [Fact]
    public async Task A_point_opens_the_prematch_dialog_whose_start_runs_the_mission_and_a_closed_fail_dialog_leads_to_the_menu_tab_unchanged()
    {
        var scope = await world.Start();
        var (mission, easiest) = FirstMission(scope);

        // The delegate is called through MainThreadCall.Run with a lambda that returns a value;
        // the 0 is not read.
        MainThreadCall.Run(world.Runtime, () =>
        {
            scope.Resolve<ShowMissionPrematchDialog>()(mission, CancellationToken.None);
            return 0;
        });
        var prematch = Shown<MissionPrematchDialogViewModel>();
        Choose(prematch, prematch.startNext);
        Assert.Equal([$"{mission.id} {easiest.id}"], starts);

        // With the background emptied, a landing screen seen later must have been set by the close
        // of the fail dialog.
        world.Root.SetBackground(null);
        var tab = scope.Resolve<IMetaUIModel>().selectedBottomTab;
        Results(scope, mission, easiest, new GameplayResult { win = false });
        var fail = Shown<MissionFailDialogViewModel>();
        Choose(fail, fail.close);

        Assert.True(RunUntil(() => world.Root.background.Value is LandingScreenViewModel));
        Assert.Equal(tab, scope.Resolve<IMetaUIModel>().selectedBottomTab);
        // The one start is that of the prematch dialog; closing the fail dialog added none.
        Assert.Single(starts);
    }

    [Fact]
    public async Task A_battle_left_opens_the_fail_dialog_and_a_won_one_restarted_starts_again_at_once_without_the_prepare_window()
    {
        var scope = await world.Start();
        var (mission, easiest) = FirstMission(scope);
        world.Root.SetBackground(null);

        Results(scope, mission, easiest, new GameplayResult { win = false, escaped = true });
        var fail = Shown<MissionFailDialogViewModel>();
        Choose(fail, fail.close);
        Assert.True(RunUntil(() => world.Root.background.Value is LandingScreenViewModel));

        // The first half left a landing screen behind, which would hide whether the restart shows
        // the menu.
        world.Root.SetBackground(null);
        Results(scope, mission, easiest, Won());
        var win = Shown<MissionWinDialogViewModel>();
        Choose(win, win.restart);
        // A fixed number of frames, as the checks below are mostly about things that must not
        // appear and so give no condition to wait for.
        world.Step(3);

        Assert.Equal([$"{mission.id} {easiest.id}"], starts);
        Assert.Null(world.Root.background.Value);
        Assert.DoesNotContain(world.Root.GetActiveDialogs(), dialog => dialog is MissionPrepareWindowViewModel);
        Assert.True(win.IsDisposed);
    }

    [Fact]
    public async Task A_loss_restarted_whose_prepare_window_closes_without_a_start_leads_to_the_main_menu()
    {
        var scope = await world.Start();
        var (mission, easiest) = FirstMission(scope);
        world.Root.SetBackground(null);

        Results(scope, mission, easiest, new GameplayResult { win = false });
        var fail = Shown<MissionFailDialogViewModel>();
        Choose(fail, fail.restart);
        Assert.True(RunUntil(() => world.Root.GetActiveDialogs().Any(dialog => dialog is MissionPrepareWindowViewModel)));
        var prepare = Shown<MissionPrepareWindowViewModel>();
        // While the prepare window is open the menu must not be there yet; it comes only after the
        // close.
        Assert.Null(world.Root.background.Value);
        Choose(prepare, prepare.close);

        Assert.True(RunUntil(() => world.Root.background.Value is LandingScreenViewModel));
        Assert.Empty(starts);
        Assert.True(prepare.IsDisposed);
    }

    [Theory]
    [InlineData(MissionResultCallbackTypes.ShowHeroes, MainMenuTab.Heroes)]
    [InlineData(MissionResultCallbackTypes.ShowAbilities, MainMenuTab.Abilities)]
    public async Task The_fail_dialogs_heroes_and_abilities_select_their_tab_before_the_main_menu_shows(MissionResultCallbackTypes choice, MainMenuTab tab)
    {
        var scope = await world.Start();
        var (mission, easiest) = FirstMission(scope);
        world.Root.SetBackground(null);
        var tabs = new List<MainMenuTab>();
        // The tab is read at the moment the landing screen arrives. Reading it after the wait
        // would also pass if the tab were selected too late.
        using var watch = world.Root.background.Subscribe(background =>
        {
            if (background is LandingScreenViewModel)
            {
                tabs.Add(scope.Resolve<IMetaUIModel>().selectedBottomTab);
            }
        });

        Results(scope, mission, easiest, new GameplayResult { win = false });
        var fail = Shown<MissionFailDialogViewModel>();
        Choose(fail, choice == MissionResultCallbackTypes.ShowHeroes ? fail.showHeroes : fail.showAbilities);

        Assert.True(RunUntil(() => tabs.Count > 0));
        Assert.Equal([tab], tabs);
    }

    [Fact]
    public async Task Next_takes_the_played_difficulty_only_while_no_locked_one_comes_before_it_in_the_next_mission()
    {
        var scope = await world.Start();
        var rules = scope.Resolve<IMetaModel>().missions.rules;
        var (first, normal) = FirstMission(scope);
        var hard = rules.GetListOfDifficulties()[1];
        var second = rules.FindNextMission(first)!;
        // Wins the first mission at the first difficulty in the model itself, start before result,
        // because Results only opens dialogs and the next mission has to be unlocked.
        MainThreadCall.Run(world.Runtime, () =>
        {
            var parameters = new GameParameters { mission = first, missionDifficulty = normal, player = new() };
            scope.Resolve<IMetaModel>().matchmaking.StartMission(parameters);
            return scope.Resolve<IMetaModel>().matchmaking.ApplyEndGameResults(parameters, true);
        });
        // Pins the setup: the second mission is open at the first difficulty and locked at the
        // next one.
        Assert.Equal((true, false), (rules.IsUnlocked(second, normal), rules.IsUnlocked(second, hard)));

        // Playing normal leads to normal, which is open. Playing hard also leads to normal,
        // because hard is still locked in the second mission, hence two equal lines below.
        foreach (var played in new[] { normal, hard })
        {
            Results(scope, first, played, Won());
            var win = Shown<MissionWinDialogViewModel>();
            Choose(win, win.startNext);
            world.Step(3);
        }

        Assert.Equal([$"{second.id} {normal.id}", $"{second.id} {normal.id}"], starts);
    }

    [Fact]
    public async Task Next_after_the_last_mission_or_into_a_mission_locked_from_its_first_difficulty_fails_in_the_engine_log_naming_the_played_mission()
    {
        var scope = await world.Start();
        var rules = scope.Resolve<IMetaModel>().missions.rules;
        var (first, normal) = FirstMission(scope);
        var last = rules.GetListOfMissions()[^1];
        var log = new List<(string text, Platform.Engine.LogType type)>();
        // The failure is observed through the engine log, so the handler has to be attached before
        // the dialogs are answered.
        world.Runtime.Application.LogMessageReceived += (text, _, type) => log.Add((text, type));

        // The last mission has no successor. The first one has, but no win was applied to the
        // model here, so its successor is locked even at the first difficulty.
        foreach (var played in new[] { last, first })
        {
            Results(scope, played, normal, Won());
            var win = Shown<MissionWinDialogViewModel>();
            Choose(win, win.startNext);
            world.Step(3);
        }

        // Only exception lines count, in the order of the loop, and each message names the played
        // mission, not the next one.
        Assert.Equal(
            [$"System.InvalidOperationException: There's no next mission for {last.id}", $"System.InvalidOperationException: There's no suitable difficulty for mission {first.id}"],
            log.Where(line => line.type == Platform.Engine.LogType.Exception).Select(line => line.text));
        Assert.Empty(starts);
    }

    /// <summary>
    /// A win carries empty drops rather than none, while the losses in these tests leave applying
    /// unset.
    /// </summary>
    private static GameplayResult Won() => new() { win = true, applying = new MissionResultApplying { commonDrop = new Dictionary<Trn.Reference.EntityRefId, long>(), equipments = [] } };

    /// <summary>
    /// Opens the results as if a battle had ended, without running one. It leaves the background
    /// alone, so a test that waits for the menu clears it first.
    /// </summary>
    private void Results(IScope scope, MissionRef mission, MissionDifficultyRef difficulty, GameplayResult result)
    {
        var played = new GameplayParameters { gameParameters = new GameParameters { mission = mission, missionDifficulty = difficulty } };
        MainThreadCall.Run(world.Runtime, () =>
        {
            scope.Resolve<ShowGameplayResults>()(played, result);
            return 0;
        });
    }

    /// <summary>
    /// Last throws when no dialog of the type is active, so a window that opens some frames later
    /// has to be awaited with RunUntil first.
    /// </summary>
    private T Shown<T>() => world.Root.GetActiveDialogs().OfType<T>().Last();

    /// <summary>The player's choice in a dialog, and the dialog's view confirming its close.</summary>
    private void Choose(Trn.Ost.UI.Root.IRootDialogViewModel dialog, Platform.Reactive.ReactiveCommand choice)
    {
        // The choice comes before the close, both in one call with no frame between them. Nothing
        // is stepped here, so callers step frames when the follow-up needs them.
        MainThreadCall.Run(world.Runtime, () =>
        {
            choice.Execute();
            dialog.closed.OnNext(System.Reactive.Unit.Default);
            return 0;
        });
    }

    /// <summary>
    /// Checks before each step, so a condition that already holds costs no frame. It gives up after
    /// 200 frames of 0.05 s, 10 s of game time, and the final check covers the last step. The
    /// condition runs many times and must have no side effects.
    /// </summary>
    private bool RunUntil(Func<bool> condition)
    {
        for (var frame = 0; frame < 200 && !condition(); frame++)
        {
            world.Step();
        }

        return condition();
    }

    private static (MissionRef mission, MissionDifficultyRef easiest) FirstMission(IScope scope)
    {
        var rules = scope.Resolve<IMetaModel>().missions.rules;
        return (rules.GetListOfMissions()[0], rules.GetListOfDifficulties()[0]);
    }

    /// <summary>
    /// Runs the delegate directly on the test's thread, which is why the world's run time is made
    /// current first.
    /// </summary>
    private void Start(IScope scope, MissionRef mission, MissionDifficultyRef difficulty)
    {
        world.Runtime.MakeCurrent();
        scope.Resolve<StartMission>()(mission, difficulty);
    }

    /// <summary>
    /// Writes a line in place of running a battle, into the list the test owns, so the starts stay
    /// readable whatever happens to the scope.
    /// </summary>
    private sealed class RecordingStarter(List<string> starts) : IOfflineGameplayStarter
    {
        public void Start(MissionRef missionRef, MissionDifficultyRef missionDifficulty) => starts.Add($"{missionRef.id} {missionDifficulty.id}");
    }

    private sealed class RecordingMetrics : Trn.Analytics.GameAnalyticsDummy
    {
        public List<string> Metrics { get; } = [];

        public override void AddMetric(string name) => Metrics.Add(name);
    }
}
