/*
 * These tests drive two per-frame services, the heartbeat and the play time milestones, by
 * stepping the SDK world by hand. The heartbeat takes its time from a clock lambda and its display
 * name from the selected tab, while the milestones take play time from the model and keep their
 * progress in PlayerPrefs. Nothing is sent until a step runs, so a test changes the clock or the
 * model first, then steps, then counts what was recorded.
 */
using System.Reactive;
using System.Reactive.Subjects;
using Game.Tests.Fixtures;
using Orn.Portable.Reference;
using Platform.Engine;
using Trn.Analytics;
using Trn.Game;
using Trn.Game.Simulation;
using Trn.Kap.Analytics;
using Trn.Kap.Meta.Model.Analytics;
using Trn.Ost.UI.Meta;

namespace Game.Tests.Services.Analytics;

public sealed class SessionServicesTests
{
    [Fact]
    public void An_unsampled_player_gets_no_heartbeat_and_no_subscription()
    {
        using var world = new AnalyticsWorld();
        world.Analytics.SetupHeartbeat(10f, "abc");
        var tabs = new Tabs();
        var clock = 0.0;
        using var service = new HeartBeatService(world.Analytics, 30, tabs, () => clock);

        // The clock moves 100 per frame against a period of 30, so a sampled player would have
        // beaten in these frames.
        for (var i = 0; i < 5; i++)
        {
            clock += 100;
            world.Sdk.Step();
        }

        Assert.Empty(world.Events);
        // The service must not even listen to tab changes when the player is left out.
        Assert.False(tabs.subject.HasObservers);
    }

    [Fact]
    public void A_sampled_player_beats_every_real_time_period_once_after_a_long_pause_and_follows_the_tab()
    {
        using var world = new AnalyticsWorld("player-4");
        // The first argument is the same as in the unsampled test, so the player id is what puts
        // this player in the sample.
        world.Analytics.SetupHeartbeat(10f, "player-4");
        var tabs = new Tabs();
        var clock = 100.0;
        using var service = new HeartBeatService(world.Analytics, 30, tabs, () => clock);
        var beats = new List<int>();

        // The service starts at 100 with a period of 30, so the first beat is due at 130: 129.9 is
        // too early and 130.0 is enough. Between 160 and 1000 there are 28 periods, yet that frame
        // sends one beat, not 28. The next one comes at 1030.
        foreach (var time in new[] { 110.0, 129.9, 130.0, 140.0, 160.0, 1000.0, 1001.0, 1030.0 })
        {
            clock = time;
            world.Sdk.Step();
            beats.Add(world.Events.Count);
        }

        Assert.Equal([0, 0, 1, 1, 2, 3, 3, 4], beats);
        Assert.All(world.Names, name => Assert.Equal("hb", name));
        Assert.Equal("Home", service.displayName);
        tabs.Select(MainMenuTab.Heroes);
        Assert.Equal("Heroes", service.displayName);
        // Sets the name directly, with no tab change: the selected tab is still Heroes.
        service.SetCurrentDisplay("Home");
        Assert.Equal("Home", service.displayName);
    }

    [Fact]
    public void Two_hours_of_play_give_the_seven_milestones_on_seven_frames_and_remember_them()
    {
        using var world = new AnalyticsWorld();
        // 7200 seconds are 120 minutes, so the last milestone, tig_120, is already reached on the
        // first frame.
        var model = new PlayTime { totalTimeInGame = 7200 };
        using var service = new PlayTimeMilestoneService(world.Analytics, model);
        var sent = new List<int>();

        for (var i = 0; i < 9; i++)
        {
            world.Sdk.Step();
            sent.Add(world.Sdk.Psk.metrics.added.Count);
        }

        // One milestone goes out per frame even though all are due at once. The last two frames
        // add nothing.
        Assert.Equal([1, 2, 3, 4, 5, 6, 7, 7, 7], sent);
        Assert.Equal(["tig_5", "tig_10", "tig_15", "tig_30", "tig_60", "tig_90", "tig_120"], world.Sdk.Psk.metrics.added.Select(m => m.code));
        // The stored value is the zero-based index of the last milestone sent, 6 for the seventh.
        // The default of -1 would show that nothing was stored.
        Assert.Equal(6, PlayerPrefs.GetInt(PlayTimeMilestoneService.PlayerPrefsPlayTimeMilestoneKey, -1));
        using var again = new PlayTimeMilestoneService(world.Analytics, model);
        Assert.False(again.activeAtThisSession);
    }

    [Fact]
    public void A_milestone_waits_for_its_play_time_and_a_stored_index_resumes_after_it()
    {
        using var world = new AnalyticsWorld();
        // Index 2 is tig_15, so the service resumes at index 3, tig_30, which needs 1800 seconds.
        // The value is stored before the service is built.
        PlayerPrefs.SetInt(PlayTimeMilestoneService.PlayerPrefsPlayTimeMilestoneKey, 2);
        var model = new PlayTime { totalTimeInGame = 1799 };
        using var service = new PlayTimeMilestoneService(world.Analytics, model);

        // At 1799 seconds the milestone is one second short, so these frames must send nothing.
        world.Sdk.Step(2);
        model.totalTimeInGame = 1800;
        world.Sdk.Step(2);

        Assert.True(service.activeAtThisSession);
        Assert.Equal(["tig_30"], world.Sdk.Psk.metrics.added.Select(m => m.code));
        // The first Facebook event recorded is not a milestone, so it is skipped.
        Assert.Equal(["tig_30"], world.Sdk.Facebook.appEvents.Skip(1).Select(e => e.name));
    }

    private sealed class Tabs : IBottomTabSelection
    {
        /// <summary>
        /// A BehaviorSubject replays its current value, so a new subscriber is notified at once.
        /// The field is public so that a test can ask whether anyone subscribed.
        /// </summary>
        public readonly BehaviorSubject<Unit> subject = new(Unit.Default);

        public IObservable<Unit> changed => subject;

        public MainMenuTab selectedBottomTab { get; private set; }

        public void Select(MainMenuTab tab)
        {
            // The tab is stored before the notification because Unit carries no value: a
            // subscriber has to read selectedBottomTab, and would otherwise see the old one.
            selectedBottomTab = tab;
            subject.OnNext(Unit.Default);
        }
    }

    /// <summary>Only the play time: the milestones read nothing else.</summary>
    private sealed class PlayTime : IAnalyticsMetaModel
    {
        /// <summary>
        /// Settable so that a test can let play time pass between frames while the service holds
        /// the same model.
        /// </summary>
        public long totalTimeInGame { get; set; }

        public string? lastPlayedMissionId => null;

        public long totalRevenue => 0;

        public long sessionStartTime => 0;

        public Dictionary<string, AbilityAnalytics> abilityDeck => [];

        public Dictionary<CurrencyRef, long> currencies => [];

        public Dictionary<string, HeroAnalytics> GetHeroDeck(IEvaluator evaluator) => [];

        public HeroAnalytics GetHeroAnalyticParams(Trn.Reference.HeroId heroId, IEvaluator evaluator) => new();

        public HeroAnalytics GetHeroAnalyticParams(HeroRef heroRef, IEvaluator evaluator) => new();

        public AbilityAnalytics GetAbilityAnalyticParams(AbilityRef abilityRef) => new();

        public void HandleSuspendResume(bool isPaused)
        {
        }
    }
}
