/*
 * Pins down which exception, and often which exact message, the value record formatters raise for
 * malformed bytes, mismatched tags and unsupported operations. Cases maps a readable name to a
 * delayed action, the expected exception type and an optional message; the theory receives only
 * the name and looks the rest up. Two further tests mark the border of these faults: the short
 * records that read as null, and tag -1 with fields, which a concrete member accepts although its
 * base rejects it.
 */
using Trn.Game;
using Trn.Reference;
using static Game.Tests.Design.Battle.Records;

namespace Game.Tests.Design.Battle;

public class ValueRecordErrorTests
{
    /// <summary>
    /// Derives from Effect but has no tag in the Effect family, so writing it through the base
    /// formatter must fail.
    /// </summary>
    public sealed class StrayEffect : Effect
    {
    }

    /// <summary>
    /// Records start with a four-byte size that counts itself, then a two-byte tag, both low byte
    /// first. A tag inside the family but belonging to another type gives InvalidCastException, as
    /// when MissileMover (tag 0) reads tag 1. A tag outside the family, other than -1, gives
    /// NotSupportedException: SearchArea tags run from 0 to 4, so both 5 and -2 fail that way.
    /// Sizes are checked against both ends: 5 is below the six-byte header, and 0x40 claims 64
    /// bytes where 12 exist.
    /// </summary>
    private static readonly Dictionary<string, (Action act, Type error, string? message)> Cases = new()
    {
        ["a member reading another member's tag"] = (() => ReadAny<MissileMover>("08000000 0100 0000"), typeof(InvalidCastException),
            "Failed to deserialize to object of declared type Trn.Game.MissileMover and runtime type 1"),
        ["a damage formatter reading an apply-behaviour record"] = (() => ReadAny<DamageEffect>("14000000 0000 0000803F 0300 000048C2 FFFFFFFF"), typeof(InvalidCastException),
            "Failed to deserialize to object of declared type Trn.Game.DamageEffect and runtime type 0"),
        ["a query field reading a preset query"] = (() => ReadAny<SearchUnitQuery>("0A000000 0000 FFFFFFFF"), typeof(InvalidCastException),
            "Failed to deserialize to object of declared type Trn.Game.SearchUnitQuery and runtime type 0"),
        ["a member reading its base's null"] = (() => ReadAny<PresetEffect>("06000000 0300"), typeof(InvalidCastException),
            "Failed to deserialize to object of declared type Trn.Game.PresetEffect and runtime type 3"),
        ["a base reading a tag past its family"] = (() => ReadAny<AmmoUnit>("08000000 0400 0000"), typeof(NotSupportedException),
            "Failed to deserialize to object of declared type Trn.Game.AmmoUnit and unknown runtime type"),
        ["a member reading tag -2"] = (() => ReadAny<RaySearchArea>("0A000000 FEFF 00004040"), typeof(NotSupportedException),
            "Failed to deserialize to object of declared type Trn.Game.RaySearchArea and unknown runtime type"),
        ["a member reading the family size as tag"] = (() => ReadAny<RaySearchArea>("0A000000 0500 00004040"), typeof(NotSupportedException),
            "Failed to deserialize to object of declared type Trn.Game.RaySearchArea and unknown runtime type"),
        ["a base reading its own tag with fields"] = (() => ReadAny<Mover>("08000000 0100 0000"), typeof(NotSupportedException),
            "Failed to deserialize: cannot create object of declared type Trn.Game.Mover"),
        ["a base reading tag -1 with fields"] = (() => ReadAny<EffectLocation>("08000000 FFFF 0000"), typeof(NotSupportedException),
            "Failed to deserialize: cannot create object of declared type Trn.Game.EffectLocation"),
        ["writing a runtime type outside the family"] = (() => Write<Effect>(new StrayEffect()), typeof(NotSupportedException),
            "Failed to serialize object of declared type Trn.Game.Effect and runtime type Game.Tests.Design.Battle.ValueRecordErrorTests+StrayEffect"),
        ["a size below the record header"] = (() => ReadAny<CasterPointLocation>("05000000 0000 0000"), typeof(ReferenceFormatException), null),
        ["a size past the end of the data"] = (() => ReadAny<MissileMover>("40000000 0000 0500 00002041"), typeof(ReferenceFormatException), null),
        ["a struct size below its header"] = (() => ReadAny<CalcxExpression>("02000000 05000000"), typeof(ReferenceFormatException), null),
        ["a list count larger than the data"] = (() => ReadAny<Effect>("0E000000 0900 FFFFFF7F FFFFFFFF"), typeof(ReferenceFormatException), null),
        ["a record cut inside its tag"] = (() => ReadAny<Effect>("06000000 03"), typeof(ReferenceFormatException), null),
        ["an enumeration cut short"] = (() => ReadAny<AxisMask>("05"), typeof(ReferenceFormatException), null),
        ["the text form of a value record"] = (() => Formatter<Effect>().SerializeToString(new SetEffect()), typeof(NotImplementedException), null),
        ["reading a value record from text"] = (() => Formatter<CalcxExpression>().DeserializeFromString("1", new Game.Tests.ReferenceData.TableContext()), typeof(NotImplementedException), null),
        ["the equality of value records"] = (() => Formatter<SearchArea>().AreEqual(null, null), typeof(NotImplementedException), null),
    };

    /// <summary>
    /// Only the names are passed as theory data, because strings identify each case in the test
    /// runner while delegates cannot be serialised.
    /// </summary>
    public static TheoryData<string> Names => new(Cases.Keys);

    [Theory]
    [MemberData(nameof(Names))]
    public void FaultsRaiseTheirErrors(string name)
    {
        var (act, errorType, message) = Cases[name];

        // Throws demands the exact exception type, so a subclass would fail the case too.
        var error = Assert.Throws(errorType, act);

        // A null message means that only the exception type is fixed for the case.
        if (message != null)
        {
            Assert.Equal(message, error.Message);
        }
    }

    [Theory]
    [InlineData("06000000 FFFF")]
    [InlineData("06000000 0600")]
    public void SizeSixWithTagMinusOneOrTheMembersTagIsNullThroughBaseAndMember(string hex)
    {
        // Size 6 leaves room for the size and the tag only, so no fields follow. Tag 6 is
        // PresetEffect's own tag, yet without fields it stands for null even when read through
        // Effect.
        Assert.Null(ReadAny<Effect>(hex));
        Assert.Null(ReadAny<PresetEffect>(hex));
    }

    [Fact]
    public void TagMinusOneWithFieldsReadsAWholeMemberThroughItsFormatter()
    {
        // With tag -1 the declared type decides what is created. CasterPointLocation is concrete
        // and can be built, whereas the same bytes read as EffectLocation fail in the cases above.
        Assert.IsType<CasterPointLocation>(ReadAny<CasterPointLocation>("08000000 FFFF 0000"));
        // The size is 12 = 4 + 2 + 2 + 4: header, then axis mask 5 (X and Z), then speed 10 as a
        // float.
        Assert.IsType<MissileMover>(ReadAny<MissileMover>("0C000000 FFFF 0500 00002041"));
    }
}
