using Platform.Sdk;

namespace Trn.Kap.Meta.Model;

/// <summary>
/// One showing over the ad-mediation SDK, with the sound paused: the closed event ends it as watched, the
/// show-failed event as an error; only the first end counts.
/// </summary>
public sealed class IronSourceSingleVideo : IDisposable
{
    private readonly IronSourceVideoPresenter _presenter;
    private readonly string _placement;
    private readonly TaskCompletionSource<SingleVideoResult> _taskSource = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private DateTime _startWatching;

    public IronSourceSingleVideo(IronSourceVideoPresenter presenter, string placement)
    {
        _presenter = presenter;
        _placement = placement;
        var sdk = presenter.sdk;
        sdk.onRewardedVideoAdRewardedEvent += OnRewarded;
        sdk.onRewardedVideoAdShowFailedEvent += OnShowFailed;
        sdk.onRewardedVideoAdClosedEvent += OnClosed;
    }

    public async Task<SingleVideoResult> Show()
    {
        if (!_presenter.IsAvailable() || _presenter.IsCapped(_placement))
        {
            return new SingleVideoResult(SingleVideoStatus.Error, TimeSpan.Zero);
        }

        using (new MuteSound())
        {
            _startWatching = Now();
            _presenter.sdk.showRewardedVideo(_placement);
            return await _taskSource.Task;
        }
    }

    /// <summary>Removes the handlers; a showing still waiting ends with a cancellation.</summary>
    public void Dispose()
    {
        var sdk = _presenter.sdk;
        sdk.onRewardedVideoAdRewardedEvent -= OnRewarded;
        sdk.onRewardedVideoAdShowFailedEvent -= OnShowFailed;
        sdk.onRewardedVideoAdClosedEvent -= OnClosed;
        _taskSource.TrySetCanceled();
    }

    private DateTime Now() => _presenter.clock.GetLocalNow().DateTime;

    private void OnRewarded(IronSourcePlacement placement)
    {
    }

    private void OnShowFailed(IronSourceError error) => Complete(SingleVideoStatus.Error);

    private void OnClosed() => Complete(SingleVideoStatus.Ok);

    private void Complete(SingleVideoStatus status) => _taskSource.TrySetResult(new SingleVideoResult(status, Now() - _startWatching));
}
