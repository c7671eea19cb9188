/*
 * Turns a map of entities into one stream of Int64 version, object table, records, string table
 * and string block, each section after the version led by its Int32 count. Serialize runs the
 * generated registry, then gives the map's entities their ids, which also queues them.
 * WriteRecords drains that queue; formatters call back into GetObjectId and GetStringId, so newly
 * met entities join the queue and strings are encoded as they are met. The stream is written after
 * the queue is empty.
 */
using System.Buffers.Binary;
using System.Globalization;
using Platform.Engine;

namespace Trn.Reference;

/// <summary>
/// Writes entities as a reference data file: the map's entities first, in its order, then every entity they
/// refer to that is not in the map, in first-reference order; strings are numbered in order of first use.
/// </summary>
public sealed class ReferenceSerializer : ISerializationContext
{
    private const int NullIndex = -1;

    private int[] _objects;
    private byte[] _data;
    private int[] _stringTable;
    private byte[] _stringData;
    private int _stringOffset;
    private readonly Dictionary<string, int> stringToId = new(StringComparer.Ordinal);
    /// <summary>
    /// Compares by instance, so two entities that are equal by value still get separate ids and
    /// records.
    /// </summary>
    private readonly Dictionary<EntityRef, int> objectToId = new(ReferenceEqualityComparer.Instance);
    private int _nextSerializableId;
    private int _nextStringId;
    private readonly Queue<EntityRef> _queue = new();

    private ReferenceSerializer(int expectedObjectCount, int expectedDataSize)
    {
        _objects = new int[expectedObjectCount];
        _data = new byte[expectedDataSize];
        _stringTable = new int[expectedObjectCount];
        _stringData = new byte[expectedDataSize];
    }

    /// <summary>Writes the map's entities, and those they reach, as one file; nothing reaches the stream when a record fails.</summary>
    public static void Serialize(
        IReadOnlyDictionary<EntityRefId, EntityRef> map, Stream stream, int expectedObjectCount, int expectedDataSize)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(expectedObjectCount, 1);
        ArgumentOutOfRangeException.ThrowIfNegative(expectedDataSize);
        ReferenceInitializer.Init();
        var serializer = new ReferenceSerializer(expectedObjectCount, expectedDataSize);
        foreach (var entity in map.Values)
        {
            serializer.GetObjectId(entity);
        }
        Write(serializer.WriteRecords(), stream);
    }

    /// <summary>
    /// The id is handed out before the record exists, so cycles end: if entity 0 refers to 1 and 1
    /// refers back to 0, the second lookup finds 0 and queues nothing.
    /// </summary>
    public int GetObjectId(EntityRef? obj)
    {
        if (obj == null)
        {
            return NullIndex;
        }
        if (!objectToId.TryGetValue(obj, out var id))
        {
            id = _nextSerializableId++;
            objectToId.Add(obj, id);
            _queue.Enqueue(obj);
        }
        return id;
    }

    public int GetStringId(string? value)
    {
        if (value == null)
        {
            return NullIndex;
        }
        if (!stringToId.TryGetValue(value, out var id))
        {
            id = _nextStringId++;
            stringToId.Add(value, id);
            // The table keeps where the entry starts, so it must be filled before the offset moves
            // on. "ab" at offset 0 takes 4 + 2 bytes, which puts the next string at 6.
            Store(ref _stringTable, id, _stringOffset);
            _stringOffset += StringSerializationHelper.Serialize(ref _stringData!, _stringOffset, value, this);
        }
        return id;
    }

    private SerializedData WriteRecords()
    {
        var offset = 0;
        while (_queue.TryDequeue(out var entity))
        {
            // Ids and queue places are given out together, so indexes come up as 0, 1, 2 and the
            // object table has no gaps.
            var index = objectToId[entity];
            Store(ref _objects, index, offset);
            try
            {
                // The formatter may queue more entities and replace the data buffer with a larger
                // one, hence the ref and the loop that runs until nothing is left.
                offset += FormatterOf(entity).Serialize(entity, ref _data!, offset, this);
            }
            catch (Exception)
            {
                EngineLog.LogError(string.Format(
                    CultureInfo.InvariantCulture, "id: {0}, instance: {1}, offset: {2}, destination {3}", index, entity, offset, _data));
                // Rethrown after logging, because a skipped record would leave references to its
                // id pointing at bad data.
                throw;
            }
        }
        var version = GeneratedCodeVersion.version;
        EngineLog.Log(string.Format(CultureInfo.InvariantCulture, "version:{0}", version));
        // The buffers start at the expected sizes and can be longer than what was used; the slices
        // keep unused slots out of the stored counts.
        return new SerializedData(
            version,
            _objects[.._nextSerializableId],
            _data[..offset],
            _stringTable[.._nextStringId],
            _stringData[.._stringOffset]);
    }

    /// <summary>
    /// Looks up the exact runtime type, so a subclass of a registered type is not found and throws.
    /// </summary>
    private static IClassFormatter FormatterOf(EntityRef entity) =>
        StaticCaches.classFormattersByType.TryGetValue(entity.GetType(), out var formatter)
            ? formatter
            : throw new ReferenceException($"No class formatter is registered for the entity type {entity.GetType().FullName}");

    /// <summary>Stores the value at the index, doubling the table until it fits.</summary>
    private static void Store(ref int[] table, int index, int value)
    {
        if (index >= table.Length)
        {
            // Index 10000 in a table of 10000 grows it to 20000; index + 1 takes over when
            // doubling is not enough.
            Array.Resize(ref table, Math.Max(table.Length * 2, index + 1));
        }
        table[index] = value;
    }

    private static void Write(SerializedData file, Stream stream)
    {
        var scratch = new byte[sizeof(long)];
        BinaryPrimitives.WriteInt64LittleEndian(scratch, file.version);
        stream.Write(scratch);
        WriteTable(stream, file.objectTable);
        WriteBlock(stream, file.data);
        WriteTable(stream, file.stringTable);
        WriteBlock(stream, file.stringData);
    }

    private static void WriteTable(Stream stream, int[] table)
    {
        // The extra slot holds the count: three entries take 16 bytes, with entry 0 at byte 4.
        var bytes = new byte[sizeof(int) * (table.Length + 1)];
        BinaryPrimitives.WriteInt32LittleEndian(bytes, table.Length);
        for (var i = 0; i < table.Length; i++)
        {
            BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(sizeof(int) * (i + 1)), table[i]);
        }
        stream.Write(bytes);
    }

    private static void WriteBlock(Stream stream, byte[] block)
    {
        Span<byte> count = stackalloc byte[sizeof(int)];
        BinaryPrimitives.WriteInt32LittleEndian(count, block.Length);
        stream.Write(count);
        stream.Write(block);
    }
}
