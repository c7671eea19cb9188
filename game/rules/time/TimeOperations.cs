/*
 * Reduces dates to tick counts, so differences, comparisons and Unix-epoch milliseconds become
 * arithmetic on long values. DateTimeKind is ignored in that arithmetic, so both arguments must be
 * on the same clock. Integer division truncates toward zero, and no method changes any state.
 */
namespace Trn.Ost.Portable;

/// <summary>Date arithmetic over tick counts, with the Unix epoch as origin; only the "today" operations read the device clock.</summary>
public sealed class TimeOperations : ITimeOperations
{
    private readonly DateTime unixOrigin = new(1970, 1, 1, 0, 0, 0, DateTimeKind.Utc);
    private readonly TimeProvider _device;

    public TimeOperations()
        : this(TimeProvider.System)
    {
    }

    public TimeOperations(TimeProvider device) => _device = device;

    public DateTime Add(DateTime date, TimeSpan span) => date.Add(span);

    public long SecondsDifference(DateTime lhs, DateTime rhs) => (lhs.Ticks - rhs.Ticks) / TimeSpan.TicksPerSecond;

    public long MillisecondsDifference(DateTime lhs, DateTime rhs) => (lhs.Ticks - rhs.Ticks) / TimeSpan.TicksPerMillisecond;

    /// <summary>
    /// Counts full 24-hour spans, not calendar days: 23:00 to 01:00 the next day gives 0.
    /// </summary>
    public long DaysDifference(DateTime lhs, DateTime rhs) => (lhs.Ticks - rhs.Ticks) / TimeSpan.TicksPerDay;

    public DateTime MinValue() => unixOrigin;

    public DateTime MaxValue() => DateTime.MaxValue;

    /// <summary>
    /// Equal ticks count as after, so exactly one of IsAfter and IsBefore holds for any pair.
    /// </summary>
    public bool IsAfter(DateTime lhs, DateTime rhs) => lhs.Ticks >= rhs.Ticks;

    public bool IsBefore(DateTime lhs, DateTime rhs) => lhs.Ticks < rhs.Ticks;

    /// <summary>
    /// The origin is compared with the device's local date without conversion, so it must be in
    /// local time.
    /// </summary>
    public bool IsToday(DateTime origin) => origin.Date.Ticks == StartOfDayToday().Ticks;

    /// <summary>
    /// Relabels without converting: 15:00 local becomes 15:00 UTC.
    /// </summary>
    public DateTime EnsureUTC(DateTime origin) => DateTime.SpecifyKind(origin, DateTimeKind.Utc);

    public TimeSpan CreateTimeSpanFromMilliseconds(long ms) => new(ms * TimeSpan.TicksPerMillisecond);

    public TimeSpan CreateTimeSpan(int hours, int minutes, int seconds) => new(hours, minutes, seconds);

    public DateTime CreateDateTime(int year, int month, int day, int hour, int minute, int second) =>
        new(year, month, day, hour, minute, second);

    public long MillisecondsOfUnixEpoch(DateTime origin) => MillisecondsDifference(origin, unixOrigin);

    public long MillisecondsOfTimespan(TimeSpan span) => span.Ticks / TimeSpan.TicksPerMillisecond;

    /// <summary>
    /// The result has Kind Unspecified; callers that need UTC must label it themselves. Negative
    /// values give dates before 1970.
    /// </summary>
    public DateTime FromMillisecondsOfUnixEpoch(long ms) => new(unixOrigin.Ticks + (ms * TimeSpan.TicksPerMillisecond));

    public DateTime StartOfDay(DateTime origin) => origin.Date;

    public DateTime StartOfDayToday() => _device.GetLocalNow().DateTime.Date;

    public DateTime AddMillis(DateTime origin, long ms) => origin.AddTicks(ms * TimeSpan.TicksPerMillisecond);

    /// <summary>
    /// Runs from 0 for Sunday to 6 for Saturday.
    /// </summary>
    public int DayOfWeek(DateTime origin) => (int)origin.DayOfWeek;

    public int DayOfMonth(DateTime origin) => origin.Day;

    public int MonthOfYear(DateTime origin) => origin.Month;

    public int GetYear(DateTime origin) => origin.Year;
}
