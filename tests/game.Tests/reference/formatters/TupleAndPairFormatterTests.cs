/*
 * Pins the layouts of two key and value types that look alike but are stored differently. A
 * SerializableTuple is a reference type with a leading size, which also expresses null, and
 * supports neither text nor equality. A KeyValuePair is a struct written as bare key and value,
 * and it does support both.
 */
using Trn.Game;
using Trn.Reference;
using static Game.Tests.ReferenceData.FormatterRoundTrip;

namespace Game.Tests.ReferenceData.Formatters;

public class TupleAndPairFormatterTests
{
    public TupleAndPairFormatterTests() => TestFormatters.Register();

    [Fact]
    public void NullTupleIsSizeFourAlone()
    {
        // The size counts its own four bytes, so 4 means that no key or value follows.
        Assert.Equal("04000000", Hex(new SerializableTupleFormatter<EntityRef, long>(), null));
        Assert.Null(Read(new SerializableTupleFormatter<EntityRef, long>(), Bytes("04000000")));
    }

    [Fact]
    public void TupleIsSizeThenEntityIndexThenValue()
    {
        var context = new TableContext();
        // Takes index 0, so that category is stored as 1 and a wrongly written zero would show.
        context.Objects.Add(new TestEntity("first"));
        var category = new TestEntity("category");
        var formatter = new SerializableTupleFormatter<EntityRef, long>();

        var bytes = Write(formatter, new SerializableTuple<EntityRef, long> { key = category, value = 3 }, context);

        // 0x10 is 16: four bytes of size, four of entity index and eight of the long.
        Assert.Equal("10000000" + "01000000" + "0300000000000000", Convert.ToHexString(bytes));
        var read = Read(formatter, bytes, context)!;
        Assert.Same(category, read.key);
        Assert.Equal(3, read.value);
    }

    [Fact]
    public void TupleTextAndEqualityAreNotImplemented()
    {
        var formatter = new SerializableTupleFormatter<EntityRef, long>();

        // Null is enough, since the call throws whatever the argument is.
        Assert.Throws<NotImplementedException>(() => formatter.SerializeToString(null));
        Assert.Throws<NotImplementedException>(() => formatter.AreEqual(null, null));
    }

    [Fact]
    public void PairIsKeyThenValueWithoutSize()
    {
        var formatter = new KeyValuePairFormatter<int, long>();
        var pair = new KeyValuePair<int, long>(1, 2);

        // Twelve bytes in all: four for the int key and eight for the long value.
        Assert.Equal("01000000" + "0200000000000000", Hex(formatter, pair));
        Assert.Equal(pair, Read(formatter, Bytes("01000000" + "0200000000000000")));
    }

    [Fact]
    public void PairTextIsKeyEqualsValueComma()
    {
        var formatter = new KeyValuePairFormatter<int, int>();

        // The comma ends a written pair, yet reading takes "3=4" without one. Text lacking the
        // equals sign, such as "34", is a FormatException.
        Assert.Equal("1=2,", formatter.SerializeToString(new KeyValuePair<int, int>(1, 2)));
        Assert.Equal(new KeyValuePair<int, int>(3, 4), formatter.DeserializeFromString("3=4", new TableContext()));
        Assert.Throws<FormatException>(() => formatter.DeserializeFromString("34", new TableContext()));
    }

    [Theory]
    [InlineData(1, 2, 1, 2, true)]
    [InlineData(1, 2, 1, 3, false)]
    [InlineData(1, 2, 2, 2, false)]
    public void PairsAreEqualByKeyThenValue(int key1, int value1, int key2, int value2, bool equal) =>
        Assert.Equal(equal, new KeyValuePairFormatter<int, int>().AreEqual(new(key1, value1), new(key2, value2)));
}
