using Game.Tests.ReferenceData;
using Trn.Reference;

namespace Game.Tests.Design.Battle;

/// <summary>
/// Writes entity records through the class formatter the registry bound for the entity's class, and builds the
/// golden-record cases of entities and values.
/// </summary>
public static class EntityRecords
{
    public static IClassFormatter FormatterOf(Type type)
    {
        ReferenceInitializer.Init();
        return StaticCaches.classFormattersByType[type];
    }

    /// <summary>The record alone; the context numbers strings and entities from 0 in order of first use.</summary>
    public static byte[] Write(EntityRef entity, TableContext? context = null)
    {
        byte[]? bytes = null;
        var size = FormatterOf(entity.GetType()).Serialize(entity, ref bytes, 0, context ?? new TableContext());
        return bytes[..size];
    }

    /// <summary>The record, and the record of a fresh entity filled from it, both written with the same context.</summary>
    public static Records.Trip Trip(EntityRef entity, TableContext context)
    {
        var written = Write(entity, context);
        var formatter = FormatterOf(entity.GetType());
        var copy = formatter.CreateInstance();
        var bytes = written.ToArray();
        formatter.Deserialize(copy, ref bytes, 0, context);
        return new Records.Trip(written, Write(copy, context));
    }

    /// <summary>A golden-record case of an entity, written with a new context of <see cref="Records.Context"/> or the given maker.</summary>
    public static Func<Records.Trip> EntityCase(EntityRef entity, Func<TableContext>? newContext = null) =>
        () => Trip(entity, (newContext ?? Records.Context)());

    /// <summary>A golden-record case of a value written through the formatter of its declared type, with a context as for entities.</summary>
    public static Func<Records.Trip> ValueCase<T>(T? value, Func<TableContext>? newContext = null) => () =>
    {
        var context = (newContext ?? Records.Context)();
        var written = Records.Write(value, context);
        return new Records.Trip(written, Records.Write(Records.Read<T>(written, context), context));
    };

    /// <summary>The case writes the golden bytes, and the value read back from them writes them again.</summary>
    public static void AssertGolden((Func<Records.Trip> write, string hex) golden)
    {
        var trip = golden.write();

        Assert.Equal(Records.Hex(golden.hex), Records.Hex(trip.Written));
        Assert.Equal(Records.Hex(golden.hex), Records.Hex(trip.Again));
    }

    public static int Int32At(byte[] bytes, int offset) => BitConverter.ToInt32(bytes, offset);

    /// <summary>
    /// The entity's record starts with the type id and its own size, the formatter of that type id is the one of the
    /// entity's class, and the formatter names the given number of fields.
    /// </summary>
    public static void AssertRecordHeader(EntityRef entity, int typeId, int fields, int size)
    {
        var formatter = FormatterOf(entity.GetType());

        var record = Write(entity);

        Assert.Same(formatter, StaticCaches.classFormattersByTypeId[typeId]);
        Assert.IsType(entity.GetType(), formatter.CreateInstance());
        Assert.Equal(typeId, Int32At(record, 0));
        Assert.Equal(size, Int32At(record, 4));
        Assert.Equal(size, record.Length);
        Assert.Equal(fields, formatter.fieldnameToInt.Count);
    }
}
