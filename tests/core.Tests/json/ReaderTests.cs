using Trn.JSON;
using static Core.Tests.Json.JsonShapes;

namespace Core.Tests.Json;

public class ReaderTests
{
    private readonly JSONCodec _codec = TestCodecs.Plain();

    [Fact]
    public void ReadsTheEnvelopeBackToAnEqualRecord()
    {
        // The parameters member is declared as object, so its concrete type must be allowed by a
        // policy before the reader will create it.
        var codec = TestCodecs.Plain(policy: new AllowedTypesPolicy([typeof(RenameParameters)]));
        var message = new Envelope
        {
            id = 5,
            command = "changeNickname",
            version = "1.2",
            parameters = new RenameParameters { name = "Neo", version = "1.2", utcTime = 1714558830123 },
        };

        var read = codec.Decode<Envelope>(codec.Encode(message, null))!;

        Assert.Equal((5, "changeNickname", "1.2"), (read.id, read.command, read.version));
        // This goes through RenameParameters.Equals, which can only succeed if the reader built
        // that type and not a dictionary.
        Assert.Equal(message.parameters, read.parameters);
    }

    [Fact]
    public void ReadsTheWorkedExampleBack()
    {
        var text = """{"Name":"a\"b","Count":3,"Items":[1,2],"Mode":"Fast","Shape":{"@type":"Circle","R":1.5},"Extra":null}""";

        var holder = _codec.Decode<Holder>(text)!;

        Assert.Equal(("a\"b", 3, Mode.Fast, 1.5), (holder.Name, holder.Count, holder.Mode, ((Circle)holder.Shape!).R));
        Assert.Equal([1, 2], holder.Items);
        Assert.Null(holder.Extra);
    }

    [Theory]
    [InlineData("{\"a\" \"b\"}")]
    [InlineData("{\"a\":1}}")]
    [InlineData("[1}")]
    [InlineData("1,2")]
    [InlineData("{:1}")]
    [InlineData("{\"Count\":3")]
    [InlineData("[1,2")]
    [InlineData("{\"Name\":\"abc")]
    [InlineData("{\"Name\":\"\\u12\"}")]
    [InlineData("{\"Shape\":{\"@type\":5,\"R\":\"Circle\"}}")]
    [InlineData("{\"Extra\":{\"@type\"},\"Name\":\"x\"}")]
    [InlineData("[{\"@type\",\"Circle\"}]")]
    public void CorruptOrTruncatedTextIsRejected(string text) =>
        Assert.Equal("JSON string is corrupted", Assert.Throws<JSONException>(() => _codec.Decode<Holder>(text)).Message);

    /// <summary>
    /// These use the untyped read, where objects become dictionaries. A null key or a repeated one
    /// must surface as a JSONException, not as whatever exception the dictionary itself would
    /// throw.
    /// </summary>
    [Theory]
    [InlineData("{null:1}", "JSON string is corrupted")]
    [InlineData("{\"a\":{null:1}}", "JSON string is corrupted")]
    [InlineData("{\"a\":1,\"b\":2,\"a\":3}", "JSON object repeats the key \"a\"")]
    public void DamagedObjectKeysAreCodecErrors(string text, string message) =>
        Assert.Equal(message, Assert.Throws<JSONException>(() => _codec.Decode(text)).Message);

    [Fact]
    public void NestingIsLimitedSoDeepTextCannotOverflowTheStack()
    {
        static string Nested(int depth) => new string('[', depth) + new string(']', depth);

        Assert.NotNull(_codec.Decode(Nested(256)));
        // A stack overflow cannot be caught in .NET and would end the test process, so the depth
        // has to be checked while reading. Exactly 256 levels still pass.
        var error = Assert.Throws<JSONException>(() => _codec.Decode(Nested(200000)));
        Assert.Equal("JSON string is nested deeper than 256 levels", error.Message);
    }

