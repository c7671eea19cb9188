/*
 * Turns the two week days into dates of the current week and leaves times of day, wrapping and
 * moving on to CalendarDayBounds.
 */
using Orn.Portable.Reference;
using Trn.Ost.Portable.Shared;

namespace Trn.Ost.Portable;

/// <summary>A window between two days of the week (1 = Monday … 7 = Sunday), optionally with times of day.</summary>
public sealed class WeekDayChecker(ITimeOperations tOps, ITimeContext tCon) : BasePeriodChecker<WeekDayPeriodRef>(tOps, tCon)
{
    public const int DAYS_IN_WEEK = 7;
    public const long MS_IN_DAY = 86400000;
    public const int HOURS_IN_WEEK = 168;

    protected override TimeBounds GetNearestTimeBoundsInternal(WeekDayPeriodRef periodRef)
    {
        var now = Now;
        var dayOfWeek = tOps.DayOfWeek(now);
        // Sunday arrives as 0 and must become 7, so that on a Sunday day 1 lies 6 days back.
        var today = dayOfWeek == 0 ? DAYS_IN_WEEK : dayOfWeek;
        var week = TimeSpan.FromHours(HOURS_IN_WEEK);
        // On a Wednesday, Friday to Monday starts as +2 and -2 days; the end precedes the start,
        // so it moves on a week.
        return CalendarDayBounds.Window(
            tOps, now, CalendarDayBounds.Bound(tOps, now, today, periodRef.startWeekDay), CalendarDayBounds.Bound(tOps, now, today, periodRef.endWeekDay),
            periodRef.timespanPeriod, week, week);
    }
}
