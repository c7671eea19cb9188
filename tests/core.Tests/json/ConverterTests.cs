/*
 * Exercises the converters that change how particular types look in JSON: dates as millisecond
 * numbers, collection interfaces as concrete containers, and a key-value pair as an object. Most
 * tests encode a small holder, compare the exact text and decode it again. The last one covers
 * ToObject, which fills an object from a dictionary without any JSON text.
 */
using Trn.JSON;

namespace Core.Tests.Json;

public class ConverterTests
{
    private readonly JSONCodec _codec = TestCodecs.WithConverters();

    [Theory]
    [InlineData(DateTimeKind.Utc)]
    [InlineData(DateTimeKind.Local)]
    [InlineData(DateTimeKind.Unspecified)]
    public void DateTimeIsWrittenAsUnixMillisecondsOfItsClockValue(DateTimeKind kind)
    {
        var instant = new DateTime(2024, 5, 1, 10, 20, 30, 123, kind);

        var json = _codec.Encode(new Stamped { At = instant }, null);

        // The clock reading is counted from 1970 with no time zone shift, so all three kinds give
        // the same number: 1714521600 s for the day plus 37230 s for 10:20:30, then 123 ms.
        Assert.Equal("""{"At":1714558830123,"Maybe":null}""", json);
        // DateTime equality compares ticks and ignores Kind, so this does not show which kind
        // comes back.
        Assert.Equal(instant, _codec.Decode<Stamped>(json)!.At);
    }

    [Fact]
    public void NullableDateTimeGoesThroughTheConverterBothWays()
    {
        var instant = new DateTime(2024, 5, 1, 10, 20, 30, 123, DateTimeKind.Utc);

        var json = _codec.Encode(new Stamped { At = instant, Maybe = instant }, null);

        Assert.Equal("""{"At":1714558830123,"Maybe":1714558830123}""", json);
        Assert.Equal(instant, _codec.Decode<Stamped>(json)!.Maybe);
    }

    [Theory]
    [InlineData("""{"At":"x"}""", typeof(FormatException), "Invalid long number format: x")]
    [InlineData("""{"At":922337203685477580}""", typeof(ArgumentOutOfRangeException), null)]
    public void BadMillisecondsFail(string text, Type error, string? message)
    {
        // The number in the second case fits a long but lies far beyond year 9999, so parsing
        // succeeds and building the date fails. A null message means that just the exception type
        // is checked.
        var thrown = Assert.Throws(error, () => _codec.Decode<Stamped>(text));
        if (message is not null)
        {
            Assert.Equal(message, thrown.Message);
        }
    }

    [Fact]
    public void ListAndDictionaryInterfacesReadIntoNewConcreteContainers()
    {
        var json = _codec.Encode(new Containers { List = new List<int> { 1, 2, 3 }, Map = new Dictionary<string, int> { ["a"] = 1 } }, null);

        var read = _codec.Decode<Containers>(json)!;

        Assert.Equal("""{"List":[1,2,3],"Map":{"a":1}}""", json);
        // IsType demands the exact class, so another IList implementation would fail here.
        Assert.Equal([1, 2, 3], Assert.IsType<List<int>>(read.List));
        Assert.Equal(1, Assert.IsType<Dictionary<string, int>>(read.Map)["a"]);
    }

    [Fact]
    public void KeyValuePairIsAOneMemberObject()
    {
        var codec = TestCodecs.Plain([new KeyValueConverter()]);

        var json = codec.Encode(new KeyValuePair<string, int>("a", 1), null);

        // The pair's key becomes the member name, instead of separate Key and Value members.
        Assert.Equal("""{"a":1}""", json);
        Assert.Equal(new KeyValuePair<string, int>("a", 1), codec.Decode<KeyValuePair<string, int>>(json));
    }

    [Fact]
    public void ToObjectSetsPublicMembersAndRejectsOthers()
    {
        var filled = new Dictionary<string, object> { ["List"] = new List<int> { 4 } }.ToObject<Containers>();
        // The type does have a field named _hidden, but it is private, so it is reported just like
        // a missing one.
        var error = Assert.Throws<JSONException>(() => new Dictionary<string, object> { ["_hidden"] = 1 }.ToObject<Containers>());

        Assert.Equal([4], filled.List);
        Assert.Equal("Can't find field/property for dictionary key _hidden for type " + typeof(Containers).FullName, error.Message);
    }

    public sealed class Stamped
    {
        public DateTime At;
        public DateTime? Maybe;
    }

    public sealed class Containers
    {
        public IList<int>? List;
        public IDictionary<string, int>? Map;
#pragma warning disable CS0169 // present only to be refused by ToObject
        private int _hidden;
#pragma warning restore CS0169
    }
}
