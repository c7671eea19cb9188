using System.Buffers.Binary;
using System.Globalization;
using System.Runtime.ExceptionServices;

namespace Trn.Reference;

/// <summary>
/// Reads a reference data file: the version check, the four sections with their MD5 digest, then every entity in
/// two phases (all created first, then all filled), so that entities may refer to entities stored later in the file.
/// </summary>
public sealed class ReferenceDeserializer : IDeserializationContext
{
    private const int NullIndex = -1;
    private const int IdFieldOffset = 8;
    private const int StringsPerJob = 1 << 14;
    private const int ObjectsPerJob = 1 << 14;

    // The tables as their little-endian file bytes, and the string block: slices of the caller's buffer when read in place,
    // and no string sections when the strings were decoded as those were read.
    private readonly ReadOnlyMemory<byte> _objectTable;
    private readonly ReadOnlyMemory<byte> _stringTable;
    private byte[] _data;
    private readonly ReadOnlyMemory<byte> _stringData;
    private readonly DeserializedEntityRef[] serializables;
    private readonly string[] strings;
    private readonly bool _stringsDecoded;

    private ReferenceDeserializer(long version, ReadOnlyMemory<byte> objectTable, byte[] data, StringSections stringSections)
    {
        CheckVersion(version);
        _objectTable = objectTable;
        _data = data;
        _stringTable = stringSections.table;
        _stringData = stringSections.block;
        serializables = new DeserializedEntityRef[objectTable.Length / sizeof(int)];
        strings = stringSections.strings;
        _stringsDecoded = stringSections.decoded;
    }

    /// <summary>
    /// Reads one file and returns its entities by id in file order; id receives the lowercase hex MD5 of the bytes read.
    /// With existing entities (merge mode) those come first and preferExisting decides which side wins an id;
    /// result, when given, is filled instead of a new map.
    /// </summary>
    public static Dictionary<EntityRefId, EntityRef> Deserialize(
        Stream stream,
        out string id,
        Dictionary<EntityRefId, EntityRef>? alreadyExistingRefs = null,
        bool preferExisting = true,
        Dictionary<EntityRefId, EntityRef>? result = null) =>
        Deserialize(stream, out id, alreadyExistingRefs, preferExisting, result, ReferenceInitializer.Init);

    /// <summary>As above, with the step that makes the generated registry run (normally <see cref="ReferenceInitializer.Init"/>).</summary>
    public static Dictionary<EntityRefId, EntityRef> Deserialize(
        Stream stream,
        out string id,
        Dictionary<EntityRefId, EntityRef>? alreadyExistingRefs,
        bool preferExisting,
        Dictionary<EntityRefId, EntityRef>? result,
        Action initializeRegistry)
    {
        var loaded = Load(stream, alreadyExistingRefs, preferExisting, result, initializeRegistry, false);
        id = loaded.id;
        return loaded.map;
    }

    /// <summary>Reads one file for a new store: its entities by id in file order, and also sorted by id when that could be done alongside.</summary>
    internal static LoadedEntities Load(Stream stream) => Load(stream, null, true, null, ReferenceInitializer.Init, true);

    private static LoadedEntities Load(
        Stream stream,
        Dictionary<EntityRefId, EntityRef>? existing,
        bool preferExisting,
        Dictionary<EntityRefId, EntityRef>? result,
        Action initializeRegistry,
        bool sort)
    {
        initializeRegistry();
        var source = stream.CanSeek ? stream : Buffered(stream);
        var sections = new FileSectionReader(source);
        var version = sections.ReadInt64("version");
        CheckVersion(version);
        var objectTable = sections.ReadTable("object table");
        var data = sections.ReadBlockArray("data block");
        var reader = new ReferenceDeserializer(version, objectTable, data, sections.ReadStrings());
        var map = result ?? new Dictionary<EntityRefId, EntityRef>(reader.serializables.Length);
        EntityRef[]? sorted = null;
        var id = string.Empty;
        // The digest needs nothing the entities need, so it is taken meanwhile.
        LoadJobs.Run(() => sorted = reader.Read(existing, preferExisting, map, result == null, sort), () => id = sections.Digest());
        return new LoadedEntities(map, id, sorted);
    }

    public T? GetObjectById<T>(int id) where T : EntityRef
    {
        if (id == NullIndex)
        {
            return null;
        }
        if ((uint)id >= (uint)serializables.Length)
        {
            throw new ReferenceFormatException($"Object index {id} is outside the object table of {serializables.Length}", id);
        }
        var entity = serializables[id].entityRef;
        // The id its record holds: the entity itself may not be filled yet, or be filled meanwhile on another thread.
        return entity as T ?? throw new InvalidCastException(
            $"Object {id} ({(TryRecordId(id, out var recordId) ? recordId : null)}) is a {entity.GetType().FullName}, not a {typeof(T).FullName}");
    }

