namespace Trn.Analytics;

public static class DateTimeExt
{
    private static readonly DateTime Epoch = new(1970, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    /// <summary>Seconds from 1970-01-01 00:00:00 to the date, with fraction.</summary>
    public static double ToUnixTime(this DateTime date) => (date - Epoch).TotalSeconds;
}
