using System.Diagnostics.CodeAnalysis;

namespace Trn.Reference;

/// <summary>Creates, writes and reads the whole record of one concrete entity type.</summary>
public interface IClassFormatter
{
    /// <summary>A new, empty entity of the formatter's type.</summary>
    EntityRef CreateInstance();

    /// <summary>Writes the object record at the offset; returns its size.</summary>
    int Serialize(EntityRef obj, [NotNull] ref byte[]? bytes, int offset, ISerializationContext context);

    /// <summary>Fills the entity from the record at the offset (its fields start 8 bytes in).</summary>
    void Deserialize(EntityRef obj, ref byte[] bytes, int offset, IDeserializationContext context);

    string? SerializeFieldToString(EntityRef obj, int fieldIndex);

    void DeserializeFieldFromString(EntityRef obj, int fieldIndex, string? value, IStringDeserializationContext context);

    /// <summary>Field index by name; 0 is always the id, the others follow the record order.</summary>
    IReadOnlyDictionary<string, int> fieldnameToInt { get; }

    bool AreFieldsEqual(EntityRef first, EntityRef second, int fieldIndex);

    bool AreEqual(EntityRef first, EntityRef second);
}
