namespace Trn.Ost.Portable.Shared;

/// <summary>A time window [startBound, endBound) with the owner's personal end.</summary>
public class TimeBounds
{
    public DateTime startBound;
    public DateTime endBound;
    public DateTime endTime;
}
