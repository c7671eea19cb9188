/*
 * Pins the exact bytes and text forms of the primitive formatters, since a change in either would
 * make stored data unreadable. Binary cases go through the Hex and Read helpers, mostly by way of
 * StoredAs, which checks both directions. Text cases call SerializeToString and
 * DeserializeFromString directly. A TableContext supplies the string table where a value is stored
 * as an index.
 */
using Trn.Reference;
using static Game.Tests.ReferenceData.FormatterRoundTrip;

namespace Game.Tests.ReferenceData;

public class PrimitiveFormatterTests
{
    public PrimitiveFormatterTests() => TestFormatters.Register();

    /// <summary>
    /// Checks writing and reading separately against the same literal hex, so a matching mistake in
    /// both directions can't cancel out.
    /// </summary>
    private static void StoredAs<T>(Formatter<T> formatter, T value, string hex)
    {
        Assert.Equal(hex, Hex(formatter, value));
        Assert.Equal(value, Read(formatter, Bytes(hex)));
    }

    [Theory]
    [InlineData(1, "01000000")]
    [InlineData(-1, "FFFFFFFF")]
    [InlineData(int.MinValue, "00000080")]
    public void Int32IsLittleEndian(int value, string hex) => StoredAs(new Int32Formatter(), value, hex);

    /// <summary>
    /// The negative case shows sign extension: the low four bytes hold the number and the upper
    /// four are all FF.
    /// </summary>
    [Theory]
    [InlineData(-148418206L, "625127F7FFFFFFFF")]
    [InlineData(long.MaxValue, "FFFFFFFFFFFFFF7F")]
    public void Int64IsLittleEndian(long value, string hex) => StoredAs(new Int64Formatter(), value, hex);

    [Fact]
    public void SmallIntegersTakeTheirOwnWidth()
    {
        StoredAs(new Int16Formatter(), (short)-2, "FEFF");
        StoredAs(new ByteFormatter(), (byte)200, "C8");
    }

    /// <summary>
    /// Negative zero equals zero when compared as a float, so only the hex comparison proves that
    /// the sign bit is kept.
    /// </summary>
    [Theory]
    [InlineData(1f, "0000803F")]
    [InlineData(0.5f, "0000003F")]
    [InlineData(-0f, "00000080")]
    public void FloatIsIeeeSingle(float value, string hex) => StoredAs(new FloatFormatter(), value, hex);

    [Fact]
    public void DoubleIsIeeeDouble() => StoredAs(new DoubleFormatter(), 1.0, "000000000000F03F");

    /// <summary>
    /// Reading is wider than writing: 7F reads as true, though true is written as 01, so these
    /// cases can't use StoredAs.
    /// </summary>
    [Theory]
    [InlineData("00", false)]
    [InlineData("01", true)]
    [InlineData("7F", true)]
    public void BoolReadsAnyNonZeroByteAsTrue(string hex, bool expected) =>
        Assert.Equal(expected, Read(new BoolFormatter(), Bytes(hex)));

    [Fact]
    public void BoolWritesOneForTrue() => Assert.Equal("01", Hex(new BoolFormatter(), true));

    [Fact]
    public void StringsAndIdsAreStringTableIds()
    {
        var context = new TableContext();
        context.Strings.AddRange(["a", "b"]);

        Assert.Equal("01000000", Hex(new StringFormatter(), "b", context));
        Assert.Equal("FFFFFFFF", Hex(new StringFormatter(), null, context));
        // "hero" is not in the table yet, so writing it appends it as id 2 after "a" and "b". The
        // read on the next line depends on that entry.
        Assert.Equal("02000000", Hex(new EntityIdFormatter(), new EntityRefId("hero"), context));
        Assert.Equal(new EntityRefId("hero"), Read(new EntityIdFormatter(), Bytes("02000000"), context));
        Assert.Equal(new EntityRefId(null), Read(new EntityIdFormatter(), Bytes("FFFFFFFF"), context));
    }

    /// <summary>
    /// The results follow the == operator, not float.Equals, which would call two NaNs equal.
    /// 1.0000001f is the float next to 1, so there is no tolerance.
    /// </summary>
    [Theory]
    [InlineData(1f, 1.0000001f, false)]
    [InlineData(0f, -0f, true)]
    [InlineData(float.NaN, float.NaN, false)]
    public void FloatsAreEqualOnlyWhenTheSame(float first, float second, bool equal) =>
        Assert.Equal(equal, new FloatFormatter().AreEqual(first, second));

    [Fact]
    public void TextFormsUseTheInvariantCulture()
    {
        var context = new TableContext();

        // Text keeps seven significant digits for a float and fifteen for a double, so it can lose
        // precision that the binary form keeps.
        Assert.Equal("0.3333333", new FloatFormatter().SerializeToString(1f / 3));
        Assert.Equal("0.333333333333333", new DoubleFormatter().SerializeToString(1.0 / 3));
        Assert.Equal(1.5f, new FloatFormatter().DeserializeFromString("1.5", context));
        Assert.Equal(-5, new Int32Formatter().DeserializeFromString("-5", context));
        Assert.Equal("True", new BoolFormatter().SerializeToString(true));
        Assert.True(new BoolFormatter().DeserializeFromString("tRUE", context));
    }

    [Fact]
    public void EmptyTextReadsAsZero()
    {
        var context = new TableContext();

        // Empty and null text give the type's zero value instead of reaching the parser, which
        // would reject them.
        Assert.Equal(0L, new Int64Formatter().DeserializeFromString("", context));
        Assert.Equal(0.0, new DoubleFormatter().DeserializeFromString(null, context));
        Assert.False(new BoolFormatter().DeserializeFromString("", context));
    }

    [Fact]
    public void TextThatIsNotANumberFailsWithTheParserError()
    {
        Assert.Throws<FormatException>(() => new Int32Formatter().DeserializeFromString("1.5", new TableContext()));
        Assert.Throws<FormatException>(() => new BoolFormatter().DeserializeFromString("yes", new TableContext()));
    }
}
