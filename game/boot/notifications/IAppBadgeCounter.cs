namespace Trn.Kap.Meta;

/// <summary>The application icon's badge count, now and at future times.</summary>
public interface IAppBadgeCounter
{
    void SetAppBadgeCounterValueNow(int counter);

    void IncreaseAppBadgeCounterValueAtTime(int counterIncrease, TimeSpan timeLeft);

    void FinalizeCounters();
}
