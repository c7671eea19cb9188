namespace Platform.Sdk;

/// <summary>Firebase Analytics; the collection switch, the user id and the events are recorded.</summary>
public sealed class FirebaseAnalyticsSdk
{
    public List<string> calls { get; } = [];

    public List<(string name, IReadOnlyList<FirebaseParameter> parameters)> events { get; } = [];

    public void SetAnalyticsCollectionEnabled(bool enabled) => calls.Add("SetAnalyticsCollectionEnabled " + enabled);

    public void SetUserId(string? userId) => calls.Add("SetUserId " + userId);

    public void LogEvent(string name, params FirebaseParameter[] parameters)
    {
        calls.Add("LogEvent " + name);
        events.Add((name, parameters));
    }
}
