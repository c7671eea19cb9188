using Trn.Ost.Portable;
using Orn.Portable.Reference;
using Trn.Services;

namespace Game.Tests.Meta.Model;

/// <summary>Writes each analytics event as one line.</summary>
public sealed class RecordingAnalytics : IGameAnalytics
{
    public List<string> Events { get; } = [];

    public void LogTutorialStep(TutorialStepInfo step) => Events.Add($"tutorial {step.stepId} {step.stepGroup}");

    public void LogIapPurchaseClicked(IapRef iapRef, AnalyticIAPType type) => Events.Add($"clicked {iapRef.productId} {type}");

    public void LogIapSuccess(string transactionId, string packId, IapRef? iapRef, AnalyticIAPType type) =>
        Events.Add($"success {transactionId} {iapRef?.productId} {type}");

    public void LogIapFailed(string transactionId, string packId, IapRef iapRef, AnalyticIAPType type, string? failCode) =>
        Events.Add($"failed {transactionId} {iapRef.productId} {type} {failCode}");

    public void LogCva(string placement, string currency, string status) => Events.Add($"cva {placement} {currency} {status}");

    public ILevelAnalytics StartLevelAnalytics(AnalyticsLevelData data) => new NoLevelAnalytics();
}
