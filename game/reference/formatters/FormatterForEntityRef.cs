/*
 * Reads and writes the whole record of an entity whose one field is its id. The binary methods
 * handle the record at once, and the field methods handle the id by its index, 0, as listed in the
 * name map. All of them leave the value itself to the registered EntityRefId formatter.
 */
using System.Diagnostics.CodeAnalysis;
using Trn.Reference.Formatters;

namespace Trn.Reference.Generated;

/// <summary>The record of a plain <see cref="EntityRef"/>: type id 53, the record size, then the id.</summary>
public sealed class FormatterForEntityRef : IClassFormatter
{
    private const int TypeId = 53;

    private readonly Dictionary<string, int> _fieldnameToInt = new() { ["id"] = 0 };

    public IReadOnlyDictionary<string, int> fieldnameToInt => _fieldnameToInt;

    public EntityRef CreateInstance() => new();

    public int Serialize(EntityRef obj, [NotNull] ref byte[]? bytes, int offset, ISerializationContext context)
    {
        // The position is absolute within the array, not relative to the offset; End gets both the
        // record's start and its end.
        var position = EntityRecord.Begin(ref bytes, offset, TypeId);
        position += Ids.Serialize(ref bytes, position, obj.id, context);
        return EntityRecord.End(bytes, offset, position);
    }

    /// <summary>
    /// Fills the object it is given and steps over the header without reading it, so the type must
    /// have been settled beforehand.
    /// </summary>
    public void Deserialize(EntityRef obj, ref byte[] bytes, int offset, IDeserializationContext context) =>
        obj.id = Ids.Deserialize(ref bytes, offset + EntityRecord.HeaderSize, context, out _);

    public string? SerializeFieldToString(EntityRef obj, int fieldIndex) =>
        fieldIndex == 0 ? Ids.SerializeToString(obj.id) : null;

    public void DeserializeFieldFromString(EntityRef obj, int fieldIndex, string? value, IStringDeserializationContext context)
    {
        if (fieldIndex == 0)
        {
            obj.id = Ids.DeserializeFromString(value, context);
        }
    }

    public bool AreFieldsEqual(EntityRef first, EntityRef second, int fieldIndex) =>
        fieldIndex == 0 && Ids.AreEqual(first.id, second.id);

    public bool AreEqual(EntityRef first, EntityRef second) => Ids.AreEqual(first.id, second.id);

    private static Formatter<EntityRefId> Ids => StaticCaches.RequireFormatter<EntityRefId>();
}