    public string? GetStringById(int id)
    {
        if (id == NullIndex)
        {
            return null;
        }
        if ((uint)id >= (uint)strings.Length)
        {
            throw new ReferenceFormatException($"String id {id} is outside the string table of {strings.Length}", id);
        }
        return strings[id];
    }

    private static void CheckVersion(long version)
    {
        var expected = GeneratedCodeVersion.version;
        if (version != expected)
        {
            throw new ReferenceVersionException(string.Format(
                CultureInfo.InvariantCulture, "Binary serialied data version mismatch received {0}, expected {1}", version, expected));
        }
    }

    private static MemoryStream Buffered(Stream stream)
    {
        var copy = new MemoryStream();
        stream.CopyTo(copy);
        copy.Position = 0;
        return copy;
    }

    // Fills the result; returns the entities sorted by id when asked for and they could be sorted alongside.
    private EntityRef[]? Read(
        Dictionary<EntityRefId, EntityRef>? existing, bool preferExisting, Dictionary<EntityRefId, EntityRef> result, bool ownMap, bool sort)
    {
        if (existing != null || !ownMap)
        {
            ReadInOrder(existing, preferExisting, result);
            return null;
        }
        return ReadAlongside(result, sort);
    }

    // Strings, the existing entries, the instances, then each entity filled and added in turn.
    private void ReadInOrder(Dictionary<EntityRefId, EntityRef>? existing, bool preferExisting, Dictionary<EntityRefId, EntityRef> result)
    {
        DecodeStrings();
        if (existing != null)
        {
            foreach (var (key, entity) in existing)
            {
                result.Add(key, entity);
            }
        }
        CreateInstances(existing, preferExisting, 0, serializables.Length);
        for (var i = 0; i < serializables.Length; i++)
        {
            FillEntity(i);
            var entity = serializables[i].entityRef;
            if (existing != null)
            {
                result.TryAdd(entity.id, entity);
            }
            else
            {
                result.Add(entity.id, entity);
            }
        }
    }

    // Into a new map, the same result with the independent steps at once: strings with instances, then the fill with the map
    // (and the sorted index) built from the ids the records hold. When a fill fails, two records share an id or an
    // entity's id is not its record's, the map is built again from the filled entities as the sequence above builds it.
    private EntityRef[]? ReadAlongside(Dictionary<EntityRefId, EntityRef> map, bool sort)
    {
        LoadJobs.Run(DecodeStrings, () => LoadJobs.ForRanges(serializables.Length, ObjectsPerJob, (start, end) => CreateInstances(null, true, start, end)));
        var filled = new Filled(0, false, null);
        var indexed = false;
        EntityRef[]? sorted = null;
        LoadJobs.Run(() => filled = FillAll(), () => indexed = AddByRecordIds(map), () => sorted = sort ? SortedByRecordIds() : null);
        if (filled.error == null && filled.idsAsInRecords && indexed)
        {
            return sorted;
        }
        map.Clear();
        for (var i = 0; i < filled.count; i++)
        {
            var entity = serializables[i].entityRef;
            map.Add(entity.id, entity);
        }
        filled.error?.Throw();
        return null;
    }

    private void DecodeStrings()
    {
        if (!_stringsDecoded)
        {
            LoadJobs.ForRanges(strings.Length, StringsPerJob, DecodeStrings);
        }
    }

    private void DecodeStrings(int start, int end)
    {
        var table = _stringTable.Span;
        var block = _stringData.Span;
        for (var i = start; i < end; i++)
        {
            strings[i] = StringSerializationHelper.Deserialize(block, BinaryPrimitives.ReadInt32LittleEndian(table[(i * sizeof(int))..]), out _);
        }
    }

    private void CreateInstances(Dictionary<EntityRefId, EntityRef>? existing, bool preferExisting, int start, int end)
    {
        for (var i = start; i < end; i++)
        {
            var offset = ObjectOffset(i);
            var typeId = ByteBuffer.ReadInt32(_data, offset);
            var formatter = FormatterOf(typeId, i);
            EntityRef? instance = null;
            var toDeserialize = true;
            if (existing != null && existing.TryGetValue(new EntityRefId(GetStringById(ByteBuffer.ReadInt32(_data, offset + IdFieldOffset))), out instance))
            {
                toDeserialize = !preferExisting;
            }
            serializables[i] = new DeserializedEntityRef
            {
                typeId = typeId,
                toDeserialize = toDeserialize,
                entityRef = instance ?? formatter.CreateInstance(),
            };
        }
    }

