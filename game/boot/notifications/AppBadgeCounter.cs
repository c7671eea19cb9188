namespace Trn.Kap.Meta;

/// <summary>Collects badge increases by time; registered nowhere, so dormant.</summary>
public sealed class AppBadgeCounter : IAppBadgeCounter
{
    private readonly SortedDictionary<TimeSpan, int> counterChanges = new();

    /// <summary>The collected increases, by ascending time.</summary>
    public IReadOnlyDictionary<TimeSpan, int> changes => counterChanges;

    public void SetAppBadgeCounterValueNow(int counter) => IncreaseAppBadgeCounterValueAtTime(counter, TimeSpan.Zero);

    public void IncreaseAppBadgeCounterValueAtTime(int counterIncrease, TimeSpan timeLeft)
    {
        if (counterIncrease <= 0)
        {
            return;
        }

        counterChanges[timeLeft] = counterChanges.GetValueOrDefault(timeLeft) + counterIncrease;
    }

    /// <summary>Nothing reaches the device: the walk over the entries has no effect.</summary>
    public void FinalizeCounters()
    {
    }
}
