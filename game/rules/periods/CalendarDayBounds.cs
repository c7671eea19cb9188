using Orn.Portable.Reference;
using Trn.Ost.Portable.Shared;

namespace Trn.Ost.Portable;

/// <summary>The shared steps of the week-day and month-day windows: day bounds, the time of day, wrapping and moving on.</summary>
internal static class CalendarDayBounds
{
    private const long MS_IN_DAY = 86400000;

    /// <summary>Midnight of the day that lies day − today days from now.</summary>
    public static DateTime Bound(ITimeOperations tOps, DateTime now, int today, int day) =>
        tOps.StartOfDay(tOps.AddMillis(now, (day - today) * MS_IN_DAY));

    /// <summary>The window from the start day to the end day, wrapped back by the previous span or on by the current one, then moved on when over.</summary>
    public static TimeBounds Window(
        ITimeOperations tOps, DateTime now, DateTime start, DateTime end, TimespanPeriodRef? timeOfDay, TimeSpan previous, TimeSpan current)
    {
        if (timeOfDay is not null)
        {
            start = tOps.Add(start, timeOfDay.startTime);
            end = tOps.Add(end, timeOfDay.endTime);
        }

        if (tOps.IsBefore(end, start))
        {
            if (tOps.IsBefore(now, end))
            {
                start = tOps.Add(start, -previous);
            }
            else
            {
                end = tOps.Add(end, current);
            }
        }

        if (tOps.IsAfter(now, end))
        {
            start = tOps.Add(start, current);
            end = tOps.Add(end, current);
        }

        return new TimeBounds { startBound = start, endBound = end };
    }
}