    // Fills the entities, ranges of them at once: how many come before the first that failed (all when none did),
    // whether each id is its record's, and the failure. Formatters keep no state, so ranges need no coordination.
    private Filled FillAll()
    {
        var ranges = LoadJobs.ForRanges(serializables.Length, ObjectsPerJob, FillRange);
        var idsAsInRecords = true;
        foreach (var range in ranges)
        {
            if (range.error != null)
            {
                return range;
            }
            idsAsInRecords &= range.idsAsInRecords;
        }
        return new Filled(serializables.Length, idsAsInRecords, null);
    }

    private Filled FillRange(int start, int end)
    {
        var idsAsInRecords = true;
        var i = start;
        try
        {
            for (; i < end; i++)
            {
                FillEntity(i);
                idsAsInRecords &= TryRecordId(i, out var recordId) && string.Equals(recordId, serializables[i].entityRef.id.id, StringComparison.Ordinal);
            }
        }
        catch (Exception e)
        {
            return new Filled(i, false, ExceptionDispatchInfo.Capture(e));
        }
        return new Filled(end, idsAsInRecords, null);
    }

    private void FillEntity(int index)
    {
        var entry = serializables[index];
        if (entry.toDeserialize)
        {
            StaticCaches.classFormattersByTypeId[entry.typeId]!.Deserialize(entry.entityRef, ref _data, ObjectOffset(index), this);
        }
    }

    // Adds every entity under the id its record holds, in file order; false at the first invalid or repeated id.
    private bool AddByRecordIds(Dictionary<EntityRefId, EntityRef> map)
    {
        for (var i = 0; i < serializables.Length; i++)
        {
            if (!TryRecordId(i, out var recordId) || !map.TryAdd(new EntityRefId(recordId), serializables[i].entityRef))
            {
                return false;
            }
        }
        return true;
    }

    // The entities in ordinal order of the ids their records hold; null when a record holds no valid id (the fill then fails).
    // Records of one type mostly come in id order, so the entities are grouped by type first: the sort then meets long runs in order.
    private EntityRef[]? SortedByRecordIds()
    {
        var keys = new int[serializables.Length];
        var items = new EntityRef[serializables.Length];
        var next = TypeGroupStarts();
        for (var i = 0; i < serializables.Length; i++)
        {
            var place = next[serializables[i].typeId]++;
            if (!TryRecordStringId(i, out keys[place]))
            {
                return null;
            }
            items[place] = serializables[i].entityRef;
        }
        EntityIdOrder.Sort(keys, strings, items);
        return items;
    }

    // Where each type's entities start when they are grouped by type id in file order.
    private int[] TypeGroupStarts()
    {
        var starts = new int[StaticCaches.classFormattersByTypeId.Length];
        foreach (var entry in serializables)
        {
            starts[entry.typeId]++;
        }
        var start = 0;
        for (var typeId = 0; typeId < starts.Length; typeId++)
        {
            (starts[typeId], start) = (start, start + starts[typeId]);
        }
        return starts;
    }

    // The id field of object i's record, without failing on a damaged record.
    private bool TryRecordId(int index, out string? recordId)
    {
        var valid = TryRecordStringId(index, out var stringId);
        recordId = valid && stringId != NullIndex ? strings[stringId] : null;
        return valid;
    }

    // The string id in the id field of object i's record (-1 for none), without failing on a damaged record.
    private bool TryRecordStringId(int index, out int stringId)
    {
        stringId = NullIndex;
        var offset = (long)ObjectOffset(index) + IdFieldOffset;
        if (offset < IdFieldOffset || offset > _data.Length - sizeof(int))
        {
            return false;
        }
        stringId = BinaryPrimitives.ReadInt32LittleEndian(_data.AsSpan((int)offset));
        return stringId == NullIndex || (uint)stringId < (uint)strings.Length;
    }

    private int ObjectOffset(int index) => BinaryPrimitives.ReadInt32LittleEndian(_objectTable.Span[(index * sizeof(int))..]);

    private static IClassFormatter FormatterOf(int typeId, int index)
    {
        var formatters = StaticCaches.classFormattersByTypeId;
        return (uint)typeId < (uint)formatters.Length && formatters[typeId] is { } formatter
            ? formatter
            : throw new ReferenceFormatException($"Object {index} has the type id {typeId}, which has no class formatter", index);
    }

    // How far a fill got: the entities before count are filled; error is the failure of entity count, if any.
    private readonly record struct Filled(int count, bool idsAsInRecords, ExceptionDispatchInfo? error);
}
