/*
 * Tests the class formatters of entities: their binary records, field name tables, conversion of
 * fields to and from text, and comparison. WriteRecord and ReadRecord carry the binary tests. The
 * first also checks the stored size, and the second finds the formatter by the type id in the
 * bytes, as a reader without knowledge of the class would. The text and comparison tests call the
 * formatter directly and address fields by their index in the name table.
 */
using Game.Tests.ReferenceData;
using Platform.Engine;
using Trn.Game;
using Trn.Reference;
using static Game.Tests.Design.Battle.Records;

namespace Game.Tests.Design.Battle;

public class EntityFormatterTests
{
    /// <summary>
    /// ReadRecord looks into StaticCaches without going through FormatterOf, so the registry has to
    /// be filled beforehand.
    /// </summary>
    public EntityFormatterTests() => ReferenceInitializer.Init();

    private static IClassFormatter FormatterOf<T>() => EntityRecords.FormatterOf(typeof(T));

    private static byte[] WriteRecord(EntityRef entity, TableContext context)
    {
        var bytes = EntityRecords.Write(entity, context);
        // Bytes 4 to 7, after the type id, hold the size of the whole record including those first
        // 8 bytes.
        Assert.Equal(bytes.Length, EntityRecords.Int32At(bytes, 4));
        return bytes;
    }

    /// <summary>
    /// The type id selects the formatter, so a wrong id shows up in Assert.IsType, which accepts T
    /// itself but no subclass.
    /// </summary>
    private static T ReadRecord<T>(byte[] bytes, TableContext context) where T : EntityRef
    {
        var formatter = StaticCaches.classFormattersByTypeId[BitConverter.ToInt32(bytes, 0)]!;
        var entity = formatter.CreateInstance();
        formatter.Deserialize(entity, ref bytes, 0, context);
        return Assert.IsType<T>(entity);
    }

    [Fact]
    public void AFactionRecordIsItsTypeIdSizeIdAndFields()
    {
        var context = Context();

        var bytes = WriteRecord(new FactionRef { id = new EntityRefId("s5"), order = 3 }, context);

        // 14 is 20 bytes: type id, size, id, icon and order at 4 each. The id is string 5, the
        // first free index of this context, and the icon that was not set is FFFFFFFF.
        Assert.Equal(Hex("3E000000 14000000 05000000 FFFFFFFF 03000000"), Hex(bytes));
    }

    [Fact]
    public void AnEmptyEquipmentSlotIsTwentyFourBytesAndReadsBackEmpty()
    {
        var context = Context();

        var bytes = WriteRecord(FormatterOf<EquipmentSlotRef>().CreateInstance(), context);
        var read = ReadRecord<EquipmentSlotRef>(bytes, context);

        Assert.Equal(Hex("3D000000 18000000 FFFFFFFF FFFFFFFF FFFFFFFF 00000000"), Hex(bytes));
        Assert.Null(read.id.id);
        Assert.Null(read.defaultIcon);
        Assert.Equal(0, read.order);
    }

    [Fact]
    public void FieldsAreReadInRecordOrderAndALargerSizeChangesNothing()
    {
        var context = Context();
        var faction = new FactionRef { id = new EntityRefId("f") };
        context.Objects.Add(faction);
        var shelter = new ShelterRef { id = new EntityRefId("wall"), faction = faction, healthBarTemplate = "bar", order = -2, template = "t" };

        var bytes = WriteRecord(shelter, context);
        // Lengthens the record by two stray bytes and then stores the new length at offset 4. The
        // reader must still find the fields by their order and ignore the rest.
        bytes = [.. bytes, 0xAA, 0xBB];
        BitConverter.GetBytes(bytes.Length).CopyTo(bytes, 4);
        var read = ReadRecord<ShelterRef>(bytes, context);

        Assert.Same(faction, read.faction);
        Assert.Equal(("bar", -2, "t"), (read.healthBarTemplate, read.order, read.template));
    }

