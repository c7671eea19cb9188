/*
 * Checks the formatters that turn enumerations into text and into two-byte records, and back
 * again. Each test gets its formatter through Records.Formatter, which initialises the registry
 * before looking the type up. Text cases call the formatter directly, while byte cases go through
 * Records.Write and ReadAny and compare hex.
 */
using Game.Tests.ReferenceData;
using Trn.Game;
using Trn.Game.Simulation;
using static Game.Tests.Design.Battle.Records;

namespace Game.Tests.Design.Battle;

public class EnumerationTests
{
    [Theory]
    [InlineData(typeof(AxisMask), 5, "X, Z")]
    [InlineData(typeof(AxisMask), 0, "0")]
    [InlineData(typeof(UnitBehaviours), 0, "None")]
    [InlineData(typeof(UnitBehaviours), 5, "Stunned, Forced")]
    [InlineData(typeof(SearchGroup), 4, "4")]
    [InlineData(typeof(SearchGroup), 9, "Mob, Shelter")]
    [InlineData(typeof(Axis), 1, "Y")]
    [InlineData(typeof(Axis), 7, "7")]
    [InlineData(typeof(DistanceSearchFilter.Mode), 1, "Furthest")]
    public void TextFormsNameTheMembers(Type enumeration, int value, string text)
    {
        // The enum type arrives as a run-time Type, so the dynamic cast lets the binder choose T
        // of Text from the boxed value's own type.
        Assert.Equal(text, Text((dynamic)Enum.ToObject(enumeration, value)));
    }

    [Theory]
    [InlineData("X, Z", AxisMask.X | AxisMask.Z)]
    [InlineData(" Y ,Z ", AxisMask.Y | AxisMask.Z)]
    [InlineData("6", AxisMask.Y | AxisMask.Z)]
    [InlineData("", (AxisMask)0)]
    [InlineData(null, (AxisMask)0)]
    public void TextReadsNamesListsAndNumbers(string? text, AxisMask value)
    {
        // Names are trimmed and combined, so " Y ,Z " gives 2 | 4 = 6, the same value as the text
        // "6"; null and empty text both give 0.
        Assert.Equal(value, Formatter<AxisMask>().DeserializeFromString(text, new TableContext()));
    }

    [Theory]
    [InlineData("x")]
    [InlineData("W")]
    [InlineData("X;Y")]
    public void OtherTextIsAnArgumentError(string text)
    {
        // Names are case-sensitive, so "x" fails where "X" succeeds, and a semicolon does not
        // separate names. ThrowsAny also accepts subclasses of ArgumentException.
        Assert.ThrowsAny<ArgumentException>(() => Formatter<AxisMask>().DeserializeFromString(text, new TableContext()));
    }

    [Fact]
    public void EqualityComparesTheStoredValues()
    {
        Assert.True(Formatter<SearchGroup>().AreEqual(SearchGroup.Mob, SearchGroup.Mob));
        Assert.False(Formatter<UnitBehaviours>().AreEqual(UnitBehaviours.None, UnitBehaviours.Rooted));
    }

    [Fact]
    public void ByteStorageIsZeroExtendedAndWideStorageKeepsItsLowSixteenBitsSignExtended()
    {
        Assert.Equal("FF00", Hex(Write((AxisMask)0xFF)));
        Assert.Equal((AxisMask)0xFF, ReadAny<AxisMask>("FF00"));
        // Only the low sixteen bits of 0x18000 are stored: 0x8000, written low byte first as 00
        // 80. Reading extends the sign, which gives -32768 rather than 32768.
        Assert.Equal("0080", Hex(Write((UnitBehaviours)0x18000)));
        Assert.Equal((UnitBehaviours)(-32768), ReadAny<UnitBehaviours>("0080"));
        Assert.Equal((DistanceSearchFilter.Mode)(-1), ReadAny<DistanceSearchFilter.Mode>("FFFF"));
    }

    private static string? Text<T>(T value) where T : struct, Enum => Formatter<T>().SerializeToString(value);
}
