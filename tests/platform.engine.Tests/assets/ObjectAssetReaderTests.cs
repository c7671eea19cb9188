/*
 * Checks how ObjectAssetReader fills an existing object from a JSON element. The nested types give
 * it scalars, enumerations, structs, a class hierarchy, collections, maps and links to other
 * assets. Tests go through Read, which parses the text, has the reader populate a fresh Sample and
 * returns it; Links answers the reader's questions about which types are links and what a key
 * refers to. Failing input must surface as a DataAssetException whose message gives the asset
 * path, the path to the field and the problem.
 */
using System.Numerics;
using System.Text.Json;
using Platform.Engine;

namespace Platform.Engine.Tests.Assets;

public class ObjectAssetReaderTests
{
    public enum Kind { None, Fast, Strong }

    /// <summary>
    /// Stored as a short, so the reader also meets an enumeration that is not an int. The values
    /// are separate bits, so the text "Red, Blue" combines to 1 | 2 = 3.
    /// </summary>
    [Flags]
    public enum Marks : short { None = 0, Red = 1, Blue = 2 }

    public abstract class Shape
    {
        public string? label;
    }

    public sealed class Circle : Shape
    {
        public float radius;
    }

    public sealed class Square : Shape
    {
        public float side;
    }

    /// <summary>
    /// A struct whose JSON is a bare string: "a + 1" is no object with members, and the implicit
    /// conversion from string is what turns it into a Formula.
    /// </summary>
    public struct Formula
    {
        public string? text;

        public static implicit operator Formula(string? text) => new() { text = text };
    }

    public sealed class Linked
    {
        public string name = "";
    }

    public sealed class Sample
    {
        public bool flag;
        public byte small;
        public int count;
        public long big;
        public float ratio;
        public double precise;
        public string? title;
        public Kind kind;
        public Marks marks;
        /// <summary>
        /// Starts at 7 so that an absent key, which keeps the 7, can be told from an explicit null,
        /// which clears it.
        /// </summary>
        public int? maybe = 7;
        public TimeSpan span;
        public DateTime when;
        /// <summary>
        /// Starts away from zero so that a test can tell members kept from the old value from
        /// members that were reset.
        /// </summary>
        public Vector2 offset = new(1, 1);
        public Formula formula;
        public Shape? shape;
        public List<Shape>? shapes;
        public int[]? numbers;
        public IList<string>? names;
        public Dictionary<Kind, int>? byKind;
        public Dictionary<int, string>? byNumber;
        public IReadOnlyDictionary<Linked, long>? byLink;
        public Linked? link;
        public List<Linked>? links;
        /// <summary>
        /// A property with a setter is filled like a field here, unlike in JsonUtility, which
        /// leaves properties out.
        /// </summary>
        public int Order { get; set; }
    }

    /// <summary>
    /// Stands in for the asset store: a Linked is written in JSON as its key, and the reader must
    /// swap the key for the instance held here.
    /// </summary>
    private sealed class Links : IObjectAssetLinks
    {
        public readonly Dictionary<string, Linked> Assets = new() { ["a"] = new() { name = "a" }, ["b"] = new() { name = "b" } };

        public bool IsLink(Type type) => type == typeof(Linked);

        /// <summary>
        /// An unknown key throws instead of returning null. The reader has to catch this exception
        /// and put its message after the field's path, as the error cases for link, links and
        /// byLink expect.
        /// </summary>
        public object? Resolve(string key, Type type) =>
            Assets.TryGetValue(key, out var linked) ? linked : throw new ObjectAssetLinkException($"no asset \"{key}\"");
    }

    /// <summary>
    /// The document is disposed before the caller sees the sample, so whatever the reader stores
    /// must not depend on the JSON elements. Callers pass their own links when they need to compare
    /// instances.
    /// </summary>
    private static Sample Read(string json, Links? links = null)
    {
        var sample = new Sample();
        using var document = JsonDocument.Parse(json);
        new ObjectAssetReader(links ?? new Links()).Populate(sample, document.RootElement, "Config/sample.json");
        return sample;
    }