    [Fact]
    public void TheNameTableStartsWithTheIdAndFollowsTheRecord()
    {
        Assert.Equal(
            new Dictionary<string, int> { ["id"] = 0, ["icon"] = 1, ["order"] = 2 },
            FormatterOf<FactionRef>().fieldnameToInt);
        // Sorted by index, because a Dictionary promises no order of enumeration.
        Assert.Equal(["id", "ambientSoundIds", "maxAmbientInterval", "minAmbientInterval", "musicSfxId", "order"],
            FormatterOf<MissionSoundsRef>().fieldnameToInt.OrderBy(pair => pair.Value).Select(pair => pair.Key));
        // The table is one shared instance, so a caller that changed it would change it for all
        // users of the formatter.
        Assert.Same(FormatterOf<FactionRef>().fieldnameToInt, FormatterOf<FactionRef>().fieldnameToInt);
    }

    /// <summary>
    /// Indices follow the record: 0 is the id, 1 the faction and 3 the order. Fields 2 and 4 are
    /// never set and give null as text. The text "red" is an entity id, resolved against the
    /// objects of the context.
    /// </summary>
    [Fact]
    public void FieldTextsGoThroughTheFieldFormatters()
    {
        var formatter = FormatterOf<ShelterRef>();
        var faction = new FactionRef { id = new EntityRefId("red") };
        var context = new TableContext();
        context.Objects.Add(faction);
        var shelter = new ShelterRef();

        formatter.DeserializeFieldFromString(shelter, 0, "wall", context);
        formatter.DeserializeFieldFromString(shelter, 1, "red", context);
        formatter.DeserializeFieldFromString(shelter, 3, "7", context);

        Assert.Equal(["wall", "red", null, "7", null], Enumerable.Range(0, 5).Select(i => formatter.SerializeFieldToString(shelter, i)));
        Assert.Same(faction, shelter.faction);
    }

    /// <summary>
    /// FactionRef has the fields 0 to 2, so -1 and 3 lie just outside. Setting is ignored, the text
    /// is null, and comparison gives false even for an entity and itself.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(3)]
    public void AnIndexOutsideTheFieldsDoesNothing(int index)
    {
        var formatter = FormatterOf<FactionRef>();
        var faction = new FactionRef { id = new EntityRefId("f"), icon = "i", order = 1 };

        formatter.DeserializeFieldFromString(faction, index, "x", new TableContext());

        Assert.Null(formatter.SerializeFieldToString(faction, index));
        Assert.False(formatter.AreFieldsEqual(faction, faction, index));
        Assert.Equal(("f", "i", 1), (faction.id.id, faction.icon, faction.order));
    }

    /// <summary>
    /// Fields are compared in order. Different ids settle the result before a field without
    /// equality is reached, while equal ids let the comparison run into it and throw.
    /// </summary>
    [Fact]
    public void EqualityStopsAtTheFirstUnequalFieldOrFailsAtAValueWithoutEquality()
    {
        var formatter = FormatterOf<AbilityCategoryRef>();
        var first = new AbilityCategoryRef { id = new EntityRefId("a"), color = new Color(1, 0, 0, 1) };

        Assert.False(formatter.AreEqual(first, new AbilityCategoryRef { id = new EntityRefId("b") }));
        Assert.Throws<NotImplementedException>(() => formatter.AreEqual(first, new AbilityCategoryRef { id = new EntityRefId("a") }));
        Assert.True(FormatterOf<FactionRef>().AreEqual(new FactionRef { icon = "x" }, new FactionRef { icon = "x" }));
        Assert.False(FormatterOf<FactionRef>().AreFieldsEqual(new FactionRef { order = 1 }, new FactionRef { order = 2 }, 2));
    }

    /// <summary>
    /// The interface accepts any EntityRef, so a StatRef compiles here and the mismatch appears
    /// only at run time, when the formatter casts to its own class.
    /// </summary>
    [Fact]
    public void AnEntityOfAnotherClassIsAnInvalidCast()
    {
        byte[]? bytes = null;

        Assert.Throws<InvalidCastException>(() => FormatterOf<FactionRef>().Serialize(new StatRef(), ref bytes, 0, new TableContext()));
        Assert.Throws<InvalidCastException>(() => FormatterOf<FactionRef>().AreEqual(new StatRef(), new FactionRef()));
    }
}
