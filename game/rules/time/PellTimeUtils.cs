namespace Trn.Ost.Portable;

/// <summary>Helpers on top of <see cref="ITimeOperations"/>.</summary>
public static class PellTimeUtils
{
    /// <summary>The span in whole milliseconds, truncated toward zero.</summary>
    public static long MillisecondsOfTimespan(ITimeOperations tOps, TimeSpan timeSpan) =>
        tOps.MillisecondsOfUnixEpoch(tOps.Add(tOps.MinValue(), timeSpan));

    /// <summary>start &lt;= time &lt; finish.</summary>
    public static bool CheckInBounds(ITimeOperations tOps, DateTime start, DateTime finish, DateTime time) =>
        tOps.IsAfter(time, start) && tOps.IsBefore(time, finish);
}
