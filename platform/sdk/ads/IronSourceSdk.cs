namespace Platform.Sdk;

/// <summary>
/// The ad-mediation SDK as a scriptable stand-in: availability and capped placements as set, and a showing that a
/// test ends with <see cref="Close"/>, <see cref="Fail"/> or <see cref="Reward"/>.
/// </summary>
public sealed class IronSourceSdk
{
    private static readonly Ambient<IronSourceSdk> Instance = new(() => new IronSourceSdk());

    private bool _available;

    public static IronSourceSdk Current => Instance.Current;

    public event Action<bool>? onRewardedVideoAvailabilityChangedEvent;

    public event Action? onRewardedVideoAdClosedEvent;

    public event Action<IronSourceError>? onRewardedVideoAdShowFailedEvent;

    public event Action<IronSourcePlacement>? onRewardedVideoAdRewardedEvent;

    public SdkCallbacks callbacks { get; } = new();

    public List<string> calls { get; } = [];

    public HashSet<string> capped { get; } = [];

    /// <summary>Whether a video can be shown; a change raises the availability event.</summary>
    public bool available
    {
        get => _available;
        set
        {
            if (_available == value)
            {
                return;
            }

            _available = value;
            callbacks.Deliver(() => onRewardedVideoAvailabilityChangedEvent?.Invoke(value));
        }
    }

    /// <summary>How many handlers are subscribed to the SDK's events, all four together.</summary>
    public int handlers =>
        (onRewardedVideoAvailabilityChangedEvent?.GetInvocationList().Length ?? 0)
        + (onRewardedVideoAdClosedEvent?.GetInvocationList().Length ?? 0)
        + (onRewardedVideoAdShowFailedEvent?.GetInvocationList().Length ?? 0)
        + (onRewardedVideoAdRewardedEvent?.GetInvocationList().Length ?? 0);

    public static IDisposable Use(IronSourceSdk sdk) => Instance.Use(sdk);

    public void setUserId(string userId) => calls.Add("setUserId " + userId);

    public void init(string appKey) => calls.Add("init " + appKey);

    public bool isRewardedVideoAvailable() => _available;

    public bool isRewardedVideoPlacementCapped(string placement) => capped.Contains(placement);

    public void showRewardedVideo(string placement) => calls.Add("showRewardedVideo " + placement);

    public void Close() => callbacks.Deliver(() => onRewardedVideoAdClosedEvent?.Invoke());

    public void Fail(string description) => callbacks.Deliver(() => onRewardedVideoAdShowFailedEvent?.Invoke(new IronSourceError(1, description)));

    public void Reward(string placement) => callbacks.Deliver(() => onRewardedVideoAdRewardedEvent?.Invoke(new IronSourcePlacement(placement)));
}
