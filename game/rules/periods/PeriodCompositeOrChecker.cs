/*
 * Merges the member windows, evaluated by PeriodCheckMap, into one continuous window that begins
 * with the earliest start.
 */
using Orn.Pell.Core.Collections;
using Orn.Portable.Reference;
using Trn.Ost.Portable.Shared;

namespace Trn.Ost.Portable;

/// <summary>The earliest member window, joined with the later ones that overlap its end.</summary>
public sealed class PeriodCompositeOrChecker(ITimeOperations tOps, ITimeContext tCon, PeriodCheckMap checkMap)
    : BasePeriodChecker<PeriodCompositeOrRef>(tOps, tCon)
{
    private readonly PeriodCheckMap _checkMap = checkMap;

    protected override TimeBounds GetNearestTimeBoundsInternal(PeriodCompositeOrRef periodRef)
    {
        // The single pass below only ever moves the end, so the windows must come sorted by start.
        var ordered = LinqWrapper.Wrap(_checkMap.MemberBounds(periodRef, periodRef.periods))
            .OrderBy(bounds => bounds.startBound, (a, b) => a.Ticks.CompareTo(b.Ticks))
            .ToList();
        // The first element exists because MemberBounds rejects a composite without members.
        var result = new TimeBounds(ordered[0]);
        foreach (var bounds in ordered.Skip(1))
        {
            // Windows 8–10, 9–12 and 13–15 give 8–12: the second extends the end, and the third is
            // left out because it starts after 12. A window inside the result changes nothing.
            if (tOps.IsBefore(bounds.startBound, result.endBound) && tOps.IsAfter(bounds.endBound, result.endBound))
            {
                result.endBound = bounds.endBound;
                if (tOps.IsAfter(bounds.endTime, result.endTime))
                {
                    result.endTime = bounds.endTime;
                }
            }
        }

        return result;
    }
}
