/*
 * Turns the overridden analytics calls into text lines in Events, in call order, so that tests can
 * compare them as plain strings.
 */
using Orn.Portable.Reference;
using Trn.Analytics;
using Trn.Services;

namespace Game.Tests.Meta.Model;

/// <summary>Writes each analytics event as one line.</summary>
public sealed class RecordingAnalytics : GameAnalyticsDummy
{
    public List<string> Events { get; } = [];

    public override void LogTutorialStep(TutorialStepInfo tutorialStepInfo) => Events.Add($"tutorial {tutorialStepInfo.stepId} {tutorialStepInfo.stepGroup}");

    public override void LogIapPurchaseClicked(IapRef iapRef, AnalyticIAPType type) => Events.Add($"clicked {iapRef.productId} {type}");

    /// <summary>
    /// The pack id is left out of the line. A null iapRef leaves its place empty, so transaction
    /// "t1" gives "success t1", two spaces, then the type.
    /// </summary>
    public override void LogIapSuccess(string transactionId, string packId, IapRef? iapRef, AnalyticIAPType type) =>
        Events.Add($"success {transactionId} {iapRef?.productId} {type}");

    public override void LogIapFailed(string transactionId, string packId, IapRef iapRef, AnalyticIAPType type, string? failCode) =>
        Events.Add($"failed {transactionId} {iapRef.productId} {type} {failCode}");

    public override void LogCva(string placement, string currency, string status) => Events.Add($"cva {placement} {currency} {status}");
}
