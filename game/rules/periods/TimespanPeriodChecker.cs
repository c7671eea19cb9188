/*
 * Places the two offsets on today's date, corrects a window that crosses midnight, and moves one
 * that is over to the next day.
 */
using Orn.Portable.Reference;
using Trn.Ost.Portable.Shared;

namespace Trn.Ost.Portable;

/// <summary>A daily window from UTC midnight offsets, which may cross midnight: today's, else the next one.</summary>
public sealed class TimespanPeriodChecker(ITimeOperations tOps, ITimeContext tCon) : BasePeriodChecker<TimespanPeriodRef>(tOps, tCon)
{
    private static readonly TimeSpan Day = TimeSpan.FromHours(24);

    protected override TimeBounds GetNearestTimeBoundsInternal(TimespanPeriodRef periodRef)
    {
        var now = Now;
        var midnight = tOps.StartOfDay(now);
        var start = tOps.Add(midnight, periodRef.startTime);
        var end = tOps.Add(midnight, periodRef.endTime);
        // For 22:00–02:00, a check at 01:00 gives yesterday 22:00 to today 02:00, and one at 15:00
        // gives today 22:00 to tomorrow 02:00.
        if (tOps.IsAfter(start, end))
        {
            if (tOps.IsBefore(now, end))
            {
                start = tOps.Add(start, -Day);
            }
            else
            {
                end = tOps.Add(end, Day);
            }
        }

        if (tOps.IsAfter(now, end))
        {
            start = tOps.Add(start, Day);
            end = tOps.Add(end, Day);
        }

        return Window(start, end);
    }
}
