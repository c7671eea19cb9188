namespace Trn.Ost.Portable;

/// <summary>Drops the sub-millisecond ticks of a device reading.</summary>
internal static class WholeMilliseconds
{
    public static DateTime Cut(ITimeOperations timeOperations, DateTime reading) =>
        timeOperations.FromMillisecondsOfUnixEpoch(timeOperations.MillisecondsOfUnixEpoch(reading));
}
