namespace Trn.Ost.Portable;

/// <summary>Consumption of a daily-limited item.</summary>
public class DailyItemState
{
    public DateTime lastConsumeTime;
    public long consumedCount;
}
