/*
 * Checks where the results flow goes after a restart or a next: to the prepare window, straight to
 * the starter, to the main menu or to an error in the log. Results empties the background and
 * opens the win or fail dialog, Close answers it and steps one frame, and Run steps on until a
 * condition holds. Run reports nothing on a timeout, so the assertion after it decides. The
 * starter and the log handler are attached in the constructor, before a scope exists.
 */
using System.Reactive;
using Game.Tests.Fixtures;
using Orn.DI;
using Trn.Game;
using Trn.Game.Simulation;
using Trn.Kap.Meta;
using Trn.Kap.Meta.Model;
using Trn.Ost;
using Trn.Ost.UI;
using Trn.Ost.UI.Meta;
using Trn.Ost.UI.Root;
using Trn.UI.Meta;

namespace Game.Tests.Boot.Meta;

/// <summary>The follow-ups of the results flow over the meta scope's own dialogs; the starter records.</summary>
[Collection(nameof(Game.Tests.ReferenceData.RegistryVersionTests))]
public sealed class MissionResultsFlowTests : IDisposable
{
    private readonly MetaStartWorld world = new();
    private readonly List<string> starts = [];
    private readonly List<string> log = [];

    public MissionResultsFlowTests()
    {
        world.Template.Register<IOfflineGameplayStarter>(_ => new Starter(starts)).ReuseScope();
        world.Runtime.Application.LogMessageReceived += (condition, _, _) => log.Add(condition);
    }

    public void Dispose() => world.Dispose();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task Restart_after_a_loss_opens_the_prepare_window_and_shows_the_main_menu_only_when_it_started_nothing(bool startFromWindow)
    {
        var scope = await world.Start();
        var (mission, difficulty) = First(scope);

        var fail = Results<MissionFailDialogViewModel>(scope, mission, win: false);
        Close(fail, fail.restart);
        Run(() => world.Root.GetActiveDialogs().OfType<MissionPrepareWindowViewModel>().Any());
        var window = Assert.Single(world.Root.GetActiveDialogs().OfType<MissionPrepareWindowViewModel>());
        // Opening the window alone must not start the mission.
        Assert.Empty(starts);
        if (startFromWindow)
        {
            // Start and close follow each other without a frame between, so the flow sees the
            // window close with a start already made.
            window.startNext.Execute();
            window.closed.OnNext(Unit.Default);
        }
        else
        {
            Close(window, window.close);
        }

        // When the window started the mission no menu is expected, so this wait may use up all its
        // 200 frames before the checks.
        Run(() => world.Root.background.Value is not null);
        Assert.Equal(startFromWindow ? [$"{mission.id} {difficulty.id}"] : [], starts);
        Assert.Equal(!startFromWindow, world.Root.background.Value is LandingScreenViewModel);
    }

    [Fact]
    public async Task Restart_after_a_win_starts_at_once_and_next_after_the_last_mission_fails_without_a_start_or_the_menu()
    {
        var scope = await world.Start();
        var (first, difficulty) = First(scope);
        var last = scope.Resolve<IMetaModel>().missions.rules.GetListOfMissions()[^1];

        var won = Results<MissionWinDialogViewModel>(scope, first, win: true);
        Close(won, won.restart);
        // Waits for the start itself; if it never comes, the wait ends quietly and the next line
        // fails.
        Run(() => starts.Count > 0);
        Assert.Equal([$"{first.id} {difficulty.id}"], starts);
        Assert.DoesNotContain(world.Root.GetActiveDialogs(), d => d is MissionPrepareWindowViewModel);

        var lastWon = Results<MissionWinDialogViewModel>(scope, last, win: true);
        Assert.False(lastWon.hasNextMission);
        Close(lastWon, lastWon.startNext);
        // A part of the line is enough, as the logged text can carry the exception type before the
        // message.
        bool Raised() => log.Any(line => line.Contains($"There's no next mission for {last.id}", StringComparison.Ordinal));
        Run(Raised);
        Assert.True(Raised(), string.Join("\n", log));
        // Still the one start of the restart above, so the failed next added none.
        Assert.Single(starts);
        // Results emptied the background before the second dialog, so null shows that the menu was
        // not brought back.
        Assert.Null(world.Root.background.Value);
    }

    private static (MissionRef mission, MissionDifficultyRef difficulty) First(IScope scope)
    {
        var rules = scope.Resolve<IMetaModel>().missions.rules;
        return (rules.GetListOfMissions()[0], rules.GetListOfDifficulties()[0]);
    }

    // The results of a battle of the mission at the easiest difficulty, with the main menu gone as a battle leaves it.
    private T Results<T>(IScope scope, MissionRef mission, bool win)
        where T : IRootDialogViewModel
    {
        world.Runtime.MakeCurrent();
        world.Root.SetBackground(null);
        // The difficulty is the first of the list whichever mission is passed, so the last mission
        // is also played at it.
        var played = new GameplayParameters { gameParameters = new GameParameters { mission = mission, missionDifficulty = First(scope).difficulty, player = new() } };
        var result = new GameplayResult { win = win, applying = new MissionResultApplying { commonDrop = new Dictionary<Trn.Reference.EntityRefId, long>(), equipments = [] } };
        MainThreadCall.Run(world.Runtime, () =>
        {
            scope.Resolve<ShowGameplayResults>()(played, result);
            return 0;
        });
        return world.Root.GetActiveDialogs().OfType<T>().Last();
    }

    // The choice, then the close the dialog's view reports.
    private void Close(ICloseableViewModel dialog, Platform.Reactive.ReactiveCommand choice)
    {
        // Runs on the test's thread, relying on Results having made the run time current.
        choice.Execute();
        dialog.closed.OnNext(Unit.Default);
        world.Step();
    }

    /// <summary>
    /// Checks before each step and stops after 200 frames at the latest, so done must be free of
    /// side effects.
    /// </summary>
    private void Run(Func<bool> done)
    {
        for (var frame = 0; frame < 200 && !done(); frame++)
        {
            world.Step();
        }
    }

    private sealed class Starter(List<string> starts) : IOfflineGameplayStarter
    {
        public void Start(MissionRef missionRef, MissionDifficultyRef missionDifficulty) => starts.Add($"{missionRef.id} {missionDifficulty.id}");
    }
}
