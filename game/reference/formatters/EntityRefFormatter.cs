/*
 * Stores a reference to an entity in two ways: as an object index in binary data, and as the
 * entity's id in text. The contexts do the translation in both directions, so the entity's own
 * fields are never written here.
 */
using System.Diagnostics.CodeAnalysis;

namespace Trn.Reference;

/// <summary>A field that refers to an entity: the Int32 object index of its record (-1 for null).</summary>
[Formatter(typeof(EntityRef))]
public sealed class EntityRefFormatter<T> : Formatter<T> where T : EntityRef
{
    public override int Serialize([NotNull] ref byte[]? bytes, int offset, T? value, ISerializationContext context)
    {
        ByteBuffer.WriteInt32(ref bytes, offset, context.GetObjectId(value));
        return sizeof(int);
    }

    public override T? Deserialize(ref byte[] bytes, int offset, IDeserializationContext context, out int size)
    {
        size = sizeof(int);
        return context.GetObjectById<T>(ByteBuffer.ReadInt32(bytes, offset));
    }

    public override string? SerializeToString(T? value)
    {
        // The text form has no spelling for null, so null throws here, while Serialize passes it
        // on to the context.
        ArgumentNullException.ThrowIfNull(value);
        return value.id.ToString();
    }

    public override T? DeserializeFromString(string? text, IStringDeserializationContext context) =>
        context.GetEntity<T>(new EntityRefId(text));

    /// <summary>
    /// Two separate instances with the same id count as equal; null equals only null.
    /// </summary>
    public override bool AreEqual(T? first, T? second) =>
        first == null || second == null ? first == second : first.id == second.id;
}
