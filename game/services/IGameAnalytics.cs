using Orn.Portable.Reference;
using Trn.Ost.Portable;

namespace Trn.Services;

/// <summary>The analytics events the meta models report, and the level analytics of each battle.</summary>
public interface IGameAnalytics
{
    /// <summary>The level analytics of one battle, carrying the data's run id into its events.</summary>
    ILevelAnalytics StartLevelAnalytics(AnalyticsLevelData data);

    void LogTutorialStep(TutorialStepInfo step);

    void LogIapPurchaseClicked(IapRef iapRef, AnalyticIAPType type);

    void LogIapSuccess(string transactionId, string packId, IapRef? iapRef, AnalyticIAPType type);

    void LogIapFailed(string transactionId, string packId, IapRef iapRef, AnalyticIAPType type, string? failCode);

    /// <summary>A rewarded-video event ("ad_clicked"): the placement, the currency and the status.</summary>
    void LogCva(string placement, string currency, string status);
}
