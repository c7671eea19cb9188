using Orn.Portable.Reference;
using Trn.Ost.Portable.Shared;

namespace Trn.Ost.Portable;

/// <summary>A checker of one period class; it adds the period's personal duration to the class's window.</summary>
public abstract class BasePeriodChecker<T>(ITimeOperations tOps, ITimeContext tCon) : IPeriodChecker
    where T : BasePeriodRef
{
    protected ITimeOperations tOps { get; } = tOps;

    protected ITimeContext tCon { get; } = tCon;

    protected DateTime Now => tCon.utcTime;

    /// <summary>The window, with the personal end counted from now when now lies in it.</summary>
    public virtual TimeBounds GetNearestTimeBounds(BasePeriodRef periodRef)
    {
        var bounds = GetNearestTimeBoundsInternal((T)periodRef);
        bounds.endTime = bounds.endBound;
        if (PellTimeUtils.MillisecondsOfTimespan(tOps, periodRef.duration) <= 0)
        {
            return bounds;
        }

        var now = Now;
        if (PellTimeUtils.CheckInBounds(tOps, bounds.startBound, bounds.endBound, now))
        {
            var personalEnd = tOps.Add(now, periodRef.duration);
            if (tOps.IsBefore(personalEnd, bounds.endBound))
            {
                bounds.endTime = personalEnd;
            }
            else if (periodRef.durationOverflow)
            {
                bounds.endBound = personalEnd;
                bounds.endTime = personalEnd;
            }
        }

        return bounds;
    }

    protected abstract TimeBounds GetNearestTimeBoundsInternal(T periodRef);

    protected static TimeBounds Window(DateTime start, DateTime end) => new() { startBound = start, endBound = end };
}
