using Platform.Sdk;
using Trn.Services;

namespace Trn.Kap.Meta.Model;

/// <summary>Rewarded videos over the publisher SDK's video advertising; the end of each load becomes a change notification.</summary>
public sealed class PskVideoPresenter : IVideoPresenter, IPSKAdvertisingLoadDelegate
{
    private readonly IMetaCallbacks _metaCallbacks;
    private readonly SdkMainThread _mainThread = new();
    private readonly PskVideoAdvertising _video = PskSdk.Current.advertising.GetVideo();
    private readonly TimeProvider _clock;

    /// <param name="clock">The clock of the watching time.</param>
    public PskVideoPresenter(IMetaCallbacks metaCallbacks, TimeProvider? clock = null)
    {
        _metaCallbacks = metaCallbacks;
        _clock = clock ?? TimeProvider.System;
        _video.LoadDelegate = this;
        _video.LoadContent();
    }

    public bool IsAvailable() => _video.CanShowContent();

    public bool IsCapped(string placement) => false;

    public async Task<SingleVideoResult> Show(string placement)
    {
        using var video = new PSKSingleVideoAdvertising(_video, _clock);
        return await video.Show();
    }

    public void OnAdvertisingLoaded() => _mainThread.Run(_metaCallbacks.NotifyChanged);

    public void OnAdvertisingLoadingError() => _mainThread.Run(_metaCallbacks.NotifyChanged);

    public void Dispose() => _video.LoadDelegate = null;
}
