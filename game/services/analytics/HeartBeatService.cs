using System.Reactive.Disposables;
using System.Reactive.Linq;
using Platform.Engine;
using Platform.Reactive;
using Trn.Services;

namespace Trn.Kap.Analytics;

/// <summary>
/// Sends the heartbeat event every period of real time while the player is sampled in, and follows the main menu's
/// selected tab as its display name; an unsampled player gets no subscription at all.
/// </summary>
public sealed class HeartBeatService : IDisposable
{
    private readonly IGameAnalytics gameAnalytics;
    private readonly int heartBeatPeriodSecs;
    private readonly Func<double> realtimeSinceStartup;
    private readonly CompositeDisposable _subscriptions = new();
    private float nextBeatTime;

    public HeartBeatService(IGameAnalytics gameAnalytics, int heartBeatPeriodSecs, IBottomTabSelection uiModel)
        : this(gameAnalytics, heartBeatPeriodSecs, uiModel, () => Time.realtimeSinceStartup)
    {
    }

    /// <param name="realtimeSinceStartup">Seconds of real time since the application started.</param>
    public HeartBeatService(IGameAnalytics gameAnalytics, int heartBeatPeriodSecs, IBottomTabSelection uiModel, Func<double> realtimeSinceStartup)
    {
        this.gameAnalytics = gameAnalytics;
        this.heartBeatPeriodSecs = heartBeatPeriodSecs;
        this.realtimeSinceStartup = realtimeSinceStartup;
        if (!gameAnalytics.shouldSendHeartbeatEvents)
        {
            return;
        }

        _subscriptions.Add(uiModel.changed.Select(_ => uiModel.selectedBottomTab).DistinctUntilChanged().Subscribe(tab => displayName = tab.ToString()));
        nextBeatTime = (float)(realtimeSinceStartup() + heartBeatPeriodSecs);
        _subscriptions.Add(FrameStreams.EveryUpdate().Subscribe(_ => Beat()));
    }

    /// <summary>What the player looks at; not part of the heartbeat event.</summary>
    public string? displayName { get; private set; }

    public void SetCurrentDisplay(string displayName) => this.displayName = displayName;

    public void Dispose() => _subscriptions.Dispose();

    private void Beat()
    {
        var now = realtimeSinceStartup();
        if (now >= nextBeatTime)
        {
            gameAnalytics.LogHeartBeatEvent();
            nextBeatTime = (float)(now + heartBeatPeriodSecs);
        }
    }
}
