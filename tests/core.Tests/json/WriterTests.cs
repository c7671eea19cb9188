/*
 * Pins the exact text the codec writes: member order, type keys, number forms, escaping and
 * beautified layout. Most tests build a codec from TestCodecs, encode one value and compare the
 * whole string, so even a changed space fails. Where the digits matter more than the form, the
 * value is decoded again and compared instead. The sample types come from JsonShapes.
 */
using Trn.JSON;
using static Core.Tests.Json.JsonShapes;

namespace Core.Tests.Json;

public class WriterTests
{
    [Fact]
    public void WritesTheWorkedExampleCharacterForCharacter()
    {
        var holder = new Holder
        {
            Name = "a\"b",
            Count = 3,
            Items = [1, 2],
            Mode = Mode.Fast,
            Shape = new Circle { R = 1.5 },
            Extra = null,
        };

        var json = TestCodecs.Plain().Encode(holder, null);

        Assert.Equal(
            """{"Name":"a\"b","Count":3,"Items":[1,2],"Mode":"Fast","Shape":{"@type":"Circle","R":1.5},"Extra":null}""",
            json);
    }

    [Fact]
    public void WritesTheEnvelopeWithTypedParametersPropertiesBeforeFields()
    {
        // The initializer sets name first, yet the expected text has version and utcTime ahead of
        // it: output order follows the kind of member, not the order of assignment.
        var message = new Envelope
        {
            id = 5,
            command = "changeNickname",
            version = "1.2",
            parameters = new RenameParameters { name = "Neo", version = "1.2", utcTime = 1714558830123 },
        };

        var json = TestCodecs.Plain().Encode(message, null);

        Assert.Equal(
            """{"id":5,"command":"changeNickname","version":"1.2","parameters":{"@type":"RenameParameters","version":"1.2","utcTime":1714558830123,"name":"Neo"}}""",
            json);
    }

    /// <summary>
    /// Exponents carry a sign and at least two digits, so 0.00001 becomes 1E-05, and 1E+15 already
    /// takes the exponent form.
    /// </summary>
    [Theory]
    [InlineData(0.1, "0.1")]
    [InlineData(1E+20, "1E+20")]
    [InlineData(0.00001, "1E-05")]
    [InlineData(1E+15, "1E+15")]
    [InlineData(-2.5, "-2.5")]
    public void WritesDoublesInTheGeneralForm(double value, string expected) =>
        Assert.Equal(expected, TestCodecs.Plain().Encode(value, null));

    /// <summary>
    /// Rounded to fifteen digits, 0.30000000000000004 would be written as 0.3, which parses to a
    /// different double. The writer must spend more digits whenever the short form does not read
    /// back.
    /// </summary>
    [Theory]
    [InlineData(0.30000000000000004)]
    [InlineData(double.MaxValue)]
    [InlineData(1.0 / 3.0)]
    [InlineData(-4.9406564584124654E-324)]
    public void DoublesThatNeedMoreThanFifteenDigitsReadBackExactly(double value)
    {
        var codec = TestCodecs.Plain();
        Assert.Equal(value, codec.Decode<double>(codec.Encode(value, null)));
    }

    /// <summary>
    /// 16777216f + 2f is 16777218, which has eight digits; cut to seven it would read back as
    /// 16777220.
    /// </summary>
    [Theory]
    [InlineData(16777216f + 2f)]
    [InlineData(0.1f + 0.2f)]
    [InlineData(float.MaxValue)]
    public void FloatsThatNeedMoreThanSevenDigitsReadBackExactly(float value)
    {
        var codec = TestCodecs.Plain();
        Assert.Equal(value, codec.Decode<float>(codec.Encode(value, null)));
    }

    [Fact]
    public void WritesOtherScalarsByTheirKind()
    {
        var codec = TestCodecs.Plain();

        // A float is written from its own precision, not widened to double first, which would give
        // 0.10000000149011612. The decimal below keeps its trailing zero, because its scale is
        // part of the value.
        Assert.Equal("0.1", codec.Encode(0.1f, null));
        Assert.Equal("1.50", codec.Encode(1.50m, null));
        Assert.Equal("\"Read, Write\"", codec.Encode(Access.Read | Access.Write, null));
        Assert.Equal("\"2024-05-01T10:20:30.0000000Z\"", codec.Encode(new DateTime(2024, 5, 1, 10, 20, 30, DateTimeKind.Utc), null));
        Assert.Equal("-9223372036854775808", codec.Encode(long.MinValue, null));
    }

    [Theory]
    [InlineData(false, "a\nb\t\u0001\"\\/é", "\"a\\nb\\t\\u0001\\\"\\\\/é\"")]
    [InlineData(true, "a\nb\u0001\"\\/é", "\"a\\nb\\u0001\\\"\\\\\\/\\u00E9\"")]
    public void EscapesControlCharactersInBothModes(bool escaping, string text, string expected) =>
        Assert.Equal(expected, TestCodecs.Plain(escaping: escaping).Encode(text, null));

    [Fact]
    public void BeautifiedEmptyObjectHasOneIndentedBlankLine() =>
        Assert.Equal("{\n\t\n}", TestCodecs.Plain(beautify: true).Encode(new Figure(), null));

    [Fact]
    public void BeautifiedPairsUseSpacedColonsAndTabs() =>
        Assert.Equal("{\n\t\"R\" : 1.5\n}", TestCodecs.Plain(beautify: true).Encode(new Circle { R = 1.5 }, null));

    /// <summary>
    /// Unquoted keys are not standard JSON, so the round trip uses the codec's own reader.
    /// </summary>
    [Fact]
    public void IntegerKeyedDictionaryHasBareKeysAndReadsBack()
    {
        var codec = TestCodecs.Plain();
        var map = new Dictionary<int, string> { [1] = "a", [20] = "b" };

        var json = codec.Encode(map, null);

        Assert.Equal("""{1:"a",20:"b"}""", json);
        Assert.Equal(map, codec.Decode<Dictionary<int, string>>(json));
    }

    /// <summary>
    /// The type key appears only where the runtime type differs from the declared one: for a Circle
    /// held in the envelope's parameters or encoded as Figure, but not for a Circle encoded as
    /// itself.
    /// </summary>
    [Fact]
    public void TypeKeyDependsOnTheDeclaredType()
    {
        var codec = TestCodecs.Plain();
        var circle = new Circle { R = 2 };

        Assert.Equal("""{"id":0,"command":null,"version":null,"parameters":{"@type":"Circle","R":2}}""", codec.Encode(new Envelope { parameters = circle }, null));
        Assert.Equal("""{"R":2}""", codec.Encode(circle, null));
        Assert.Equal("""{"@type":"Circle","R":2}""", codec.Encode<Figure>(circle));
    }

    [Fact]
    public void NullDataIsAnArgumentError()
    {
        // Assert.Throws wants exactly ArgumentException, so ArgumentNullException would fail. The
        // message check also rules out a parameter name, which .NET would append to the text.
        var error = Assert.Throws<ArgumentException>(() => TestCodecs.Plain().Encode(null!, null));
        Assert.Equal("Object instance must not be null", error.Message);
    }
}
