/*
 * Checks that 64-bit fixed-point values travel through JSON as plain numbers, by way of a double.
 * The raw value counts steps of 1/2^32, so 0x1_8000_0000 is 1.5 and raw 1 is about 2.33E-10.
 */
using Orn.Pell.Core.Types;
using Trn.JSON;
using Trn.Ost.Game.Net;

namespace Core.Tests.Json;

public class Fixed64ConverterTests
{
    private readonly JSONCodec _codec = TestCodecs.Plain([new Fixed64Converter()]);

    [Theory]
    [InlineData(0x1_8000_0000L, "1.5")]
    [InlineData(0L, "0")]
    [InlineData(-0x2_0000_0000L, "-2")]
    [InlineData(1L, "2.3283064365386963E-10")]
    public void WritesABareNumber(long raw, string expected)
    {
        var json = _codec.Encode(new Holder { Value = Fixed64.FromRaw(raw) }, null);

        Assert.Equal("{\"Value\":" + expected + ",\"Maybe\":null}", json);
    }

    /// <summary>
    /// A double holds integers up to 2^53 exactly, and 2^53 raw steps equal 2^21. The largest raw
    /// values here are ±(2^53 - 1), the edge of that range.
    /// </summary>
    [Theory]
    [InlineData(1L)]
    [InlineData(-1L)]
    [InlineData(0x1234_5678_9ABCL)]
    [InlineData(-0x1F_FFFF_FFFF_FFFFL)]
    [InlineData(0x1F_FFFF_FFFF_FFFFL)]
    [InlineData(0x1555_5555_5555L)]
    public void ValuesWithin2To21ComeBackBitExact(long raw)
    {
        var value = Fixed64.FromRaw(raw);

        var read = _codec.Decode<Holder>(_codec.Encode(new Holder { Value = value, Maybe = value }, null))!;

        Assert.Equal((raw, raw), (read.Value.RawValue, read.Maybe!.Value.RawValue));
    }

    /// <summary>
    /// Fractions of a step are dropped: 1E-05 times 2^32 is about 42949.67 and reads as 42949.
    /// Quoted numbers are accepted too.
    /// </summary>
    [Theory]
    [InlineData("1E-05", 42949L)]
    [InlineData("\"2.5\"", 0x2_8000_0000L)]
    public void ReadsAnyNumberForm(string number, long raw) =>
        Assert.Equal(raw, _codec.Decode<Holder>("{\"Value\":" + number + "}")!.Value.RawValue);

    [Fact]
    public void BadNumberFailsWithTheDoubleMessage() =>
        Assert.Equal("Invalid double number format: x", Assert.Throws<FormatException>(() => _codec.Decode<Holder>("{\"Value\":\"x\"}")).Message);

    public sealed class Holder
    {
        public Fixed64 Value;
        public Fixed64? Maybe;
    }
}
