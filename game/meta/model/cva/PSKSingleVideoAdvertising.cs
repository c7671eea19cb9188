using Platform.Sdk;

namespace Trn.Kap.Meta.Model;

/// <summary>One showing over the publisher SDK's video advertising; it ends as skipped or watched, with the time it took.</summary>
public sealed class PSKSingleVideoAdvertising(PskVideoAdvertising video, TimeProvider clock) : IDisposable, IPSKAdvertisingShowDelegate
{
    private readonly TaskCompletionSource<SingleVideoResult> _taskSource = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private DateTime _startWatching;

    public async Task<SingleVideoResult> Show()
    {
        if (!video.CanShowContent())
        {
            return new SingleVideoResult(SingleVideoStatus.Canceled, TimeSpan.Zero);
        }

        _startWatching = Now();
        video.ShowDelegate = this;
        video.ShowContent("");
        return await _taskSource.Task;
    }

    public void OnAdvertisingFinished(bool skipped) =>
        _taskSource.TrySetResult(new SingleVideoResult(skipped ? SingleVideoStatus.Skipped : SingleVideoStatus.Ok, Now() - _startWatching));

    /// <summary>Clears the show callback; a showing still waiting ends with a cancellation.</summary>
    public void Dispose()
    {
        video.ShowDelegate = null;
        _taskSource.TrySetCanceled();
    }

    private DateTime Now() => clock.GetLocalNow().DateTime;
}
