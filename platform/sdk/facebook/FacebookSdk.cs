/*
 * Records the social SDK's use in memory: calls go as text into one ordered list, while logged
 * events and purchases also keep their arguments as records. Init stores the caller's callback,
 * and CompleteInit marks the SDK initialised and passes that callback to the callbacks object for
 * delivery. Callers reach the active instance through Current, which Use can replace.
 */
namespace Platform.Sdk;

/// <summary>
/// The social SDK as a scriptable stand-in: initialisation completes at once unless held (then
/// <see cref="CompleteInit"/> ends it), and every other call is recorded.
/// </summary>
public sealed class FacebookSdk
{
    private static readonly Ambient<FacebookSdk> Instance = new(() => new FacebookSdk());

    /// <summary>
    /// Waits here between Init and CompleteInit; a second Init before completion replaces the first
    /// callback, which is then not delivered.
    /// </summary>
    private Action? _pendingInit;

    public static FacebookSdk Current => Instance.Current;

    public SdkCallbacks callbacks { get; } = new();

    public bool IsInitialized { get; private set; }

    public bool IsLoggedIn { get; set; }

    public string AppId { get; set; } = "";

    /// <summary>Whether <see cref="Init"/> completes at once.</summary>
    public bool completesInit { get; set; } = true;

    public List<string> calls { get; } = [];

    public List<FacebookAppEvent> appEvents { get; } = [];

    public List<FacebookAppEvent> purchases { get; } = [];

    public static IDisposable Use(FacebookSdk sdk) => Instance.Use(sdk);

    public void Init(Action onInitComplete)
    {
        calls.Add("Init");
        _pendingInit = onInitComplete;
        if (completesInit)
        {
            CompleteInit();
        }
    }

    public void CompleteInit()
    {
        // Taking the callback and clearing the field before delivery means a repeated
        // CompleteInit, even from inside the callback, delivers nothing more.
        var completion = _pendingInit;
        _pendingInit = null;
        // Set before delivery so that the callback already sees true; this happens even when no
        // callback is waiting.
        IsInitialized = true;
        if (completion is not null)
        {
            callbacks.Deliver(completion);
        }
    }

    public void ActivateApp() => calls.Add("ActivateApp");

    public void LogAppEvent(string logEvent, float? valueToSum, IReadOnlyDictionary<string, object>? parameters)
    {
        calls.Add("LogAppEvent " + logEvent);
        appEvents.Add(new FacebookAppEvent(logEvent, valueToSum, parameters));
    }

    public void LogPurchase(float logPurchase, string currency, IReadOnlyDictionary<string, object>? parameters)
    {
        calls.Add("LogPurchase " + currency);
        // The currency goes in the record's name and the amount in valueToSum: 4.99 in "USD" gives
        // name "USD", value 4.99.
        purchases.Add(new FacebookAppEvent(currency, logPurchase, parameters));
    }

    public void LogInWithReadPermissions(IEnumerable<string>? permissions, Action? callback) => calls.Add("LogInWithReadPermissions");

    public void LogOut() => calls.Add("LogOut");

    public void SetAdvertiserIDCollectionEnabled(bool enabled) => calls.Add("SetAdvertiserIDCollectionEnabled " + enabled);

    public void SetAutoLogAppEventsEnabled(bool enabled) => calls.Add("SetAutoLogAppEventsEnabled " + enabled);

    public void SetAdvertiserTrackingEnabled(bool enabled) => calls.Add("SetAdvertiserTrackingEnabled " + enabled);
}
