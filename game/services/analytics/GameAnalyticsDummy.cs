/*
 * Implements the analytics calls with empty bodies, so the game can run its setup, session and
 * purchase reporting unchanged when analytics is off. The two Start methods return working
 * do-nothing objects rather than null, because callers use the result at once. No resolver or
 * provider is kept, so the order of setup calls does not matter. The methods are virtual, so a
 * subclass can observe single calls.
 */
using Orn.Portable.Reference;
using Trn.Ost.Portable;
using Trn.Services;

namespace Trn.Analytics;

/// <summary>Game analytics where analytics is off: nothing is reported, and its level analytics and transactions report nothing either.</summary>
public class GameAnalyticsDummy : IGameAnalytics
{
    /// <summary>
    /// Always false, so HeartBeatService creates no subscriptions.
    /// </summary>
    public bool shouldSendHeartbeatEvents => false;

    public virtual IEcoTransaction StartEcoTransaction(IEcoSource source) => new DummyEcoTransaction();

    public virtual ILevelAnalytics StartLevelAnalytics(AnalyticsLevelData data) => new DummyLevelAnalytics();

    public virtual void OnApplicationPause(bool paused)
    {
    }

    public virtual void OnApplicationQuit()
    {
    }

    /// <summary>
    /// No session flag is stored, so a run with this class leaves nothing for a later start to read
    /// as a crash.
    /// </summary>
    public virtual void LogSessionStart()
    {
    }

    public virtual void LogSessionStop()
    {
    }

    public virtual void LogAndroidDev()
    {
    }

    public virtual void LogIapPurchaseClicked(IapRef iapRef, AnalyticIAPType type)
    {
    }

    public virtual void LogIapFailed(string transactionId, string packId, IapRef iapRef, AnalyticIAPType type, string? failCode)
    {
    }

    public virtual void LogIapSuccess(string transactionId, string packId, IapRef? iapRef, AnalyticIAPType type)
    {
    }

    public virtual void LogHeartBeatEvent()
    {
    }

    public virtual void LogMilestoneEvent(string milestone)
    {
    }

    public virtual void LogCva(string placement, string currency, string status)
    {
    }

    public virtual void LogTutorialStep(TutorialStepInfo tutorialStepInfo)
    {
    }

    public virtual void AddMetric(string name)
    {
    }

    public virtual void LogFirstGameplay()
    {
    }

    /// <summary>
    /// Even 100 percent leaves heartbeats off.
    /// </summary>
    public virtual void SetupHeartbeat(float heartbeatProbabilityPercent, string playerId)
    {
    }

    public virtual void SetItemCategoryResolver(IInventoryItemCategoryResolver resolver)
    {
    }

    public virtual void SetItemIdResolver(IInventoryItemIdResolver resolver)
    {
    }

    public virtual void SetItemGroupingKeyResolver(IInventoryItemGroupingKeyResolver resolver)
    {
    }

    public virtual void SetItemParamsResolver(IInventoryItemParamsResolver resolver)
    {
    }

    /// <summary>
    /// Unlike GameAnalytics, needs no id resolver beforehand.
    /// </summary>
    public virtual void SetInventoryProvider(IInventoryProvider provider)
    {
    }

    public virtual void SetAppSettingsProvider(IAppSettingsProvider provider)
    {
    }

    public virtual void SetDeviceParamsProvider(IDeviceParamsProvider provider)
    {
    }

    /// <summary>
    /// The provider is never invoked, and repeating a name does not throw.
    /// </summary>
    public virtual void AddPermanentAnalyticsColumn(string name, Func<object?> provider)
    {
    }
}
