using Orn.Portable.Reference;
using Trn.Analytics;
using Trn.Ost.Portable;

namespace Trn.Services;

/// <summary>The game's analytics: sessions, store, rewarded video, tutorial, heartbeats and metrics, and the level analytics of each battle.</summary>
public interface IGameAnalytics : IEcoAnalytics
{
    bool shouldSendHeartbeatEvents { get; }

    void OnApplicationPause(bool paused);

    void OnApplicationQuit();

    void LogSessionStart();

    void LogSessionStop();

    void LogAndroidDev();

    /// <summary>The level analytics of one battle, carrying the data's run id into its events.</summary>
    ILevelAnalytics StartLevelAnalytics(AnalyticsLevelData data);

    void LogIapPurchaseClicked(IapRef iapRef, AnalyticIAPType type);

    void LogIapFailed(string transactionId, string packId, IapRef iapRef, AnalyticIAPType type, string? failCode);

    void LogIapSuccess(string transactionId, string packId, IapRef? iapRef, AnalyticIAPType type);

    void LogHeartBeatEvent();

    void LogMilestoneEvent(string milestone);

    /// <summary>A rewarded-video event ("ad_clicked"): the placement, the currency and the status.</summary>
    void LogCva(string placement, string currency, string status);

    void LogTutorialStep(TutorialStepInfo tutorialStepInfo);

    void AddMetric(string name);

    void LogFirstGameplay();

    void SetupHeartbeat(float heartbeatProbabilityPercent, string playerId);

    void SetItemCategoryResolver(IInventoryItemCategoryResolver resolver);

    void SetItemIdResolver(IInventoryItemIdResolver resolver);

    void SetItemGroupingKeyResolver(IInventoryItemGroupingKeyResolver resolver);

    void SetItemParamsResolver(IInventoryItemParamsResolver resolver);

    void SetInventoryProvider(IInventoryProvider provider);

    void SetAppSettingsProvider(IAppSettingsProvider provider);

    void SetDeviceParamsProvider(IDeviceParamsProvider provider);

    void AddPermanentAnalyticsColumn(string name, Func<object?> provider);
}
