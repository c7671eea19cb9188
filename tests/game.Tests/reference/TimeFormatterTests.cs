/*
 * Pins how dates and time spans are stored, as eight bytes of seconds followed by four bytes of
 * nanoseconds, and how they look as text. Valid values are compared with literal hex in both
 * directions, and out-of-range bytes must fail with a fixed message. The last tests cover the
 * serializable wrappers, which share the plain formatters' bytes and have callbacks of their own.
 */
using Trn.Reference;
using static Game.Tests.ReferenceData.FormatterRoundTrip;

namespace Game.Tests.ReferenceData;

public class TimeFormatterTests
{
    /// <summary>
    /// DateTime.MinValue lies 62,135,596,800 seconds before 1970, hence the negative seconds. In
    /// the second row 500 ms become 500,000,000 nanoseconds, 1DCD6500 in hex.
    /// </summary>
    public static TheoryData<DateTime, string> Dates => new()
    {
        { DateTime.MinValue, "00096E88F1FFFFFF00000000" },
        { new DateTime(1970, 1, 1, 0, 0, 0, 500, DateTimeKind.Local), "00000000000000000065CD1D" },
    };

    [Theory]
    [MemberData(nameof(Dates))]
    public void DateTimeIsSecondsAndNanosSinceTheEpochAndKeepsItsTicks(DateTime value, string hex)
    {
        var formatter = new DateTimeFormatter();

        Assert.Equal(hex, Hex(formatter, value));
        var read = Read(formatter, Bytes(hex));
        // Ticks are kept without a time zone conversion, but the kind is not stored: the Local
        // input comes back as Utc.
        Assert.Equal(value.Ticks, read.Ticks);
        Assert.Equal(DateTimeKind.Utc, read.Kind);
    }

    /// <summary>
    /// Each case is one step outside the range: the first second of the year 10000, one nanosecond
    /// below zero, and a full second of nanoseconds where 999,999,999 is the highest.
    /// </summary>
    [Theory]
    [InlineData("8041F4FF3A00000000000000", 253402300800L, 0)]
    [InlineData("0000000000000000FFFFFFFF", 0L, -1)]
    [InlineData("000000000000000000CA9A3B", 0L, 1000000000)]
    public void DateTimeOutsideItsRangeFails(string hex, long seconds, int nanos)
    {
        var bytes = Bytes(hex);

        var error = Assert.Throws<ReferenceFormatException>(() => new DateTimeFormatter().Deserialize(ref bytes, 0, new TableContext(), out _));

        Assert.Equal($"Timestamp contains invalid values: Seconds={seconds}; Nanos={nanos}", error.Message);
    }

    [Fact]
    public void TimeSpanCarriesItsSignInBothParts()
    {
        var formatter = new TimeSpanFormatter();
        // -1.5 s becomes -1 second and -500,000,000 nanoseconds. Both parts carry the sign, unlike
        // in a date, where nanoseconds can't be negative.
        var value = TimeSpan.FromSeconds(-1.5);

        Assert.Equal("FFFFFFFFFFFFFFFF009B32E2", Hex(formatter, value));
        Assert.Equal(value, Read(formatter, Bytes("FFFFFFFFFFFFFFFF009B32E2")));
    }

    /// <summary>
    /// The signs of the two parts must agree, and the second case is 315,576,000,001 seconds, one
    /// more than 10,000 years of 365.25 days.
    /// </summary>
    [Theory]
    [InlineData("0100000000000000FFFFFFFF")] // seconds 1, nanoseconds -1
    [InlineData("019ECB794900000000000000")] // more than 10000 years
    public void TimeSpanThatIsNotNormalizedFails(string hex)
    {
        var bytes = Bytes(hex);

        var error = Assert.Throws<ReferenceFormatException>(() => new TimeSpanFormatter().Deserialize(ref bytes, 0, new TableContext(), out _));

        Assert.Equal("Duration was not a valid normalized duration", error.Message);
    }

    /// <summary>
    /// The standard constant format drops a zero day part, but here it is written as "0.". A minus
    /// sign covers the whole value, so -90 seconds is "-0.00:01:30".
    /// </summary>
    [Theory]
    [InlineData(0, 1, 0, "0.01:00:00")]
    [InlineData(1, 1, 0, "1.01:00:00")]
    [InlineData(0, 0, -90, "-0.00:01:30")]
    public void TimeSpanTextAlwaysShowsTheDays(int days, int hours, int seconds, string text)
    {
        var formatter = new TimeSpanFormatter();
        var value = new TimeSpan(days, hours, 0, seconds);

        Assert.Equal(text, formatter.SerializeToString(value));
        Assert.Equal(value, formatter.DeserializeFromString(text, new TableContext()));
    }

    [Fact]
    public void DateTimeTextIsUniversalSortableWithoutConversion()
    {
        var formatter = new DateTimeFormatter();
        var value = new DateTime(2024, 5, 1, 10, 20, 30, DateTimeKind.Local);

        // The Z is added to the clock time as it stands: 10:20:30 stays 10:20:30 although the
        // value is Local.
        Assert.Equal("2024-05-01 10:20:30Z", formatter.SerializeToString(value));
        Assert.Equal(default, formatter.DeserializeFromString("", new TableContext()));
    }

    [Fact]
    public void SerializableWrappersAreStoredAsTheirValue()
    {
        var date = new SerializableDateTime(new DateTime(2024, 5, 1, 0, 0, 0, DateTimeKind.Utc));
        var span = new SerializableTimeSpan(TimeSpan.FromSeconds(-1.5));

        Assert.Equal(Hex(new DateTimeFormatter(), date.value), Hex(new SerializableDateTimeFormatter(), date));
        Assert.Equal(date.value, Read(new SerializableDateTimeFormatter(), Bytes(Hex(new DateTimeFormatter(), date.value)))!.value);
        Assert.Equal("FFFFFFFFFFFFFFFF009B32E2", Hex(new SerializableTimeSpanFormatter(), span));
        // Equality goes by the wrapped value, so a separately built wrapper is equal. Null equals
        // only null.
        Assert.True(new SerializableTimeSpanFormatter().AreEqual(span, new SerializableTimeSpan(span.value)));
        Assert.False(new SerializableTimeSpanFormatter().AreEqual(span, null));
        Assert.True(new SerializableTimeSpanFormatter().AreEqual(null, null));
    }

    [Fact]
    public void SerializableDateTimeMirrorsItsValueThroughTheEngineCallbacks()
    {
        var stored = new DateTime(2024, 5, 1);
        var date = new SerializableDateTime { value = stored };

        // Copies the value into the form the engine stores. The value is then changed, so the
        // final check passes only if OnAfterLoad restores it from that copy.
        date.OnBeforeStore();
        date.value = DateTime.MaxValue;
        date.OnAfterLoad();

        Assert.Equal(stored, date.value);
    }
}
