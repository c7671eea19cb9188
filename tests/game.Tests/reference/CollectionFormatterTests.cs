/*
 * Pins down how lists, arrays and maps are stored as bytes, written as text and compared. The byte
 * form is a four-byte little-endian count followed by the items in order; the text form joins them
 * with commas. Most tests go through the FormatterRoundTrip helpers, whose Read also checks that
 * the formatter claims every byte. Strings are stored as indexes into the context's table, so
 * writing and reading them back needs one shared context.
 */
using Trn.Reference;
using static Game.Tests.ReferenceData.FormatterRoundTrip;

namespace Game.Tests.ReferenceData;

public class CollectionFormatterTests
{
    /// <summary>
    /// Item formatters are found by type at run time, so they must be registered before a list or
    /// map is written.
    /// </summary>
    public CollectionFormatterTests() => TestFormatters.Register();

    [Fact]
    public void AbsentAndEmptyListsDifferWhenStoredButNotAsText()
    {
        var formatter = new ConcreteListFormatter<long>();

        // A count of -1 marks an absent list and 0 an empty one. As text both are "", so reading
        // that text can only give an empty list.
        Assert.Equal("FFFFFFFF", Hex(formatter, null));
        Assert.Equal("00000000", Hex(formatter, []));
        Assert.Null(Read(formatter, Bytes("FFFFFFFF")));
        Assert.Empty(Read(formatter, Bytes("00000000"))!);
        Assert.Equal("", formatter.SerializeToString(null));
        Assert.Equal("", formatter.SerializeToString([]));
        Assert.Empty(formatter.DeserializeFromString("", new TableContext()));
    }

    [Fact]
    public void ItemsFollowTheCountInOrder()
    {
        // Count 2, then 1 and -2 as eight-byte little-endian numbers; FE followed by seven FF is
        // -2.
        const string hex = "02000000" + "0100000000000000" + "FEFFFFFFFFFFFFFF";

        Assert.Equal(hex, Hex(new ConcreteListFormatter<long>(), [1, -2]));
        Assert.Equal([1L, -2L], Read(new ConcreteListFormatter<long>(), Bytes(hex)));
        Assert.Equal([7, 8], Read(new ArrayFormatter<int>(), Bytes("02000000" + "07000000" + "08000000"))!);
    }

    [Fact]
    public void ListInterfaceOfStringsReadsAsNewList()
    {
        var context = new TableContext();
        var formatter = new ListFormatter<string>();

        var bytes = Write(formatter, ["x", null!, ""], context);

        // Count 3, then the table indexes: "x" is 0, null is -1 with no table entry, and "" gets
        // entry 1.
        Assert.Equal("03000000" + "00000000" + "FFFFFFFF" + "01000000", Convert.ToHexString(bytes));
        Assert.Equal(["x", null!, ""], Read(formatter, bytes, context)!);
        // Null and "" both leave nothing between the commas, so text cannot tell them apart, and
        // the gap in "a,,b" reads back as "".
        Assert.Equal("x,,", formatter.SerializeToString(["x", null!, ""]));
        Assert.Equal(["a", "", "b"], formatter.DeserializeFromString("a,,b", context));
    }

    [Fact]
    public void MapsKeepEntryOrderAsBytesAndText()
    {
        var context = new TableContext();
        var formatter = new ConcreteDictionaryFormatter<string, int>();
        var map = new Dictionary<string, int> { ["a"] = 1, ["b"] = 2 };

        var bytes = Write(formatter, map, context);

        // Count 2, then key index and value in turn: "a" is 0 with value 1, "b" is 1 with value 2.
        Assert.Equal("02000000" + "00000000" + "01000000" + "01000000" + "02000000", Convert.ToHexString(bytes));
        Assert.Equal(map, Read(formatter, bytes, context)!);
        Assert.Equal("a=1,b=2", formatter.SerializeToString(map));
        Assert.Equal(map, formatter.DeserializeFromString("a=1,b=2", context));
    }

