using Platform.Sdk;

namespace Trn.Analytics;

/// <summary>Sends every event to the publisher SDK's tracker as a custom event and counts metrics through the SDK.</summary>
public sealed class SharedAnalytics : ISharedAnalytics
{
    public const string CustomEventPath = "/event/custom";

    private readonly Dictionary<string, int> eventToMetricId = new() { ["first_gameplay"] = 1150 };
    private readonly PskSdk _sdk = PskSdk.Current;
    private readonly TimeProvider _clock;

    public SharedAnalytics()
        : this(TimeProvider.System)
    {
    }

    /// <param name="clock">The clock of the events' time.</param>
    public SharedAnalytics(TimeProvider clock) => _clock = clock;

    /// <summary>Adds "eventName" and "eventTime" to the caller's map (which must hold neither) and tracks a copy.</summary>
    public void LogEvent(string evtName, IDictionary<string, object?> dict)
    {
        dict.Add("eventName", evtName);
        dict.Add("eventTime", (long)_clock.GetUtcNow().UtcDateTime.ToUnixTime());
        _sdk.tracker.Track(new PskComposableEvent(CustomEventPath, new Dictionary<string, object?>(dict)));
    }

    public void LogException(Exception? exception) =>
        LogEvent("exception", new Dictionary<string, object?> { ["st1"] = exception?.StackTrace });

    public void PskMetric(string name)
    {
        if (eventToMetricId.TryGetValue(name, out var id))
        {
            _sdk.metrics.AddMetric(id, 1, 0, 0);
        }
        else
        {
            _sdk.metrics.AddMetric(name, 1, 0, 0);
        }
    }
}
