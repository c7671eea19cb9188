using Platform.Sdk;
using Trn.Analytics;
using Trn.Crashlytics;

namespace Game.Tests.Services.Analytics;

public sealed class AnalyticsOutputsTests
{
    [Fact]
    public void A_tracker_event_carries_the_events_keys_then_its_name_and_whole_seconds_of_time()
    {
        using var world = new SdkWorld();
        var analytics = new SharedAnalytics(new FixedClock(new DateTime(1970, 1, 1, 0, 0, 1, 900, DateTimeKind.Utc)));
        var fields = new Dictionary<string, object?> { ["st1"] = "a", ["v"] = null };

        analytics.LogEvent("session_start", fields);

        var tracked = Assert.Single(world.Psk.tracker.events);
        Assert.Equal("/event/custom", tracked.path);
        Assert.Equal(["st1", "v", "eventName", "eventTime"], tracked.parameters.Keys);
        Assert.Equal(["a", null, "session_start", 1L], tracked.parameters.Values);
        Assert.Contains("eventTime", fields.Keys);
    }

    [Fact]
    public void First_gameplay_goes_to_the_metrics_by_its_number_and_other_metrics_by_name()
    {
        using var world = new SdkWorld();
        var analytics = new SharedAnalytics();

        analytics.PskMetric("first_gameplay");
        analytics.PskMetric("first_open");

        Assert.Equal([new PskMetric(1150, null, 1, 0, 0), new PskMetric(0, "first_open", 1, 0, 0)], world.Psk.metrics.added);
    }

    [Fact]
    public void An_absent_exception_sends_a_null_stack_to_both_outputs()
    {
        using var world = new SdkWorld();

        new SharedAnalytics().LogException(null);
        world.OnMainThread(() => new FirebaseAnalytics(new FirebaseCoreMock(), "p").LogException(null));

        var tracked = Assert.Single(world.Psk.tracker.events).parameters;
        Assert.Equal(["st1", "eventName", "eventTime"], tracked.Keys);
        Assert.Null(tracked["st1"]);
        var (name, parameters) = Assert.Single(world.Firebase.Analytics.events);
        Assert.Equal(("exception", new FirebaseParameter("stack", null)), (name, Assert.Single(parameters)));
    }

    [Fact]
    public async Task Early_firebase_calls_go_out_in_order_once_the_check_has_finished()
    {
        using var world = new SdkWorld(threaded: true);
        var core = new FirebaseCore();

        world.OnMainThread(() =>
        {
            var analytics = new FirebaseAnalytics(core, "player-1");
            analytics.LogEvent("first", new Dictionary<string, object?> { ["n"] = 1.5 });
            analytics.LogEvent("second", new Dictionary<string, object?>());
        }, frames: 0);
        Assert.Empty(world.Firebase.Analytics.calls);

        await world.StepUntil(() => world.Firebase.Analytics.calls.Count == 4);
        Assert.Equal(["SetAnalyticsCollectionEnabled True", "SetUserId player-1", "LogEvent first", "LogEvent second"], world.Firebase.Analytics.calls);
        Assert.Equal([new FirebaseParameter("n", "1.5")], world.Firebase.Analytics.events[0].parameters);
    }

    private sealed class FixedClock(DateTime utc) : TimeProvider
    {
        public override DateTimeOffset GetUtcNow() => new(utc);
    }
}