    [Fact]
    public void Every_kind_of_value_is_read_into_its_field_and_absent_fields_keep_their_defaults()
    {
        // Kept by the test because Linked has no equality of its own: both Assert.Same and the
        // lookup in byLink succeed only with the very instances that Resolve returned.
        var links = new Links();
        var sample = Read("""
            {
              "$type": "Sample", "flag": true, "small": 255, "count": -3, "big": 9000000000, "ratio": 0.25, "precise": 1e-9,
              "title": "x", "kind": "Strong", "marks": "Red, Blue", "span": "01:02:03", "when": "2024-05-06T07:08:09Z",
              "formula": "a + 1", "shape": { "$type": "Circle", "label": "c", "radius": 2 },
              "shapes": [ { "$type": "Square", "side": 3 }, null ], "numbers": [1, 2], "names": ["n"],
              "byKind": { "Fast": 1 }, "byNumber": { "5": "five" }, "byLink": { "b": 2 },
              "link": "a", "links": ["b", null], "Order": 4
            }
            """, links);

        Assert.True(sample.flag);
        Assert.Equal((byte)255, sample.small);
        Assert.Equal(-3, sample.count);
        Assert.Equal(9000000000, sample.big);
        Assert.Equal(0.25f, sample.ratio);
        Assert.Equal(1e-9, sample.precise);
        Assert.Equal("x", sample.title);
        Assert.Equal(Kind.Strong, sample.kind);
        Assert.Equal(Marks.Red | Marks.Blue, sample.marks);
        Assert.Equal(7, sample.maybe);
        Assert.Equal(new TimeSpan(1, 2, 3), sample.span);
        // DateTime equality compares ticks and not the kind, so this checks that 07:08:09 was not
        // shifted to another time zone.
        Assert.Equal(new DateTime(2024, 5, 6, 7, 8, 9, DateTimeKind.Utc), sample.when);
        Assert.Equal(new Vector2(1, 1), sample.offset);
        Assert.Equal("a + 1", sample.formula.text);
        Assert.Equal(2, Assert.IsType<Circle>(sample.shape).radius);
        Assert.Equal("c", sample.shape!.label);
        Assert.Equal(3, Assert.IsType<Square>(sample.shapes![0]).side);
        Assert.Null(sample.shapes[1]);
        Assert.Equal([1, 2], sample.numbers!);
        Assert.Equal(["n"], sample.names!);
        Assert.Equal(1, sample.byKind![Kind.Fast]);
        Assert.Equal("five", sample.byNumber![5]);
        Assert.Equal(2, sample.byLink![links.Assets["b"]]);
        Assert.Same(links.Assets["a"], sample.link);
        Assert.Same(links.Assets["b"], sample.links![0]);
        Assert.Null(sample.links[1]);
        Assert.Equal(4, sample.Order);
    }

    [Fact]
    public void Structs_are_read_member_by_member_and_null_clears_a_nullable()
    {
        var sample = Read("""{ "offset": { "X": 2 }, "maybe": null }""");

        // X is given and Y is not, and Y ends as 0 although the field held (1, 1): the struct is
        // built afresh, not merged into its old value.
        Assert.Equal(new Vector2(2, 0), sample.offset);
        Assert.Null(sample.maybe);
    }

    /// <summary>
    /// The second value is the path the reader builds on its way down: a dot before a member, an
    /// index in brackets for lists and the key in brackets for maps, as in shapes[0].radius. A bad
    /// $type is reported at the object itself. Range is checked too: 256 is one above the largest
    /// byte, and 1e39 exceeds the largest float, about 3.4e38, and is quoted as written.
    /// </summary>
    [Theory]
    [InlineData("""{ "count": "3" }""", "count", "expected a Int32, found the string \"3\"")]
    [InlineData("""{ "count": 1.5 }""", "count", "1.5 is not a Int32")]
    [InlineData("""{ "small": 256 }""", "small", "256 is not a Byte")]
    [InlineData("""{ "ratio": 1e39 }""", "ratio", "1e39 is not a Single")]
    [InlineData("""{ "flag": 1 }""", "flag", "expected true or false, found 1")]
    [InlineData("""{ "kind": "Slow" }""", "kind", "\"Slow\" is not a Kind (one of None, Fast, Strong)")]
    [InlineData("""{ "span": "soon" }""", "span", "\"soon\" is not a TimeSpan")]
    [InlineData("""{ "offset": null }""", "offset", "null is not a Vector2")]
    [InlineData("""{ "colour": 1 }""", "colour", "Sample has no field of this name")]
    [InlineData("""{ "shape": { "radius": 1 } }""", "shape", "Shape is abstract: name the class in \"$type\"")]
    [InlineData("""{ "shape": { "$type": "Triangle" } }""", "shape", "\"Triangle\" is not a class of Shape")]
    [InlineData("""{ "shape": { "$type": "Circle", "side": 1 } }""", "shape.side", "Circle has no field of this name")]
    [InlineData("""{ "shapes": [ { "$type": "Circle", "radius": "big" } ] }""", "shapes[0].radius", "expected a Single, found the string \"big\"")]
    [InlineData("""{ "byKind": { "Slow": 1 } }""", "byKind[Slow]", "\"Slow\" is not a Kind (one of None, Fast, Strong)")]
    [InlineData("""{ "byNumber": { "five": "5" } }""", "byNumber[five]", "\"five\" is not a Int32")]
    [InlineData("""{ "link": "c" }""", "link", "no asset \"c\"")]
    [InlineData("""{ "link": 3 }""", "link", "expected the id of a Linked, found 3")]
    [InlineData("""{ "byLink": { "c": 1 } }""", "byLink[c]", "no asset \"c\"")]
    [InlineData("""{ "links": ["a", "c"] }""", "links[1]", "no asset \"c\"")]
    [InlineData("""{ "numbers": { } }""", "numbers", "expected a Int32[], found an object")]
    public void A_value_that_does_not_fit_fails_naming_the_asset_and_the_field(string json, string field, string problem)
    {
        var error = Assert.Throws<DataAssetException>(() => Read(json));

        Assert.Equal($"Data asset \"Config/sample.json\", field \"{field}\": {problem}", error.Message);
    }

    [Fact]
    public void A_key_given_twice_in_a_map_fails()
    {
        // JsonDocument keeps both properties of the same name, so the repeat reaches the reader,
        // which must refuse it rather than let "b" replace "a".
        var error = Assert.Throws<DataAssetException>(() => Read("""{ "byNumber": { "1": "a", "1": "b" } }"""));

        Assert.Contains("field \"byNumber[1]\": the key appears twice", error.Message);
    }
}
