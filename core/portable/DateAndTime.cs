/*
 * Wraps DateTime for the portable code: reading parts, moving a date by whole units, and measuring
 * or comparing two dates. The Plus and Minus methods hand their ticks per unit to MoveForward or
 * MoveBackward, which multiply in 128 bits and differ in the error an oversized move raises. The
 * difference methods hand their units per tick to Difference, which multiplies in double and drops
 * the fraction.
 */
namespace Orn.Pell.Core;

/// <summary>Date and time helpers; differences and comparisons use tick counts alone and ignore the kind.</summary>
public static class DateAndTime
{
    private const long TicksPerMillisecond = TimeSpan.TicksPerMillisecond;
    /// <summary>
    /// Equals 621355968000000000, the ticks from year 1 to 1970; dates before 1970 therefore give
    /// negative totals.
    /// </summary>
    private static readonly long EpochTicks = new DateTime(1970, 1, 1, 0, 0, 0, DateTimeKind.Utc).Ticks;

    /// <summary>
    /// Carries local clock ticks, so a difference against GetUtcNow includes the time zone's
    /// offset.
    /// </summary>
    public static DateTime GetNow() => DateTime.Now;

    public static DateTime GetUtcNow() => DateTime.UtcNow;

    /// <summary>A UTC date-time; out-of-range parts fail with an argument-out-of-range error.</summary>
    public static DateTime CreateDate(int year, int month, int day, int hour, int minute, int seconds) =>
        new(year, month, day, hour, minute, seconds, DateTimeKind.Utc);

    public static int GetYear(DateTime date) => date.Year;

    public static int GetMonth(DateTime date) => date.Month;

    public static int GetDay(DateTime date) => date.Day;

    public static int GetHours(DateTime date) => date.Hour;

    public static int GetMinutes(DateTime date) => date.Minute;

    public static int GetSeconds(DateTime date) => date.Second;

    /// <summary>
    /// The part within the second, 0 to 999, not a running total.
    /// </summary>
    public static long GetMilliseconds(DateTime date) => date.Millisecond;

    /// <summary>Milliseconds since 1970-01-01 00:00:00, ignoring the kind: ticks as double times 0.0001, truncated.</summary>
    /// <remarks>Integer division of the ticks can differ by one; the quest seeds depend on this exact sequence.</remarks>
    public static long GetTotalMilliseconds(DateTime date) => FloatTruncation.ToInt64((date.Ticks - EpochTicks) * 0.0001);

    /// <summary>
    /// A negative value moves the date back, and the result keeps the date's kind; both hold for
    /// the other Plus methods too.
    /// </summary>
    public static DateTime PlusMilliseconds(DateTime date, int value) => MoveForward(date, value, TicksPerMillisecond);

    public static DateTime PlusSeconds(DateTime date, int value) => MoveForward(date, value, TimeSpan.TicksPerSecond);

    public static DateTime PlusMinutes(DateTime date, int value) => MoveForward(date, value, TimeSpan.TicksPerMinute);

    public static DateTime PlusHours(DateTime date, int value) => MoveForward(date, value, TimeSpan.TicksPerHour);

    public static DateTime PlusDays(DateTime date, int value) => MoveForward(date, value, TimeSpan.TicksPerDay);

    public static DateTime MinusMilliseconds(DateTime date, int value) => MoveBackward(date, value, TicksPerMillisecond);

    public static DateTime MinusSeconds(DateTime date, int value) => MoveBackward(date, value, TimeSpan.TicksPerSecond);

    public static DateTime MinusMinutes(DateTime date, int value) => MoveBackward(date, value, TimeSpan.TicksPerMinute);

    public static DateTime MinusHours(DateTime date, int value) => MoveBackward(date, value, TimeSpan.TicksPerHour);

    public static DateTime MinusDays(DateTime date, int value) => MoveBackward(date, value, TimeSpan.TicksPerDay);

    /// <summary>
    /// The factor is 1 / 36,000,000,000, the ticks in an hour: 90 minutes give 1.5 and so 1, or -1
    /// with the arguments swapped.
    /// </summary>
    public static int GetHourDifferenceBetween(DateTime start, DateTime end) => Difference(start, end, 2.7777777777777777e-11);

    public static int GetMinutesDifferenceBetween(DateTime start, DateTime end) => Difference(start, end, 1.6666666666666667e-09);

    public static int GetSecondsDifferenceBetween(DateTime start, DateTime end) => Difference(start, end, 1e-07);

    /// <summary>
    /// Counts elapsed 24-hour spans, not midnights passed: 23:00 to 01:00 the next day gives 0.
    /// </summary>
    public static int GetDaysDifferenceBetween(DateTime start, DateTime end) => Difference(start, end, 1.1574074074074074e-12);

    /// <summary>-1, 0 or 1 by tick count.</summary>
    public static int Compare(DateTime a, DateTime b) => a.Ticks.CompareTo(b.Ticks);

    public static bool Before(DateTime a, DateTime b) => a.Ticks < b.Ticks;

    public static bool After(DateTime a, DateTime b) => a.Ticks > b.Ticks;

    public static bool BeforeOrEquals(DateTime a, DateTime b) => a.Ticks <= b.Ticks;

    public static bool AfterOrEquals(DateTime a, DateTime b) => a.Ticks >= b.Ticks;

    public static bool Equals(DateTime a, DateTime b) => a.Ticks == b.Ticks;

    /// <summary>
    /// A result beyond the int range is clamped: 100 years in seconds, about 3.16 billion, comes
    /// back as 2147483647.
    /// </summary>
    private static int Difference(DateTime start, DateTime end, double unitsPerTick) =>
        FloatTruncation.ToInt32((end.Ticks - start.Ticks) * unitsPerTick);

    // Beyond the calendar the move fails with an argument-out-of-range error.
    private static DateTime MoveForward(DateTime date, int value, long ticksPerUnit)
    {
        // Hours and days can outgrow a long: 20,000,000 days is 1.728e19 ticks against a limit of
        // about 9.22e18. A 64-bit product would wrap to a wrong date unnoticed.
        Int128 ticks = (Int128)value * ticksPerUnit;
        if (ticks > long.MaxValue || ticks < long.MinValue)
        {
            throw new ArgumentOutOfRangeException(nameof(value));
        }

        return date.AddTicks((long)ticks);
    }

    // The move is a time span first, so one beyond the time-span range fails with an overflow error.
    private static DateTime MoveBackward(DateTime date, int value, long ticksPerUnit)
    {
        Int128 ticks = (Int128)value * ticksPerUnit;
        if (ticks > long.MaxValue || ticks < long.MinValue)
        {
            throw new OverflowException("TimeSpan overflowed because the duration is too long.");
        }

        // A move that fits a time span can still leave the calendar: 10,000,000 days is 8.64e18
        // ticks, which passes the check above, but Subtract then fails with an
        // argument-out-of-range error.
        return date.Subtract(TimeSpan.FromTicks((long)ticks));
    }
}
