namespace Trn.Ost.Portable;

/// <summary>The rules' date arithmetic; pure functions except where the device clock is named.</summary>
public interface ITimeOperations
{
    DateTime Add(DateTime date, TimeSpan span);

    long SecondsDifference(DateTime lhs, DateTime rhs);

    long MillisecondsDifference(DateTime lhs, DateTime rhs);

    long DaysDifference(DateTime lhs, DateTime rhs);

    /// <summary>The Unix epoch, which marks an unset date in the state.</summary>
    DateTime MinValue();

    DateTime MaxValue();

    /// <summary>lhs at or after rhs.</summary>
    bool IsAfter(DateTime lhs, DateTime rhs);

    bool IsBefore(DateTime lhs, DateTime rhs);

    /// <summary>Whether origin falls on the device's local date today.</summary>
    bool IsToday(DateTime origin);

    DateTime EnsureUTC(DateTime origin);

    TimeSpan CreateTimeSpanFromMilliseconds(long ms);

    TimeSpan CreateTimeSpan(int hours, int minutes, int seconds);

    DateTime CreateDateTime(int year, int month, int day, int hour, int minute, int second);

    long MillisecondsOfUnixEpoch(DateTime origin);

    long MillisecondsOfTimespan(TimeSpan span);

    DateTime FromMillisecondsOfUnixEpoch(long ms);

    DateTime StartOfDay(DateTime origin);

    /// <summary>The device's local date today at midnight.</summary>
    DateTime StartOfDayToday();

    DateTime AddMillis(DateTime origin, long ms);

    /// <summary>Sunday = 0 to Saturday = 6.</summary>
    int DayOfWeek(DateTime origin);

    int DayOfMonth(DateTime origin);

    int MonthOfYear(DateTime origin);

    int GetYear(DateTime origin);
}
