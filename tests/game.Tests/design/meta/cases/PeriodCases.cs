/*
 * Supplies named example periods for theories that test a period evaluator; nothing here evaluates
 * a period. Small factory methods build the periods and UTC instants, and two static tables
 * collect them: one with the expected bounds, one with periods that must fail. A theory takes
 * names from WindowNames or FailureNames and looks the case up in the matching table. The period
 * objects are created once and shared by all tests that use them, so a test must not modify them.
 */
using Orn.Portable.Reference;

namespace Game.Tests.Design.Meta.Cases;

/// <summary>
/// Worked examples of the time windows, for the evaluator of periods: each window case gives a period, the current
/// instant and the bounds it must yield; each failure case a period whose evaluation must fail. All instants are UTC.
/// </summary>
public static class PeriodCases
{
    /// <summary>
    /// The expected end of a window that never closes, as when endTime is the epoch, 1 January
    /// 1970. MaxValue has no kind of its own, so it is marked as UTC like the instants from At.
    /// Static fields are initialized in textual order: this one must stay above Windows, which
    /// would otherwise capture the default date.
    /// </summary>
    private static readonly DateTime NoEnd = DateTime.SpecifyKind(DateTime.MaxValue, DateTimeKind.Utc);

    /// <summary>
    /// A window includes its start but not its end: 10:00 to 12:00 at exactly 12:00 already gives
    /// tomorrow's span. When now lies outside a repeating window, the expected bounds are those of
    /// the next occurrence, so a result need not contain now. An either-or composite picks the
    /// window that starts first, even if it is over: on 5 April it yields 1 to 20 March. It extends
    /// that window by one that overlaps its end, not by one that merely touches it. The composite
    /// of all members yields their overlap.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, PeriodCase> Windows = new Dictionary<string, PeriodCase>
    {
        ["TimePeriodRef ending at the epoch never ends; starting in 2030 it lies wholly in the future"] = Window(
            new TimePeriodRef { startTime = At(2030, 1, 1), endTime = At(1970, 1, 1) }, At(2025, 6, 1), At(2030, 1, 1), NoEnd),
        ["TimespanPeriodRef 22:00 to 02:00 at 23:00: today 22:00 to tomorrow 02:00"] = Window(
            Timespan(22, 2), At(2025, 3, 10, 23), At(2025, 3, 10, 22), At(2025, 3, 11, 2)),
        ["TimespanPeriodRef 22:00 to 02:00 at 01:00: yesterday 22:00 to today 02:00"] = Window(
            Timespan(22, 2), At(2025, 3, 10, 1), At(2025, 3, 9, 22), At(2025, 3, 10, 2)),
        ["TimespanPeriodRef 22:00 to 02:00 at 03:00: today 22:00 to tomorrow 02:00, not containing now"] = Window(
            Timespan(22, 2), At(2025, 3, 10, 3), At(2025, 3, 10, 22), At(2025, 3, 11, 2)),
        ["TimespanPeriodRef 10:00 to 12:00 at exactly 12:00: tomorrow's span"] = Window(
            Timespan(10, 12), At(2025, 3, 10, 12), At(2025, 3, 11, 10), At(2025, 3, 11, 12)),
        ["TimespanPeriodRef 10:00 to 10:00 at 09:00: the 24 hours from yesterday 10:00"] = Window(
            Timespan(10, 10), At(2025, 3, 10, 9), At(2025, 3, 9, 10), At(2025, 3, 10, 10)),
        ["TimespanPeriodRef 10:00 to 10:00 at 11:00: the 24 hours from today 10:00"] = Window(
            Timespan(10, 10), At(2025, 3, 10, 11), At(2025, 3, 10, 10), At(2025, 3, 11, 10)),
        ["WeekDayPeriodRef 1 to 5 on a Wednesday: Monday 00:00 to Friday 00:00"] = Window(
            WeekDays(1, 5), At(2025, 1, 8, 12), At(2025, 1, 6), At(2025, 1, 10)),
        ["WeekDayPeriodRef 1 to 5 on Friday at noon: next Monday to next Friday"] = Window(
            WeekDays(1, 5), At(2025, 1, 10, 12), At(2025, 1, 13), At(2025, 1, 17)),
        ["WeekDayPeriodRef 6 to 1 from 20:00 to 08:00 on Monday at 07:00: from the Saturday before"] = Window(
            WeekDays(6, 1, Timespan(20, 8)), At(2025, 1, 13, 7), At(2025, 1, 11, 20), At(2025, 1, 13, 8)),
        ["WeekDayPeriodRef 6 to 1 from 20:00 to 08:00 on Saturday at 21:00: to the following Monday"] = Window(
            WeekDays(6, 1, Timespan(20, 8)), At(2025, 1, 11, 21), At(2025, 1, 11, 20), At(2025, 1, 13, 8)),
        ["WeekDayPeriodRef 3 to 3 without a time of day: an empty window"] = Window(
            WeekDays(3, 3), At(2025, 1, 8, 12), At(2025, 1, 15), At(2025, 1, 15)),
        ["MonthDayPeriodRef 25 to 5 on 3 March: 25 February to 5 March"] = Window(
            MonthDays(25, 5), At(2025, 3, 3, 12), At(2025, 2, 25), At(2025, 3, 5)),
        ["MonthDayPeriodRef 25 to 5 on 20 March: 25 March to 5 April"] = Window(
            MonthDays(25, 5), At(2025, 3, 20, 12), At(2025, 3, 25), At(2025, 4, 5)),
        ["MonthDayPeriodRef 31 to 5 on 10 April: 1 May to 5 May"] = Window(
            MonthDays(31, 5), At(2025, 4, 10, 12), At(2025, 5, 1), At(2025, 5, 5)),
        ["MonthDayPeriodRef 5 to 10 on 12 July: 5 August to 10 August"] = Window(
            MonthDays(5, 10), At(2025, 7, 12, 12), At(2025, 8, 5), At(2025, 8, 10)),
        ["DurationPeriodRef 2 days on, 5 off, from 1 January, on 4 January: 8 to 10 January"] = Window(
            Cycle(2, 5), At(2025, 1, 4, 12), At(2025, 1, 8), At(2025, 1, 10)),
        ["DurationPeriodRef 2 days on, 5 off, from 1 January, on 9 January: 8 to 10 January"] = Window(
            Cycle(2, 5), At(2025, 1, 9, 12), At(2025, 1, 8), At(2025, 1, 10)),
        ["DurationPeriodRef 2 days on, 5 off, from 1 January, before 1 January: 1 to 3 January"] = Window(
            Cycle(2, 5), At(2024, 12, 30, 12), At(2025, 1, 1), At(2025, 1, 3)),
        ["DurationPeriodRef with a cycle of 0: the empty window at its start"] = Window(
            Cycle(0, 0), At(2025, 2, 1), At(2025, 1, 1), At(2025, 1, 1)),
        ["A window ending in 30 minutes and a personal hour: the personal end is the window's end"] = Window(
            Morning(TimeSpan.FromHours(1)), At(2025, 3, 10, 11, 30), At(2025, 3, 10, 10), At(2025, 3, 10, 12)),
        ["The same with durationOverflow: the window and the personal end move to now plus one hour"] = Window(
            Morning(TimeSpan.FromHours(1), true), At(2025, 3, 10, 11, 30), At(2025, 3, 10, 10), At(2025, 3, 10, 12, 30), At(2025, 3, 10, 12, 30)),
        ["A personal half hour inside the window ends before the window"] = Window(
            Morning(TimeSpan.FromMinutes(30)), At(2025, 3, 10, 10, 15), At(2025, 3, 10, 10), At(2025, 3, 10, 12), At(2025, 3, 10, 10, 45)),
        ["A personal hour with now before the window: the personal end is the window's end"] = Window(
            Morning(TimeSpan.FromHours(1)), At(2025, 3, 10, 9), At(2025, 3, 10, 10), At(2025, 3, 10, 12)),
        ["A duration of 0 sets no personal limit"] = Window(
            Morning(TimeSpan.Zero), At(2025, 3, 10, 11), At(2025, 3, 10, 10), At(2025, 3, 10, 12)),
        ["PeriodCompositeOrRef of a window and one starting exactly at its end: the first window alone"] = Window(
            Any(Span(At(2025, 3, 1), At(2025, 3, 10)), Span(At(2025, 3, 10), At(2025, 3, 20))), At(2025, 3, 5), At(2025, 3, 1), At(2025, 3, 10)),
        ["PeriodCompositeOrRef of a window and one overlapping its end: the first window extended"] = Window(
            Any(Span(At(2025, 3, 1), At(2025, 3, 10)), Span(At(2025, 3, 5), At(2025, 3, 15))), At(2025, 3, 5), At(2025, 3, 1), At(2025, 3, 15)),
        ["PeriodCompositeOrRef of 31 March to 15 April, then 1 March to 20 March: the one that starts first"] = Window(
            Any(Span(At(2025, 3, 31), At(2025, 4, 15)), Span(At(2025, 3, 1), At(2025, 3, 20))), At(2025, 4, 5), At(2025, 3, 1), At(2025, 3, 20)),
        ["PeriodCompositeAndRef of weekdays 1 to 6 and 10:00 to 12:00 on a Tuesday at 11:00: Tuesday 10:00 to 12:00"] = Window(
            new PeriodCompositeAndRef { periods = [WeekDays(1, 6), Timespan(10, 12)] }, At(2025, 1, 7, 11), At(2025, 1, 7, 10), At(2025, 1, 7, 12)),
    };

