/*
 * Pins how enum values of the battle data are stored and spelled: two little-endian bytes in a
 * record, the member's name in text. A table maps a label to a check, the theory receives just the
 * label and runs the check found under it, and AssertMember does the comparing through the enum's
 * formatter. The other tests cover input that matches no member: empty or null text, stored
 * numbers outside the enum, and names that are unknown or differ in case.
 */
using Orn.Portable.Reference;
using static Game.Tests.Design.Battle.Records;

namespace Game.Tests.Design.Effects;

public class EffectEnumerationTests
{
    // Each case checks one value's text both ways and its stored Int16.
    private static readonly Dictionary<string, Action> Names = new()
    {
        ["EffectFlags.UseActualCasterModifiers"] = () => AssertMember(EffectFlags.UseActualCasterModifiers, "UseActualCasterModifiers", "4000"),
        ["EffectMechanic 0 is Unknown"] = () => AssertMember(EffectMechanic.Unknown, "Unknown", "0000"),
        ["EffectMechanics 0 is None"] = () => AssertMember(EffectMechanics.None, "None", "0000"),
        ["EffectMechanics 1 is Unknown"] = () => AssertMember(EffectMechanics.Unknown, "Unknown", "0100"),
        ["WorldPhase.ResultAwait"] = () => AssertMember(WorldPhase.ResultAwait, "ResultAwait", "2000"),
        ["UnitBehaviourFlags 0 is None"] = () => AssertMember(UnitBehaviourFlags.None, "None", "0000"),
        ["UnitBehaviourFlags.Immaterial"] = () => AssertMember(UnitBehaviourFlags.Immaterial, "Immaterial", "0200"),
        ["AggregateConditionMode.NOTALL"] = () => AssertMember(AggregateConditionMode.NOTALL, "NOTALL", "0200"),
        ["CaptureEventContextOption.Target"] = () => AssertMember(CaptureEventContextOption.Target, "Target", "0100"),
        ["EffectRelationshipFilter.AllyExcludeSelf"] = () => AssertMember(EffectRelationshipFilter.AllyExcludeSelf, "AllyExcludeSelf", "0A00"),
        ["GroupOperation.Or"] = () => AssertMember(GroupOperation.Or, "Or", "0100"),
    };

    public static TheoryData<string> MemberNames => new(Names.Keys);

    [Theory]
    [MemberData(nameof(MemberNames))]
    public void MembersAreStoredAsInt16AndWrittenAsTheirNames(string name) => Names[name]();

    [Fact]
    public void EmptyTextReadsAsZeroWhichNamesNoPhase()
    {
        // Empty and null text both give the number 0, whatever that means to the enum: And for
        // GroupOperation, no member at all for WorldPhase. Casting to int compares the zero
        // without needing a name for it.
        Assert.Equal(0, (int)Formatter<WorldPhase>().DeserializeFromString("", Context()));
        Assert.Equal(GroupOperation.And, Formatter<GroupOperation>().DeserializeFromString(null, Context()));
        Assert.Equal(0, (int)Formatter<EffectRelationshipFilter>().DeserializeFromString(null, Context()));
        Assert.False(Enum.IsDefined((WorldPhase)0));
    }

    [Fact]
    public void StoredValuesThatAreNoMembersReadAndWriteBackUnchanged()
    {
        Assert.Equal("0200", Hex(Write(ReadAny<WorldPhase>("0200"))));
        // FFFF is taken as a signed Int16 and widened, hence -1; an unsigned read would give
        // 65535.
        Assert.Equal(-1, (int)ReadAny<EffectFlags>("FFFF"));
        Assert.Equal(-1, (int)ReadAny<CaptureEventContextOption>("FFFF"));
        Assert.Equal(-1, (int)ReadAny<EffectRelationshipFilter>("FFFF"));
    }

    [Theory]
    [InlineData("all")]
    [InlineData("Every")]
    public void AnUnknownOrMiscasedNameIsRefused(string text)
    {
        // "all" differs from the member ALL just in case, so this shows that the match is
        // case-sensitive.
        Assert.Throws<ArgumentException>(() => Formatter<AggregateConditionMode>().DeserializeFromString(text, Context()));
        Assert.Throws<ArgumentException>(() => Formatter<UnitBehaviourFlags>().DeserializeFromString(text, Context()));
    }

    private static void AssertMember<T>(T value, string name, string hex) where T : struct, Enum
    {
        var formatter = Formatter<T>();

        Assert.Equal(name, formatter.SerializeToString(value));
        Assert.Equal(value, formatter.DeserializeFromString(name, Context()));
        // The literal fixes the number itself: 64 is 0x0040, low byte first, so "4000". The round
        // trip below would still agree if a member were renumbered.
        Assert.Equal(hex, Hex(Write(value)));
        Assert.Equal(value, Read<T>(Write(value)));
    }
}