    [Theory]
    [InlineData("", "Attempting to read Token out of range")]
    [InlineData("{\"Unknown\":1}", "Can't find field/property for serialized key Unknown for type Core.Tests.Json.JsonShapes+Holder")]
    [InlineData("{\"Count\":1,\"@type\":\"Circle\"}", "Can't find field/property for serialized key @type for type Core.Tests.Json.JsonShapes+Holder")]
    [InlineData("{\"Shape\":{\"@type\":\"NoSuchFigure\"}}", "Cannot find type NoSuchFigure in loaded assemblies")]
    [InlineData("{\"Shape\":{\"@type\":\"System.Diagnostics.Process\"}}", "Cannot find type System.Diagnostics.Process in loaded assemblies")]
    [InlineData("{\"Shape\":{\"@type\":\"Holder\"}}", "Type Holder is not allowed for Core.Tests.Json.JsonShapes+Figure")]
    public void ReaderErrorsCarryTheirMessages(string text, string message) =>
        Assert.Equal(message, Assert.Throws<JSONException>(() => _codec.Decode<Holder>(text)).Message);

    /// <summary>
    /// The whole bare token is parsed as one number, so 12a is refused rather than read as 12. A
    /// negative uint counts as bad format, not as overflow.
    /// </summary>
    [Theory]
    [InlineData("{\"UInt\":-1}", "Invalid uint number format: -1")]
    [InlineData("{\"Int\":1.5}", "Invalid int number format: 1.5")]
    [InlineData("{\"Double\":\"x\"}", "Invalid double number format: x")]
    [InlineData("{\"Long\":12a}", "Invalid long number format: 12a")]
    public void BadNumbersAreFormatErrors(string text, string message) =>
        Assert.Equal(message, Assert.Throws<FormatException>(() => _codec.Decode<Scalars>(text)).Message);

    /// <summary>
    /// Each number lies one step outside its type's range, for example 2147483648 for int, whose
    /// maximum is 2147483647. Well-formed digits that do not fit raise a different exception from
    /// malformed ones.
    /// </summary>
    [Theory]
    [InlineData("{\"Int\":2147483648}")]
    [InlineData("{\"Int\":-2147483649}")]
    [InlineData("{\"UInt\":4294967296}")]
    [InlineData("{\"Long\":9223372036854775808}")]
    public void OverflowingIntegersAreOverflowErrors(string text) =>
        Assert.Throws<OverflowException>(() => _codec.Decode<Scalars>(text));

    /// <summary>
    /// 1E+400 is beyond the range of a double and is clamped to double.MaxValue instead of becoming
    /// infinity.
    /// </summary>
    [Theory]
    [InlineData("1E-05", 1E-05)]
    [InlineData("1.0E-05", 1E-05)]
    [InlineData("-1.5e3", -1500)]
    [InlineData("2E+2", 200)]
    [InlineData("0.000123456789012345", 1.23456789012345E-4)]
    [InlineData("0.30000000000000004", 0.30000000000000004)]
    [InlineData("1E+400", double.MaxValue)]
    public void DoublesAcceptEveryNumberForm(string number, double expected) =>
        Assert.Equal(expected, _codec.Decode<Scalars>("{\"Double\":" + number + "}")!.Double);

    [Theory]
    [InlineData("{\"Int\":{\"Long\":5},\"Text\":\"x\"}", "Cannot read System.Int32 from a JSON object")]
    [InlineData("{\"Text\":[\"Long\",5]}", "Cannot read System.String from a JSON array")]
    public void ContainerWhereAScalarIsExpectedIsAnErrorNotAShiftOfTheFollowingKeys(string text, string message)
    {
        // Unknown keys are ignored here on purpose: a reader that lost its place inside the
        // unexpected container would otherwise carry on quietly and assign later values to the
        // wrong members.
        var codec = TestCodecs.Plain(ignoreUnknown: true);

        Assert.Equal(message, Assert.Throws<JSONException>(() => codec.Decode<Scalars>(text)).Message);
    }

    [Fact]
    public void QuotedNullIsTextAndOnlyTheBareLiteralIsNull()
    {
        // The reader has to remember whether a token was quoted, since the characters alone are
        // the same in both cases.
        Assert.Equal("null", _codec.Decode<Scalars>("{\"Text\":\"null\"}")!.Text);
        Assert.Null(_codec.Decode<Scalars>("{\"Text\":null}")!.Text);
        Assert.Null(_codec.Decode<Scalars>("{\"Maybe\":null}")!.Maybe);
    }

    [Fact]
    public void ScalarsReadFromQuotedAndBareText()
    {
        // The member's type decides how a token is read: bare 42 becomes the string "42", quoted
        // "42" becomes an int, TRUE is accepted in any case, and a char takes the first letter of
        // "xy". Flags are given as comma-separated names.
        var read = _codec.Decode<Scalars>(
            """{"Int":"42","Text":42,"Flag":TRUE,"Letter":"xy","Money":1.50,"Rights":"Read, Write","Maybe":7,"Float":1E-3}""")!;

        Assert.Equal((42, "42", true, 'x', 1.50m), (read.Int, read.Text, read.Flag, read.Letter, read.Money));
        Assert.Equal((Access.Read | Access.Write, 7, 0.001f), (read.Rights, read.Maybe, read.Float));
    }

