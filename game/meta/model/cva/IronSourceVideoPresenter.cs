using Platform.Sdk;
using Trn.Services;

namespace Trn.Kap.Meta.Model;

/// <summary>
/// Rewarded videos over the ad-mediation SDK, which it initialises for the player; every change of availability
/// becomes a change notification, so that screens re-read the status.
/// </summary>
public sealed class IronSourceVideoPresenter : IVideoPresenter
{
    private readonly IMetaCallbacks _metaCallbacks;
    private readonly SdkMainThread _mainThread = new();

    /// <param name="clock">The clock of the watching time.</param>
    public IronSourceVideoPresenter(IMetaCallbacks metaCallbacks, ITestDeviceMarker testDeviceMarker, string userId, string appKey, TimeProvider? clock = null)
    {
        _metaCallbacks = metaCallbacks;
        this.clock = clock ?? TimeProvider.System;
        testDeviceMarker.Prepare();
        Trn.FANUtils.FANUtils.SetAdvertiserTrackingEnabled(true);
        sdk.setUserId(userId);
        sdk.init(appKey);
        sdk.onRewardedVideoAvailabilityChangedEvent += OnAvailabilityChanged;
    }

    internal IronSourceSdk sdk { get; } = IronSourceSdk.Current;

    internal TimeProvider clock { get; }

    public bool IsAvailable() => sdk.isRewardedVideoAvailable();

    public bool IsCapped(string placement) => sdk.isRewardedVideoPlacementCapped(placement);

    public async Task<SingleVideoResult> Show(string placement)
    {
        using var video = new IronSourceSingleVideo(this, placement);
        return await video.Show();
    }

    public void Dispose() => sdk.onRewardedVideoAvailabilityChangedEvent -= OnAvailabilityChanged;

    private void OnAvailabilityChanged(bool available) => _mainThread.Run(_metaCallbacks.NotifyChanged);
}
