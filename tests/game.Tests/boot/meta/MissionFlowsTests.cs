using Orn.DI;
using Trn.Game;
using Trn.Kap.Meta;
using Trn.Kap.Meta.Model;
using Trn.Ost;
using Trn.Ost.UI.Meta;
using Trn.Services;
using Trn.UI.Meta;

namespace Game.Tests.Boot.Meta;

[Collection(nameof(Game.Tests.ReferenceData.RegistryVersionTests))]
public sealed class MissionFlowsTests : IDisposable
{
    private readonly MetaStartWorld world = new();
    private readonly RecordingMetrics analytics = new();
    private readonly List<string> starts = [];

    public MissionFlowsTests()
    {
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
        using var watch = scope.Resolve<IMetaUIModel>().onStartMissionCalled.Subscribe(started.Add);

        Start(scope, mission, easiest);
        Start(scope, mission, easiest);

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
        var locked = scope.Resolve<IMetaModel>().missions.rules.GetListOfDifficulties()[^1];

        Start(scope, mission, locked);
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
        world.Runtime.MakeCurrent();

        scope.Resolve<ShowMissionPrematchDialog>()(mission, CancellationToken.None);
        var prematch = Assert.IsType<MissionPrematchDialogViewModel>(world.Root.GetActiveDialogs().Last());
        prematch.startNext.Execute();
        Assert.Equal([$"{mission.id} {easiest.id}"], starts);

        world.Root.SetBackground(null);
        var tab = scope.Resolve<IMetaUIModel>().selectedBottomTab;
        var played = new Trn.Game.Simulation.GameplayParameters { gameParameters = new GameParameters { mission = mission, missionDifficulty = easiest } };
        scope.Resolve<ShowGameplayResults>()(played, new Trn.Game.Simulation.GameplayResult { win = false });
        var fail = Assert.IsType<MissionFailDialogViewModel>(world.Root.GetActiveDialogs().Last());
        fail.close.Execute();
        fail.closed.OnNext(System.Reactive.Unit.Default);
        for (var frame = 0; frame < 200 && world.Root.background.Value is null; frame++)
        {
            world.Step();
        }

        Assert.IsType<LandingScreenViewModel>(world.Root.background.Value);
        Assert.Equal(tab, scope.Resolve<IMetaUIModel>().selectedBottomTab);
        Assert.Single(starts);
    }

    private static (MissionRef mission, MissionDifficultyRef easiest) FirstMission(IScope scope)
    {
        var rules = scope.Resolve<IMetaModel>().missions.rules;
        return (rules.GetListOfMissions()[0], rules.GetListOfDifficulties()[0]);
    }

    private void Start(IScope scope, MissionRef mission, MissionDifficultyRef difficulty)
    {
        world.Runtime.MakeCurrent();
        scope.Resolve<StartMission>()(mission, difficulty);
    }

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
