using Trn.Ost.Portable;

namespace Game.Tests.Rules.Time;

public class TimeOperationsTests
{
    private static readonly DateTime T = new(2026, 1, 1, 0, 0, 0, DateTimeKind.Utc);
    private readonly TimeOperations operations = new();

    [Theory]
    [InlineData(19_000_000, 1)]
    [InlineData(-19_000_000, -1)]
    [InlineData(9_999_999, 0)]
    public void SecondsDifferenceTruncatesTowardZero(long ticks, long seconds) =>
        Assert.Equal(seconds, operations.SecondsDifference(T.AddTicks(ticks), T));

    [Fact]
    public void DifferencesAndBoundsFollowTheirEdges()
    {
        Assert.Equal(0, operations.DaysDifference(T + new TimeSpan(23, 59, 0), T));
        Assert.Equal(1, PellTimeUtils.MillisecondsOfTimespan(operations, TimeSpan.FromTicks(15_000)));
        Assert.Equal(0, operations.MillisecondsOfUnixEpoch(operations.MinValue()));
        Assert.True(operations.IsAfter(T, T));
        Assert.False(operations.IsBefore(T, T));
        Assert.True(PellTimeUtils.CheckInBounds(operations, T, T.AddSeconds(1), T));
        Assert.False(PellTimeUtils.CheckInBounds(operations, T, T.AddSeconds(1), T.AddSeconds(1)));
    }

    [Fact]
    public void DatesAreReadInTheCalendarOfTheirTicks()
    {
        var friday = new DateTime(2027, 2, 26, 13, 45, 10, DateTimeKind.Utc);

        Assert.Equal(5, operations.DayOfWeek(friday));
        Assert.Equal(26, operations.DayOfMonth(friday));
        Assert.Equal(2, operations.MonthOfYear(friday));
        Assert.Equal(new DateTime(2027, 2, 26), operations.StartOfDay(friday));
        Assert.Equal(friday.AddTicks(-friday.Ticks % 10_000), operations.FromMillisecondsOfUnixEpoch(operations.MillisecondsOfUnixEpoch(friday)));
        Assert.Throws<ArgumentOutOfRangeException>(() => operations.AddMillis(DateTime.MaxValue, 1));
    }
}
