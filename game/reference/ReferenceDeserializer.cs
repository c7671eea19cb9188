using System.Globalization;

namespace Trn.Reference;

/// <summary>
/// Reads a reference data file: the version check, the four sections with their MD5 digest, then every entity in
/// two phases (all created first, then all filled), so that entities may refer to entities stored later in the file.
/// </summary>
public sealed class ReferenceDeserializer : IDeserializationContext
{
    private const int NullIndex = -1;
    private const int IdFieldOffset = 8;

    private readonly int[] _objectTable;
    private readonly int[] _stringTable;
    private byte[] _data;
    private byte[] _stringData;
    private readonly DeserializedEntityRef[] serializables;
    private readonly string[] strings;

    private ReferenceDeserializer(long version, int[] objectTable, byte[] data, int[] stringTable, byte[] stringData)
    {
        CheckVersion(version);
        _objectTable = objectTable;
        _data = data;
        _stringTable = stringTable;
        _stringData = stringData;
        serializables = new DeserializedEntityRef[objectTable.Length];
        strings = new string[stringTable.Length];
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
        initializeRegistry();
        var source = stream.CanSeek ? stream : Buffered(stream);
        using var sections = new FileSectionReader(source);
        var version = sections.ReadInt64("version");
        CheckVersion(version);
        var objectTable = sections.ReadTable("object table");
        var data = sections.ReadBlock("data block");
        var stringTable = sections.ReadTable("string table");
        var stringData = sections.ReadBlock("string block");
        id = sections.Digest();
        return new ReferenceDeserializer(version, objectTable, data, stringTable, stringData)
            .Read(alreadyExistingRefs, preferExisting, result ?? new Dictionary<EntityRefId, EntityRef>(objectTable.Length));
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
        return entity as T ?? throw new InvalidCastException(
            $"Object {id} ({entity.id}) is a {entity.GetType().FullName}, not a {typeof(T).FullName}");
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

    private Dictionary<EntityRefId, EntityRef> Read(
        Dictionary<EntityRefId, EntityRef>? existing, bool preferExisting, Dictionary<EntityRefId, EntityRef> result)
    {
        DecodeStrings();
        if (existing != null)
        {
            foreach (var (key, entity) in existing)
            {
                result.Add(key, entity);
            }
        }
        CreateInstances(existing, preferExisting);
        Fill(existing != null, result);
        return result;
    }

    private void DecodeStrings()
    {
        for (var i = 0; i < strings.Length; i++)
        {
            strings[i] = StringSerializationHelper.Deserialize(ref _stringData, _stringTable[i], this, out _);
        }
    }

    private void CreateInstances(Dictionary<EntityRefId, EntityRef>? existing, bool preferExisting)
    {
        for (var i = 0; i < serializables.Length; i++)
        {
            var offset = _objectTable[i];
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

    private void Fill(bool merging, Dictionary<EntityRefId, EntityRef> result)
    {
        for (var i = 0; i < serializables.Length; i++)
        {
            var entry = serializables[i];
            if (entry.toDeserialize)
            {
                StaticCaches.classFormattersByTypeId[entry.typeId]!.Deserialize(entry.entityRef, ref _data, _objectTable[i], this);
            }
            if (merging)
            {
                result.TryAdd(entry.entityRef.id, entry.entityRef);
            }
            else
            {
                result.Add(entry.entityRef.id, entry.entityRef);
            }
        }
    }

    private static IClassFormatter FormatterOf(int typeId, int index)
    {
        var formatters = StaticCaches.classFormattersByTypeId;
        return (uint)typeId < (uint)formatters.Length && formatters[typeId] is { } formatter
            ? formatter
            : throw new ReferenceFormatException($"Object {index} has the type id {typeId}, which has no class formatter", index);
    }
}
