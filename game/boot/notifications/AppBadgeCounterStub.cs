namespace Trn.Kap.Meta;

/// <summary>The badge counter of every platform: it does nothing.</summary>
public sealed class AppBadgeCounterStub : IAppBadgeCounter
{
    public void SetAppBadgeCounterValueNow(int counter)
    {
    }

    public void IncreaseAppBadgeCounterValueAtTime(int counterIncrease, TimeSpan timeLeft)
    {
    }

    public void FinalizeCounters()
    {
    }
}