    [Fact]
    public void ReadsTheStandardEscapes() =>
        Assert.Equal("a\"\\/\b\f\n\r\té€", _codec.Decode<string>("\"a\\\"\\\\\\/\\b\\f\\n\\r\\t\\u00e9\\u20AC\""));

    [Fact]
    public void BareTopLevelLiteralReads()
    {
        Assert.Equal(42, _codec.Decode<int>("42"));
        // Without a target type a whole number becomes a long, and the trailing space is not taken
        // as part of the token.
        Assert.Equal(42L, _codec.Decode("42 "));
        Assert.True(_codec.Decode<bool>("true"));
    }

    [Fact]
    public void UntypedValuesBecomeDictionariesListsAndNumbers()
    {
        var read = (Dictionary<object, object>)_codec.Decode("""{"a":[1,2.5,1E400,"x",true,null],"b":{}}""")!;

        // Whole numbers become long and fractions decimal; 1E400 fits neither, so it falls back to
        // a double clamped to its maximum.
        Assert.Equal(new List<object?> { 1L, 2.5m, double.MaxValue, "x", true, null }, read["a"]);
        Assert.Empty((Dictionary<object, object>)read["b"]);
    }

    [Fact]
    public void ArrayWhoseFirstObjectHoldsOnlyTheTypeKeyHasTwoElements()
    {
        // The comma after the first object separates two array elements. It must be counted as
        // such even though that object has no member besides its type key, which leaves R at 0.
        var figures = _codec.Decode<List<Figure>>("""[{"@type":"Circle"},{"@type":"Circle","R":2}]""")!;

        Assert.Equal([0.0, 2.0], figures.Select(f => ((Circle)f).R));
    }

    [Fact]
    public void TypeKeyAfterAnEmptyNestedObjectIsAnOrdinaryKey()
    {
        var error = Assert.Throws<JSONException>(() => _codec.Decode<Holder>("""{"Extra":{},"@type":"Circle"}"""));

        Assert.StartsWith("Can't find field/property for serialized key @type", error.Message);
    }

    [Fact]
    public void UnknownKeysAreSkippedWithTheirNestedValuesWhenAsked()
    {
        var codec = TestCodecs.Plain(ignoreUnknown: true);

        // The skipped value contains a type name that does not exist. Resolving it would raise an
        // error, so skipping has to pass over nested content without interpreting it.
        var read = codec.Decode<Holder>("""{"Unknown":{"a":[1,{"@type":"Nowhere"}],"b":2},"Count":4}""")!;

        Assert.Equal(4, read.Count);
    }

    [Fact]
    public void NestedObjectsStructsAndDictionariesRoundTrip()
    {
        var nested = new Nested
        {
            At = new Point { X = 1, Y = -2 },
            Inner = new Holder { Count = 9, Name = "in", Items = [3] },
            ById = new() { [4] = "four" },
            When = new DateTime(2024, 5, 1, 10, 20, 30, DateTimeKind.Utc),
        };

        // The struct member has to be stored back into its owner after being filled, and the
        // dictionary's int key has to be parsed from a JSON string key.
        var read = _codec.Decode<Nested>(_codec.Encode(nested, null))!;

        Assert.Equal((1, -2), (read.At.X, read.At.Y));
        Assert.Equal((9, "in"), (read.Inner.Count, read.Inner.Name));
        Assert.Equal(nested.ById, read.ById);
        // Kind is compared separately because DateTime equality ignores it.
        Assert.Equal((nested.When, DateTimeKind.Utc), (read.When, read.When.Kind));
    }

    [Fact]
    public void AnExistingNestedObjectIsFilledInPlace()
    {
        var target = new Nested();
        var inner = target.Inner;

        _codec.Decode("""{"Inner":{"Name":"x"}}""", target);

        Assert.Same(inner, target.Inner);
        // Count stays 7 because the text does not mention it: members absent from the JSON keep
        // the values they had.
        Assert.Equal((7, "x"), (inner.Count, inner.Name));
    }

