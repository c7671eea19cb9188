using Orn.Portable.Reference;
using Trn.Ost.Portable.Shared;

namespace Trn.Ost.Portable;

/// <summary>One fixed window; an end at or before the Unix epoch means no end.</summary>
public sealed class TimePeriodChecker(ITimeOperations tOps, ITimeContext tCon) : BasePeriodChecker<TimePeriodRef>(tOps, tCon)
{
    protected override TimeBounds GetNearestTimeBoundsInternal(TimePeriodRef periodRef)
    {
        var end = tOps.MillisecondsOfUnixEpoch(periodRef.endTime) < 1 ? tOps.MaxValue() : periodRef.endTime;
        return Window(periodRef.startTime, end);
    }
}
