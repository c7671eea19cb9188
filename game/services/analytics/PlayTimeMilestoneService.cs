/*
 * Compares the total play time with the next unsent milestone on each frame and, once reached,
 * logs it, stores its index and moves to the following one. If none is left at construction, no
 * frame subscription is made. A player far past several thresholds catches up over successive
 * frames.
 */
using Platform.Engine;
using Platform.Reactive;
using Trn.Kap.Meta.Model.Analytics;
using Trn.Services;

namespace Trn.Analytics;

/// <summary>
/// Reports the total play time milestones ("tig_5" to "tig_120"), each once per installation and at most one a frame;
/// progress is kept in the device's stored preferences.
/// </summary>
public sealed class PlayTimeMilestoneService : IDisposable
{
    public static readonly string MILESTONE_PREFIX = "tig_";

    public static readonly string PlayerPrefsPlayTimeMilestoneKey = "PlayerPrefsPlayTimeMilestoneKey";

    /// <summary>
    /// Seconds in ascending order. Preferences store an index into this array, so inserting or
    /// reordering entries changes what stored progress means.
    /// </summary>
    private static readonly long[] _playTimeMilestones = [300, 600, 900, 1800, 3600, 5400, 7200];

    private readonly IGameAnalytics gameAnalytics;
    private readonly IAnalyticsMetaModel analyticsMetaModel;
    private readonly IDisposable? _subscription;
    private int lastSavedMilestoneIndex;
    private long nextMilestoneToSend;

    public PlayTimeMilestoneService(IGameAnalytics gameAnalytics, IAnalyticsMetaModel analyticsMetaModel)
    {
        this.gameAnalytics = gameAnalytics;
        this.analyticsMetaModel = analyticsMetaModel;
        // -1 means nothing has been sent yet.
        lastSavedMilestoneIndex = PlayerPrefs.GetInt(PlayerPrefsPlayTimeMilestoneKey, -1);
        nextMilestoneToSend = NextMilestone();
        activeAtThisSession = nextMilestoneToSend >= 0;
        if (activeAtThisSession)
        {
            _subscription = FrameStreams.EveryUpdate().Subscribe(_ => Check());
        }
    }

    /// <summary>Whether a milestone was left to send when the session began.</summary>
    public bool activeAtThisSession { get; }

    public void Dispose() => _subscription?.Dispose();

    /// <summary>
    /// Index 1 gives 900; index 6, the last, gives -1 for none left. Max keeps a stored value below
    /// -1 from indexing before the array.
    /// </summary>
    private long NextMilestone() =>
        lastSavedMilestoneIndex < _playTimeMilestones.Length - 1 ? _playTimeMilestones[Math.Max(lastSavedMilestoneIndex + 1, 0)] : -1;

    private void Check()
    {
        if (nextMilestoneToSend < 1 || analyticsMetaModel.totalTimeInGame < nextMilestoneToSend)
        {
            return;
        }

        // Whole minutes: 300 gives "tig_5".
        gameAnalytics.LogMilestoneEvent(MILESTONE_PREFIX + nextMilestoneToSend / 60);
        lastSavedMilestoneIndex++;
        PlayerPrefs.SetInt(PlayerPrefsPlayTimeMilestoneKey, lastSavedMilestoneIndex);
        nextMilestoneToSend = NextMilestone();
    }
}
