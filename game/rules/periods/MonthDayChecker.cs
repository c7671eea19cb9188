using Orn.Portable.Reference;
using Trn.Ost.Portable.Shared;

namespace Trn.Ost.Portable;

/// <summary>A window between two days of the month, optionally with times of day; months keep their own lengths.</summary>
public sealed class MonthDayChecker(ITimeOperations tOps, ITimeContext tCon) : BasePeriodChecker<MonthDayPeriodRef>(tOps, tCon)
{
    public const long MS_IN_DAY = 86400000;
    public const int HOURS_IN_DAY = 24;
    public const int MONTHS_IN_YEAR = 12;

    protected override TimeBounds GetNearestTimeBoundsInternal(MonthDayPeriodRef periodRef)
    {
        var now = Now;
        var today = tOps.DayOfMonth(now);
        var month = tOps.MonthOfYear(now);
        var year = tOps.GetYear(now);
        var previous = month == 1 ? MONTHS_IN_YEAR : month - 1;
        return CalendarDayBounds.Window(
            tOps, now, CalendarDayBounds.Bound(tOps, now, today, periodRef.startMonthDay), CalendarDayBounds.Bound(tOps, now, today, periodRef.endMonthDay),
            periodRef.timespanPeriod, Days(previous, year), Days(month, year));
    }

    /// <summary>The month's length; February has 29 days in every year divisible by 4.</summary>
    private static TimeSpan Days(int month, int year) => TimeSpan.FromHours(HOURS_IN_DAY * month switch
    {
        2 => year % 4 == 0 ? 29 : 28,
        4 or 6 or 9 or 11 => 30,
        _ => 31,
    });
}
