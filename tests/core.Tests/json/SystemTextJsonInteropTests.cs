/*
 * Checks that the codec and System.Text.Json can read each other's text for the same data. Both
 * theories run over the two records from Records: one left at its defaults, one with every member
 * filled in. One direction encodes, parses with the platform serializer and encodes again; the
 * other serializes with the platform and decodes with the codec. Both compare text, because Plain
 * is a class without value equality and two equal copies would not match as objects.
 */
using System.Text.Json;
using System.Text.Json.Serialization;
using Trn.JSON;

namespace Core.Tests.Json;

// Plain records: no converters, no integer-keyed dictionaries.
public class SystemTextJsonInteropTests
{
    /// <summary>
    /// Plain keeps nearly all its data in public fields, which System.Text.Json skips unless
    /// IncludeFields is set. The enum converter makes Kind travel as a name such as "Second"
    /// instead of the number 1.
    /// </summary>
    private static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        Converters = { new JsonStringEnumConverter() },
    };

    private readonly JSONCodec _codec = TestCodecs.Plain();

    public static TheoryData<Plain> Records() => new()
    {
        new Plain(),
        new Plain
        {
            Number = -12,
            Big = long.MinValue,
            Unsigned = ulong.MaxValue,
            Real = 0.1 + 0.2,
            Tiny = 1.5E-300,
            Huge = -1.5E+300,
            Single = 3.14159f,
            Money = 1.50m,
            Text = "quote \" backslash \\ slash / tab \t line \n nul \u0000 bell \u0007 é € 😀",
            Letter = 'q',
            Flag = true,
            Kind = PlainKind.Second,
            When = new DateTime(2024, 5, 1, 10, 20, 30, 123, DateTimeKind.Utc),
            Maybe = 5,
            Names = ["a", "", "c"],
            Counts = new() { ["x"] = 1, ["y \"z\""] = -2 },
            Grid = [1, 2, 3],
            Child = new PlainChild { Label = "child", Weight = 2.5 },
            Children = [new PlainChild { Label = "one" }, null],
        },
    };

    [Theory]
    [MemberData(nameof(Records))]
    public void OurTextParsesWithSystemTextJson(Plain record)
    {
        var ours = _codec.Encode(record, null);

        var theirs = JsonSerializer.Deserialize<Plain>(ours, Options)!;

        // A value that System.Text.Json read differently would change the second encoding, so one
        // text comparison covers all the members that the codec writes.
        Assert.Equal(ours, _codec.Encode(theirs, null));
    }

    [Theory]
    [MemberData(nameof(Records))]
    public void SystemTextJsonTextReadsBackToEqualValues(Plain record)
    {
        var theirs = JsonSerializer.Serialize(record, Options);

        var read = _codec.Decode<Plain>(theirs)!;

        Assert.Equal(JsonSerializer.Serialize(read, Options), theirs);
    }

    public enum PlainKind
    {
        First,
        Second,
    }

    public sealed class PlainChild
    {
        public string? Label;
        public double Weight;
    }

    public sealed class Plain
    {
        public int Number;
        public long Big;
        public ulong Unsigned;
        public double Real;
        public double Tiny;
        public double Huge;
        public float Single;
        public decimal Money;
        public string? Text;
        public char Letter = 'a';
        public PlainKind Kind;
        public DateTime When = new(2000, 1, 1, 0, 0, 0, DateTimeKind.Utc);
        public int? Maybe;
        public List<string> Names = [];
        public Dictionary<string, int> Counts = [];
        public int[] Grid = [];
        public PlainChild? Child;
        public List<PlainChild?> Children = [];

        public bool Flag { get; set; }
    }
}
