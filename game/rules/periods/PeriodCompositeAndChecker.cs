/*
 * Intersects the member windows by keeping the latest start and the earliest end, with the members
 * evaluated by PeriodCheckMap.
 */
using Orn.Portable.Reference;
using Trn.Ost.Portable.Shared;

namespace Trn.Ost.Portable;

/// <summary>The intersection of the member periods' windows; it may be empty.</summary>
public sealed class PeriodCompositeAndChecker(ITimeOperations tOps, ITimeContext tCon, PeriodCheckMap checkMap)
    : BasePeriodChecker<PeriodCompositeAndRef>(tOps, tCon)
{
    private readonly PeriodCheckMap _checkMap = checkMap;

    protected override TimeBounds GetNearestTimeBoundsInternal(PeriodCompositeAndRef periodRef)
    {
        TimeBounds? result = null;
        foreach (var bounds in _checkMap.MemberBounds(periodRef, periodRef.periods))
        {
            // Works on a copy, so the member's own bounds object stays unchanged.
            result ??= new TimeBounds(bounds);
            // Windows 10–14 and 12–16 give 12–14. Disjoint windows 8–9 and 12–16 give 12–9: a
            // start after the end is how an empty intersection shows.
            result.startBound = Later(result.startBound, bounds.startBound);
            result.endBound = Earlier(result.endBound, bounds.endBound);
            result.endTime = Earlier(result.endTime, bounds.endTime);
        }

        // Set by now, because MemberBounds throws on an empty list.
        return result!;
    }

    private DateTime Later(DateTime a, DateTime b) => tOps.IsAfter(b, a) ? b : a;

    private DateTime Earlier(DateTime a, DateTime b) => tOps.IsBefore(b, a) ? b : a;
}