    /// <summary>Periods whose evaluation fails and yields no bounds; null stands for no period at all.</summary>
    public static readonly IReadOnlyDictionary<string, BasePeriodRef?> Failures = new Dictionary<string, BasePeriodRef?>
    {
        ["a plain BasePeriodRef"] = new BasePeriodRef(),
        ["a plain BasePeriodRef inside a composite"] = new PeriodCompositeOrRef { periods = [Timespan(10, 12), new BasePeriodRef()] },
        ["PeriodCompositeAndRef with an empty list"] = new PeriodCompositeAndRef { periods = [] },
        ["PeriodCompositeOrRef with an absent list"] = new PeriodCompositeOrRef(),
        ["PeriodCompositeAndRef with a missing member"] = new PeriodCompositeAndRef { periods = [Timespan(10, 12), null!] },
        ["no period"] = null,
    };

    /// <summary>
    /// Names are passed instead of cases so that each test shows a readable title. Entries are
    /// added through the indexer, so a repeated title would replace the earlier case unnoticed.
    /// </summary>
    public static TheoryData<string> WindowNames => new(Windows.Keys);

    /// <summary>
    /// One of these names maps to a null period on purpose, so a test must look up by key and must
    /// not take a null value for a missing entry.
    /// </summary>
    public static TheoryData<string> FailureNames => new(Failures.Keys);

