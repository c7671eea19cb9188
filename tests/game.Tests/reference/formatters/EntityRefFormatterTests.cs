/*
 * Covers the two ways an entity is stored. Where something refers to an entity, EntityRefFormatter
 * writes an int index into the context's object table, or -1 for null. The entity's own record is
 * written by FormatterForEntityRef, which puts the id in as an index into the context's string
 * table. Reading therefore needs a context holding the same tables as the one written with.
 */
using Trn.Reference;
using Trn.Reference.Generated;
using static Game.Tests.ReferenceData.FormatterRoundTrip;

namespace Game.Tests.ReferenceData.Formatters;

public class EntityRefFormatterTests
{
    public EntityRefFormatterTests() => TestFormatters.Register();

    [Fact]
    public void NullReferenceIsMinusOne()
    {
        Assert.Equal("FFFFFFFF", Hex(new EntityRefFormatter<TestEntity>(), null));
        Assert.Null(Read(new EntityRefFormatter<TestEntity>(), Bytes("FFFFFFFF")));
    }

    [Fact]
    public void TheSameEntityGetsTheSameIndexAndReadsBackAsTheSameObject()
    {
        var context = new TableContext();
        var hero = new TestEntity("hero");
        var formatter = new ConcreteListFormatter<EntityRef>();

        // The first entity takes index 0 and hero takes 1. The second hero finds its existing
        // entry and repeats 1, after the leading count of 3.
        var bytes = Write(formatter, [new TestEntity("other"), hero, hero], context);

        Assert.Equal("03000000" + "00000000" + "01000000" + "01000000", Convert.ToHexString(bytes));
        // The bytes hold only indices, so reading with another context could not give back these
        // objects.
        var read = Read(formatter, bytes, context)!;
        Assert.Same(hero, read[1]);
        Assert.Same(hero, read[2]);
    }

    [Fact]
    public void TextIsTheIdAndEqualityComparesIds()
    {
        var formatter = new EntityRefFormatter<TestEntity>();
        var context = new TableContext();
        var hero = new TestEntity("hero");
        // Reading from text looks the id up among the context's objects, so hero has to be in
        // there first.
        context.Objects.Add(hero);

        Assert.Equal("hero", formatter.SerializeToString(hero));
        Assert.Same(hero, formatter.DeserializeFromString("hero", context));
        Assert.True(formatter.AreEqual(hero, new TestEntity("hero")));
        Assert.False(formatter.AreEqual(hero, null));
        Assert.True(formatter.AreEqual(null, null));
        // Equality accepts null on either side, but a null entity has no id to write as text.
        Assert.Throws<ArgumentNullException>(() => formatter.SerializeToString(null));
    }

    [Fact]
    public void PlainEntityRecordIsTypeIdSizeAndId()
    {
        var context = new TableContext();
        // Seven strings occupy indices 0 to 6, so "abc" is stored as index 7 and cannot be
        // mistaken for a zero.
        context.Strings.AddRange(Enumerable.Range(0, 7).Select(i => $"s{i}"));
        var formatter = new FormatterForEntityRef();
        byte[]? bytes = null;

        var size = formatter.Serialize(new EntityRef { id = new EntityRefId("abc") }, ref bytes, 0, context);

        Assert.Equal(12, size);
        // The size 0x0C is 12 and covers the three ints, type id and size included. Only the first
        // `size` bytes are compared, as the length of the buffer is not part of the format.
        Assert.Equal("35000000" + "0C000000" + "07000000", Convert.ToHexString(bytes, 0, size));
        var read = formatter.CreateInstance();
        formatter.Deserialize(read, ref bytes, 0, context);
        Assert.Equal(new EntityRefId("abc"), read.id);
    }

    [Fact]
    public void PlainEntityHasTheIdFieldOnly()
    {
        var formatter = new FormatterForEntityRef();
        var entity = new EntityRef { id = new EntityRefId("a") };
        var same = new EntityRef { id = new EntityRefId("a") };

        Assert.Equal(new Dictionary<string, int> { ["id"] = 0 }, formatter.fieldnameToInt);
        // Repeated reads must return the same map, not an equal new one.
        Assert.Same(formatter.fieldnameToInt, formatter.fieldnameToInt);
        Assert.Equal("a", formatter.SerializeFieldToString(entity, 0));
        // Index 1 is past the only field: it has no text and compares as unequal even for equal
        // entities, and the write below is ignored without an exception.
        Assert.Null(formatter.SerializeFieldToString(entity, 1));
        Assert.True(formatter.AreFieldsEqual(entity, same, 0));
        Assert.False(formatter.AreFieldsEqual(entity, same, 1));
        Assert.True(formatter.AreEqual(entity, same));
        formatter.DeserializeFieldFromString(entity, 0, "b", new TableContext());
        formatter.DeserializeFieldFromString(entity, 1, "c", new TableContext());
        Assert.Equal(new EntityRefId("b"), entity.id);
    }
}
