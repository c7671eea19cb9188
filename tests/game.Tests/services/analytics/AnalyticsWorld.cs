using Platform.Sdk;
using Trn.Analytics;
using Trn.Crashlytics;
using Trn.Facebook;
using Trn.JSON;
using Trn.Ost;

namespace Game.Tests.Services.Analytics;

/// <summary>Game analytics over the SDK stand-ins of a headless run time: the tracker's events are read back without their name and time.</summary>
public sealed class AnalyticsWorld : IDisposable
{
    private readonly FBWrapper _facebook;

    /// <remarks>Make it in the test itself: the stand-ins are current for the flow that made it.</remarks>
    public AnalyticsWorld(string playerId = "player-1")
    {
        Sdk = new SdkWorld();
        Json = new JSONCodec(null, false, false, null, null, false, true, "@type", null);
        Prefs = new LocalClientPrefs(playerId, Json);
        _facebook = new FBWrapper();
        _facebook.Init();
        Analytics = new GameAnalytics(new SharedAnalytics(), _facebook, Sdk.OnMainThread(() => new FirebaseAnalytics(new FirebaseCoreMock(), playerId)), Prefs, Json);
    }

    public SdkWorld Sdk { get; }

    public IJSON Json { get; }

    public ILocalClientPrefs Prefs { get; }

    public GameAnalytics Analytics { get; }

    public IReadOnlyList<(string Name, IReadOnlyDictionary<string, object?> Fields)> Events =>
        Sdk.Psk.tracker.events
            .Select(e => ((string)e.parameters["eventName"]!, (IReadOnlyDictionary<string, object?>)e.parameters
                .Where(p => p.Key is not "eventName" and not "eventTime").ToDictionary(p => p.Key, p => p.Value)))
            .ToList();

    public IReadOnlyList<string> Names => Events.Select(e => e.Name).ToList();

    /// <summary>The six slots of an event, in order.</summary>
    public static List<string?> Slots(IReadOnlyDictionary<string, object?> fields) =>
        new[] { "st1", "st2", "st3", "st4", "st5", "v" }.Select(key => (string?)fields[key]).ToList();

    public void Dispose()
    {
        Analytics.Dispose();
        _facebook.Dispose();
        Sdk.Dispose();
    }
}
