/*
 * Pins the date helpers: conversion to Unix milliseconds, differences, moves, creation and
 * comparison. The expected values fix how each helper rounds, which exception it raises at the
 * ends of the calendar, and whether it looks at DateTimeKind. Epoch, the tick count of 1 January
 * 1970, is the shared base of the millisecond tests.
 */
using Orn.Pell.Core;

namespace Core.Portable.Tests;

public class DateAndTimeTests
{
    private static readonly long Epoch = new DateTime(1970, 1, 1, 0, 0, 0, DateTimeKind.Utc).Ticks;

    /// <summary>
    /// One millisecond is 10000 ticks and the fraction is cut toward zero: -10001 ticks is -1.0001
    /// ms and gives -1, where rounding down would give -2.
    /// </summary>
    [Theory]
    [InlineData(9999L, 0L)]
    [InlineData(-1L, 0L)]
    [InlineData(-10001L, -1L)]
    [InlineData(10000L, 1L)]
    [InlineData(16094592000000000L, 1609459200000L)]
    public void GetTotalMilliseconds_TruncatesTheDoubleProduct(long ticksFromEpoch, long milliseconds)
    {
        Assert.Equal(milliseconds, DateAndTime.GetTotalMilliseconds(new DateTime(Epoch + ticksFromEpoch, DateTimeKind.Utc)));
    }

    [Fact]
    public void GetTotalMilliseconds_IgnoresTheKind()
    {
        // 50000 ticks are 5 ms. A conversion from local time to UTC would shift the result by the
        // machine's offset.
        var local = new DateTime(Epoch + 50000, DateTimeKind.Local);
        Assert.Equal(5L, DateAndTime.GetTotalMilliseconds(local));
    }

    [Fact]
    public void GetTotalMilliseconds_IsTheDoubleProductNotTheIntegerQuotient()
    {
        // The largest date: ticks as double round up, so the product exceeds ticks / 10000.
        long ticks = DateTime.MaxValue.Ticks - Epoch;
        Assert.Equal((long)((double)ticks * 0.0001), DateAndTime.GetTotalMilliseconds(DateTime.MaxValue));
        // Guards against replacing the double product with an integer division, which looks
        // equivalent but differs for dates this large.
        Assert.NotEqual(ticks / 10000, DateAndTime.GetTotalMilliseconds(DateTime.MaxValue));
    }

    [Fact]
    public void Differences_TruncateTowardZero()
    {
        DateTime start = DateAndTime.CreateDate(2024, 3, 1, 12, 0, 0);
        // The result is the second date minus the first, so an earlier second date is negative:
        // -90 minutes is -1.5 hours and becomes -1, not -2.
        Assert.Equal(-1, DateAndTime.GetHourDifferenceBetween(start, DateAndTime.MinusMinutes(start, 90)));
        Assert.Equal(1, DateAndTime.GetHourDifferenceBetween(start, DateAndTime.PlusMinutes(start, 90)));
        Assert.Equal(2, DateAndTime.GetDaysDifferenceBetween(start, DateAndTime.PlusHours(start, 71)));
        Assert.Equal(-59, DateAndTime.GetSecondsDifferenceBetween(start, DateAndTime.MinusMilliseconds(start, 59999)));
        Assert.Equal(90, DateAndTime.GetMinutesDifferenceBetween(start, DateAndTime.PlusSeconds(start, 5400)));
    }

    [Fact]
    public void Moves_KeepTheKindAndFailOutsideTheCalendar()
    {
        DateTime local = new DateTime(2020, 1, 1, 0, 0, 0, DateTimeKind.Local);
        Assert.Equal(DateTimeKind.Local, DateAndTime.PlusDays(local, 1).Kind);
        Assert.Equal(new DateTime(2019, 12, 31), DateAndTime.PlusDays(new DateTime(2020, 1, 1), -1));
        // Subtracting a negative count moves forward.
        Assert.Equal(new DateTime(2020, 1, 2), DateAndTime.MinusDays(new DateTime(2020, 1, 1), -1));
        Assert.Throws<ArgumentOutOfRangeException>(() => DateAndTime.PlusDays(DateTime.MaxValue, 1));
        Assert.Throws<ArgumentOutOfRangeException>(() => DateAndTime.PlusDays(DateTime.MinValue, int.MinValue));
        Assert.Throws<ArgumentOutOfRangeException>(() => DateAndTime.MinusSeconds(DateTime.MinValue, 1));
        // The exception differs from the cases above: int.MaxValue days is about 1.9e21 ticks,
        // beyond the range of long, so this fails with an overflow and not a range error.
        Assert.Throws<OverflowException>(() => DateAndTime.MinusDays(DateTime.MaxValue, int.MaxValue));
    }

    [Fact]
    public void CreateDate_IsUtcAndChecksItsParts()
    {
        DateTime date = DateAndTime.CreateDate(2024, 2, 29, 23, 59, 58);
        Assert.Equal(DateTimeKind.Utc, date.Kind);
        Assert.Equal((2024, 2, 29, 23, 59, 58), (DateAndTime.GetYear(date), DateAndTime.GetMonth(date), DateAndTime.GetDay(date),
            DateAndTime.GetHours(date), DateAndTime.GetMinutes(date), DateAndTime.GetSeconds(date)));
        // 2023 is no leap year, so 29 February is rejected and not rolled over to 1 March.
        Assert.Throws<ArgumentOutOfRangeException>(() => DateAndTime.CreateDate(2023, 2, 29, 0, 0, 0));
    }

    [Fact]
    public void Comparisons_UseTicksOnly()
    {
        var utc = new DateTime(1000, DateTimeKind.Utc);
        var local = new DateTime(1000, DateTimeKind.Local);
        var later = new DateTime(1001, DateTimeKind.Unspecified);
        // Equal ticks make the dates equal, even where UTC and local time would name different
        // instants.
        Assert.True(DateAndTime.Equals(utc, local));
        Assert.Equal(0, DateAndTime.Compare(utc, local));
        Assert.Equal(-1, DateAndTime.Compare(utc, later));
        Assert.True(DateAndTime.Before(local, later) && DateAndTime.After(later, utc));
        Assert.True(DateAndTime.BeforeOrEquals(utc, local) && DateAndTime.AfterOrEquals(local, utc));
    }
}