    [Fact]
    public void AStoredRepeatedKeyFailsWithTheMapsError()
    {
        var context = new TableContext();
        // Fills index 0 by hand, so that both stored keys, each 0, resolve to "a" and the second
        // one collides.
        context.Strings.Add("a");

        Assert.Throws<ArgumentException>(() =>
            Read(new ConcreteDictionaryFormatter<string, int>(), Bytes("02000000" + "00000000" + "01000000" + "00000000" + "02000000"), context));
    }

    [Fact]
    public void AStoredAbsentKeyFailsWithThePosition()
    {
        var bytes = Bytes("01000000" + "FFFFFFFF" + "01000000");

        var error = Assert.Throws<ReferenceFormatException>(() =>
            new ConcreteDictionaryFormatter<string, int>().Deserialize(ref bytes, 0, new TableContext(), out _));

        // The absent key, index -1, lies right behind the four-byte count.
        Assert.Equal(4, error.Offset);
    }

    [Fact]
    public void AMapPieceWithoutEqualsSignFails() =>
        Assert.Throws<FormatException>(() => new ConcreteDictionaryFormatter<string, int>().DeserializeFromString("a=1,b", new TableContext()));

    /// <summary>
    /// In the fourth pair every entry of the first map is also in the second, so comparing must
    /// take the size into account as well.
    /// </summary>
    public static TheoryData<Dictionary<string, int>?, Dictionary<string, int>?, bool> MapPairs => new()
    {
        { new() { ["a"] = 1, ["b"] = 2 }, new() { ["b"] = 2, ["a"] = 1 }, true },
        { new() { ["a"] = 1 }, new() { ["a"] = 2 }, false },
        { new() { ["a"] = 1 }, new() { ["b"] = 1 }, false },
        { new() { ["a"] = 1 }, new() { ["a"] = 1, ["b"] = 2 }, false },
        { new(), null, false },
        { null, null, true },
    };

    [Theory]
    [MemberData(nameof(MapPairs))]
    public void MapsAreEqualByEntriesInAnyOrder(Dictionary<string, int>? first, Dictionary<string, int>? second, bool equal) =>
        Assert.Equal(equal, new ConcreteDictionaryFormatter<string, int>().AreEqual(first, second));

    [Fact]
    public void ListsAreEqualItemByItem()
    {
        var formatter = new ConcreteListFormatter<long>();

        Assert.True(formatter.AreEqual([1, 2], [1, 2]));
        Assert.False(formatter.AreEqual([1, 2], [2, 1]));
        // One list is the start of the other, so the lengths must be compared too.
        Assert.False(formatter.AreEqual([1], [1, 1]));
        // Equality keeps empty and absent apart, as the bytes do and the text does not.
        Assert.False(formatter.AreEqual([], null));
    }

    [Fact]
    public void AnItemTypeWithoutFormatterFailsClearly()
    {
        byte[]? bytes = null;

        // No formatter is registered for Guid, and the lookup fails once there is an item to
        // write; the message has to name the type.
        var error = Assert.Throws<MissingFormatterException>(() =>
            new ConcreteListFormatter<Guid>().Serialize(ref bytes, 0, [Guid.Empty], new TableContext()));

        Assert.Contains("System.Guid", error.Message);
    }

    [Fact]
    public void WritingAtAnOffsetKeepsWhatIsBefore()
    {
        var bytes = Bytes("AABB");

        var size = new ConcreteListFormatter<long>().Serialize(ref bytes, 2, [5], new TableContext());

        // The size is 4 for the count plus 8 for the value, without the two bytes in front. The
        // buffer may have grown beyond its content, so only the first 2 + 12 = 14 bytes are
        // compared.
        Assert.Equal(12, size);
        Assert.Equal("AABB" + "01000000" + "0500000000000000", Convert.ToHexString(bytes.AsSpan(0, 14)));
    }
}