    [Fact]
    public void ScalarTokenWhereAnObjectOrListIsExpectedGivesAnEmptyValue()
    {
        // This is the lenient direction: a scalar in place of an object gives a new Holder with
        // default values, and one in place of a dictionary gives an empty dictionary. A container
        // in place of a scalar is an error instead.
        var read = _codec.Decode<Nested>("""{"Inner":{"Extra":"text"},"ById":5,"At":{"X":3}}""")!;

        Assert.Equal((0, null, 3), (read.Inner.Extra!.Count, read.Inner.Extra.Name, read.At.X));
        Assert.Empty(read.ById);
    }

    [Fact]
    public void ObjectMembersAcceptNoTypeNameWithoutAPolicy()
    {
        // The name is resolved, but everything is assignable to object, so fitting the declared
        // type is not enough there and a policy has to permit it.
        var text = """{"parameters":{"@type":"RenameParameters","name":"x"}}""";

        var error = Assert.Throws<JSONException>(() => _codec.Decode<Envelope>(text));

        Assert.Equal("Type RenameParameters is not allowed for System.Object", error.Message);
    }

    public sealed class Owner
    {
        public IDisposable? handle;
    }

    [Fact]
    public void ThirdPartyTypesCannotBeNamedEvenWhenTheyFitTheDeclaredType()
    {
        // BooleanDisposable does implement IDisposable, so assignability would not stop it. The
        // refusal comes earlier, when the name is looked up among the candidate types.
        var text = """{"handle":{"@type":"System.Reactive.Disposables.BooleanDisposable"}}""";

        var error = Assert.Throws<JSONException>(() => _codec.Decode<Owner>(text));

        Assert.Equal("Cannot find type System.Reactive.Disposables.BooleanDisposable in loaded assemblies", error.Message);
    }

    [Fact]
    public void AnAllowedTypeMustStillFitTheDeclaredType()
    {
        // This policy answers yes for any type, so the refusal of Holder as a Shape comes from the
        // reader's own check against the declared type.
        var codec = TestCodecs.Plain(policy: new AllowedTypesPolicy([typeof(Holder), typeof(Circle)]));

        Assert.IsType<Circle>(codec.Decode<Holder>("""{"Shape":{"@type":"Circle"}}""")!.Shape);
        Assert.Throws<JSONException>(() => codec.Decode<Holder>("""{"Shape":{"@type":"Holder"}}"""));
    }

    // Every codec shares the compiled accessors: those of another codec, of another instantiation of a generic type or of
    // the same member found through another type must not be mistaken for the ones wanted.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AReadiedCodecReadsAndWritesAsAnyOther(bool readied)
    {
        var codec = TestCodecs.Plain(policy: new AllowedTypesPolicy([typeof(Circle)]));
        if (readied)
        {
            // Ready is called for Boxed<int> but not for Boxed<string>, so the later reads mix a
            // prepared and an unprepared instantiation of one generic type.
            codec.Ready(typeof(Nested));
            codec.Ready(typeof(Boxed<int>));
        }

        var nested = new Nested { At = new Point { X = 3, Y = -4 }, Inner = new Holder { Count = 2, Items = [5], Shape = new Circle { R = 1.5 }, Name = "n" } };
        // A different codec writes the text, so accessors first used by one codec are then used by
        // another for the same members.
        var read = codec.Decode<Nested>(TestCodecs.Plain().Encode(nested, null))!;

        Assert.Equal((3, -4, 2, 5, 1.5, "n"), (read.At.X, read.At.Y, read.Inner.Count, read.Inner.Items.Single(), ((Circle)read.Inner.Shape!).R, read.Inner.Name));
        Assert.Equal((7, "seven"), (codec.Decode<Boxed<int>>("""{"Value":7}""")!.Value, codec.Decode<Boxed<string>>("""{"Value":"seven"}""")!.Value));
        Assert.Equal("""{"Value":"seven"}""", codec.Encode(new Boxed<string> { Value = "seven" }, null));
    }

    /// <summary>
    /// Null is a caller's mistake and raises ArgumentException, while an empty string is treated as
    /// bad JSON and raises JSONException. Assert.Throws wants the exact type, so a derived
    /// ArgumentNullException would fail this test.
    /// </summary>
    [Fact]
    public void NullTextIsAnArgumentError() =>
        Assert.Equal("JSON string must not be null", Assert.Throws<ArgumentException>(() => _codec.Decode<Holder>(null!)).Message);
}
