/*
 * Feeds the formatters records that are cut short or hold impossible counts, and checks both the
 * error type and the offset it reports. Samples pairs each formatter with a value, hidden behind
 * two delegates, and the cut test writes, checks and then shortens each one. The other tests patch
 * a count or size in the bytes, or hand a short array to a generated class formatter.
 */
using System.Buffers.Binary;
using System.Numerics;
using Platform.Engine;
using Trn.Game;
using Trn.Reference;
using Trn.Reference.Formatters.Generated;
using Trn.Reference.Generated;

namespace Game.Tests.ReferenceData;

/// <summary>Corrupt or cut stored data fails with the formatters' own error, never an index, cast or memory error.</summary>
public class BadInputTests
{
    /// <summary>
    /// Hides the formatter's value type, so that samples of different types fit in one dictionary.
    /// </summary>
    private sealed record Sample(Func<TableContext, byte[]> Write, Action<byte[], TableContext> Read);

    /// <summary>
    /// Write and Read must be given the same context, since strings are stored as indexes into its
    /// table. The value read is dropped: only success or failure matters.
    /// </summary>
    private static Sample Of<T>(Formatter<T> formatter, T value) => new(
        context => FormatterRoundTrip.Write(formatter, value, context),
        (bytes, context) => formatter.Deserialize(ref bytes, 0, context, out _));

    /// <summary>
    /// The tuple list also holds a null item and a tuple with a null key, so cuts fall in those
    /// forms too.
    /// </summary>
    private static readonly Dictionary<string, Sample> Samples = new()
    {
        ["tuple list"] = Of(
            new ConcreteListFormatter<SerializableTuple<EntityRef, long>>(),
            [new() { key = new TestEntity("a"), value = 1 }, null!, new() { key = null, value = -7 }]),
        ["serializable dictionary"] = Of(
            new SerializableDictionaryFormatter<EntityRefId, long>(),
            new SerializableDictionary<EntityRefId, long> { [new EntityRefId("a")] = 1, [new EntityRefId("b")] = 2 }),
        ["string map"] = Of(new ConcreteDictionaryFormatter<string, int>(), new Dictionary<string, int> { ["a"] = 1 }),
        ["int array"] = Of(new ArrayFormatter<int>(), [1, 2, 3]),
        ["bounds"] = Of(new BoundsFormatter(), new Bounds(Vector3.One, Vector3.One)),
        ["colour"] = Of(new ColorFormatter(), Color.red),
        ["date-time"] = Of(new DateTimeFormatter(), new DateTime(2024, 5, 1)),
        ["time span"] = Of(new TimeSpanFormatter(), TimeSpan.FromHours(1)),
        ["key-value pair"] = Of(new KeyValuePairFormatter<string, long>(), new KeyValuePair<string, long>("a", 1)),
    };

    public static TheoryData<string> SampleNames => new(Samples.Keys);

    /// <summary>
    /// List and map formatters look up the formatters of their items, so these must be registered
    /// first. The test runner builds a new instance for each case, so this runs many times.
    /// </summary>
    public BadInputTests() => TestFormatters.Register();

    [Theory]
    [MemberData(nameof(SampleNames))]
    public void ARecordCutShortAtAnyPositionFails(string name)
    {
        var sample = Samples[name];
        var context = new TableContext();
        var bytes = sample.Write(context);
        // The whole record must read without error first; otherwise the failures below could have
        // another cause than the cut.
        sample.Read(bytes, context);

        for (var length = 0; length < bytes.Length; length++)
        {
            var cut = bytes[..length];
            var error = Assert.Throws<ReferenceFormatException>(() => sample.Read(cut, context));
            // The offset may equal length, meaning that the read began right at the end; for the
            // empty cut it can only be 0.
            Assert.InRange(error.Offset, 0, length);
            Assert.Contains(error.Offset.ToString(), error.Message);
        }
    }

    [Theory]
    [InlineData(int.MaxValue)]
    [InlineData(0x40000000)]
    [InlineData(-2)]
    [InlineData(4)] // one more entry than the 3 bytes of data could hold
    public void AListCountBeyondTheDataFailsBeforeAllocating(int count)
    {
        // Four bytes of count and three of data, seven in all.
        var bytes = BitConverter.GetBytes(count).Concat(new byte[] { 1, 2, 3 }).ToArray();

        var error = Assert.Throws<ReferenceFormatException>(() =>
            new ArrayFormatter<byte>().Deserialize(ref bytes, 0, new TableContext(), out _));

        // The error points at the count, not at the first missing item. With the count patched to
        // 3 the same bytes load, so nothing else was wrong with them.
        Assert.Equal(0, error.Offset);
        BinaryPrimitives.WriteInt32LittleEndian(bytes, 3);
        Assert.Equal(new byte[] { 1, 2, 3 }, new ArrayFormatter<byte>().Deserialize(ref bytes, 0, new TableContext(), out _));
    }

    [Theory]
    [InlineData(int.MaxValue)]
    [InlineData(1_000_000)]
    public void HugeCountsInsideARecordFailWithTheirPosition(int count)
    {
        var context = new TableContext();
        var tuples = new ConcreteListFormatter<SerializableTuple<EntityRef, long>>();
        var map = new SerializableDictionaryFormatter<EntityRefId, long>();
        var list = FormatterRoundTrip.Write(tuples, [new() { key = new TestEntity("a"), value = 1 }], context);
        var dictionary = FormatterRoundTrip.Write(map, new() { [new EntityRefId("a")] = 1 }, context);
        // The tuple's size field, and the map's count.
        BinaryPrimitives.WriteInt32LittleEndian(list.AsSpan(4), count);
        BinaryPrimitives.WriteInt32LittleEndian(dictionary, count);

        // Each offset is that of the overwritten number: the tuple's size lies behind the list's
        // own four-byte count, and the map's count is at the start.
        Assert.Equal(4, Assert.Throws<ReferenceFormatException>(() => tuples.Deserialize(ref list, 0, context, out _)).Offset);
        Assert.Equal(0, Assert.Throws<ReferenceFormatException>(() => map.Deserialize(ref dictionary, 0, context, out _)).Offset);
    }

    [Fact]
    public void ARecordCutShortFailsInTheClassFormatterToo()
    {
        var bytes = new byte[] { 0x35, 0, 0, 0, 0x0C, 0, 0, 0, 0 };

        // The array has nine bytes and the failing read starts at 8, where a single byte is left.
        var error = Assert.Throws<ReferenceFormatException>(() =>
            new FormatterForEntityRef().Deserialize(new EntityRef(), ref bytes, 0, new TableContext()));

        Assert.Equal(8, error.Offset);
    }
}
