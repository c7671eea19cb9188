namespace Trn.Ost.Portable;

/// <summary>A time-recovering counter: the stored count and the start of its recovery (the Unix epoch while unset).</summary>
public class PersistentState
{
    public long count;
    public DateTime startTime;
}
