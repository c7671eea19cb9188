/*
 * Lets callers log without checking whether analytics exist: the Log methods here have empty
 * bodies and ignore their arguments.
 */
using Orn.Portable.Reference;
using Trn.Ost.Portable;

namespace Trn.Services;

/// <summary>Analytics that report nothing; their level analytics report nothing either.</summary>
public sealed class NoGameAnalytics : IGameAnalytics
{
    /// <summary>
    /// Gives each battle its own non-null object; the data is not read, so the run id goes no
    /// further.
    /// </summary>
    public ILevelAnalytics StartLevelAnalytics(AnalyticsLevelData data) => new NoLevelAnalytics();

    public void LogTutorialStep(TutorialStepInfo step)
    {
    }

    public void LogIapPurchaseClicked(IapRef iapRef, AnalyticIAPType type)
    {
    }

    public void LogIapSuccess(string transactionId, string packId, IapRef? iapRef, AnalyticIAPType type)
    {
    }

    public void LogIapFailed(string transactionId, string packId, IapRef iapRef, AnalyticIAPType type, string? failCode)
    {
    }

    public void LogCva(string placement, string currency, string status)
    {
    }
}