    /// <summary>
    /// For periods without an effective personal limit: the player's own end equals the end of the
    /// window.
    /// </summary>
    private static PeriodCase Window(BasePeriodRef period, DateTime now, DateTime start, DateTime end) => new(period, now, start, end, end);

    /// <summary>
    /// For cases where the personal end is given separately. With a half-hour duration at 10:15,
    /// the player's end is 10:45 while the window stays open until 12:00. With an hour at 11:30 and
    /// overflow allowed, 12:30 passes the window's end, so both ends become 12:30; without overflow
    /// both stay at 12:00.
    /// </summary>
    private static PeriodCase Window(BasePeriodRef period, DateTime now, DateTime start, DateTime end, DateTime endTime) => new(period, now, start, end, endTime);

    /// <summary>
    /// Omitted hour and minute mean midnight. An impossible date throws, and as the tables are
    /// built during static initialization, that would make the whole class unusable and not just
    /// one case.
    /// </summary>
    private static DateTime At(int year, int month, int day, int hour = 0, int minute = 0) => new(year, month, day, hour, minute, 0, DateTimeKind.Utc);

    /// <summary>
    /// Hours are stored as given, without ordering them. An end before the start crosses midnight:
    /// 22 to 2 at 01:00 began yesterday, and at 03:00 the next one begins today at 22:00. Equal
    /// hours mean a full day, not an empty span: 10 to 10 at 09:00 runs from yesterday 10:00 to
    /// today 10:00.
    /// </summary>
    private static TimespanPeriodRef Timespan(int startHour, int endHour) =>
        new() { startTime = TimeSpan.FromHours(startHour), endTime = TimeSpan.FromHours(endHour) };

    /// <summary>
    /// Days count from Sunday as 0, so 6 to 1 is Saturday to Monday. Without a time of day both
    /// bounds fall at midnight, which leaves the end day out and makes 3 to 3 empty. With one, its
    /// start applies to the first day and its end to the last, giving a single unbroken window:
    /// Saturday 20:00 to Monday 08:00.
    /// </summary>
    private static WeekDayPeriodRef WeekDays(int start, int end, TimespanPeriodRef? time = null) =>
        new() { startWeekDay = start, endWeekDay = end, timespanPeriod = time };

    /// <summary>
    /// An end day below the start day falls in the following month: 25 to 5 on 3 March began on 25
    /// February. A start day that the month lacks moves to the first of the next month, so 31 to 5
    /// on 10 April gives 1 to 5 May.
    /// </summary>
    private static MonthDayPeriodRef MonthDays(int start, int end) => new() { startMonthDay = start, endMonthDay = end };

    /// <summary>
    /// The cycle length is the active days plus the pause. With 2 and 5 it is 7, so windows open on
    /// 1 and 8 January; noon on 4 January lies in the pause and gets 8 to 10 January. An instant
    /// before the start gets the first window. Cycle(0, 0) has length zero, a case an evaluator
    /// must handle without dividing by it.
    /// </summary>
    private static DurationPeriodRef Cycle(int activeDays, int pauseDays) => new()
    {
        startTime = At(2025, 1, 1), periodDuration = TimeSpan.FromDays(activeDays), cooldown = TimeSpan.FromDays(pauseDays),
    };

    /// <summary>
    /// A fixed window with no personal duration, used as a member of composites so that only the
    /// joining of bounds matters.
    /// </summary>
    private static TimePeriodRef Span(DateTime start, DateTime end) => new() { startTime = start, endTime = end };

    /// <summary>10 March 2025, 10:00 to 12:00, with a personal duration.</summary>
    private static TimePeriodRef Morning(TimeSpan duration, bool overflow = false) => new()
    {
        startTime = At(2025, 3, 10, 10), endTime = At(2025, 3, 10, 12), duration = duration, durationOverflow = overflow,
    };

    /// <summary>
    /// Keeps the members in the order given. One case lists the later window first, to show that
    /// the choice depends on start time and not on position.
    /// </summary>
    private static PeriodCompositeOrRef Any(params BasePeriodRef[] periods) => new() { periods = [.. periods] };
}
