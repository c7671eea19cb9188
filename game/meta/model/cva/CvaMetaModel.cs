using Platform.Engine;
using Platform.Reactive;
using System.Reactive.Linq;
using Trn.Kap.Meta.Protocol;
using Trn.Ost;
using Trn.Ost.Portable;
using Trn.Services;
using Trn.Threading;

namespace Trn.Kap.Meta.Model;

/// <summary>
/// The rewarded video that doubles the last match's rewards: whether it can be offered, and the flow that shows it,
/// applies the doubling rule to the client state and sends the matching command.
/// </summary>
public sealed class CvaMetaModel : WithCompositeDisposable, ICvaMetaModel
{
    private readonly IPlayRules _rules;
    private readonly IServerProtocol _protocol;
    private readonly IMetaCallbacks _metaCallbacks;
    private readonly IGameAnalytics _analytics;
    private readonly IVideoPresenter _videoPresenter;

    public CvaMetaModel(IPlayRules rules, IServerProtocol protocol, IMetaCallbacks metaCallbacks, IGameAnalytics analytics, IVideoPresenter videoPresenter)
    {
        _rules = rules;
        _protocol = protocol;
        _metaCallbacks = metaCallbacks;
        _analytics = analytics;
        _videoPresenter = videoPresenter;
        Add(videoPresenter);
    }

    public CvaStatus GetStatus(string placement) =>
        _videoPresenter.IsCapped(placement) ? CvaStatus.DailyLimitReached
        : _videoPresenter.IsAvailable() ? CvaStatus.Available
        : CvaStatus.Unavailable;

    public CvaStatus GetDoubleLastMatchRewardsCvaStatus()
    {
        var status = GetStatus(AdsPlacements.DoubleGameReward);
        return status == CvaStatus.Available && !_rules.cva.CanDoubleLastMatchRewards() ? CvaStatus.DailyLimitReached : status;
    }

    public async Task<CvaButtonResult> ShowDoubleLastMatchRewardsCvaAsync()
    {
        if (!_rules.cva.CanDoubleLastMatchRewards())
        {
            return new CvaButtonResult(false, null);
        }

        if (!await ShowCvaAsync(AdsPlacements.DoubleGameReward))
        {
            return new CvaButtonResult(false, null);
        }

        // Sent without waiting: the doubling applied here stays whatever the outcome; a failure reaches the main thread as an unhandled one.
        _protocol.DoubleLastMatchRewardsCva().Await(CancellationToken.None);
        var report = _rules.cva.DoubleLastMatchRewards();
        _metaCallbacks.NotifyChanged();
        return new CvaButtonResult(true, report);
    }

    private async Task<bool> ShowCvaAsync(string placement)
    {
        _analytics.LogCva(placement, "", "start");
        var screen = Runtime.Current.Screen;
        screen.orientation = ScreenOrientation.AutoRotation;
        screen.autorotateToLandscapeLeft = true;
        screen.autorotateToLandscapeRight = true;
        screen.autorotateToPortrait = true;
        screen.autorotateToPortraitUpsideDown = true;
        await Runtime.Current.NextFrame().FirstAsync();
        var result = await _videoPresenter.Show(placement);
        screen.orientation = ScreenOrientation.Portrait;
        _analytics.LogCva(placement, "", "finish");
        return result.status == SingleVideoStatus.Ok
            || result.watchingTime.TotalSeconds >= (_rules.configRef.cvaConfig?.minWatchingSeconds ?? 0f);
    }
}
