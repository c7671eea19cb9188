using Orn.Portable.Reference;

namespace Trn.Services;

/// <summary>The analytics events the meta models report.</summary>
public interface IGameAnalytics
{
    void LogTutorialStep(TutorialStepInfo step);

    void LogIapPurchaseClicked(IapRef iapRef, AnalyticIAPType type);

    void LogIapSuccess(string transactionId, string packId, IapRef? iapRef, AnalyticIAPType type);

    void LogIapFailed(string transactionId, string packId, IapRef iapRef, AnalyticIAPType type, string? failCode);

    /// <summary>A rewarded-video event ("ad_clicked"): the placement, the currency and the status.</summary>
    void LogCva(string placement, string currency, string status);
}
