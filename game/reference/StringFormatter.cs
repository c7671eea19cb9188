/*
 * Puts a fixed four-byte id in the record and leaves the text to the context, which hands out ids
 * on writing and resolves them on reading. The text form is the string itself, with null kept as
 * null.
 */
using System.Diagnostics.CodeAnalysis;

namespace Trn.Reference;

/// <summary>Stores a string as its Int32 id in the file's string table; -1 for null.</summary>
[Formatter(typeof(string))]
public sealed class StringFormatter : Formatter<string>
{
    public override int Serialize([NotNull] ref byte[]? bytes, int offset, string? value, ISerializationContext context)
    {
        ByteBuffer.WriteInt32(ref bytes, offset, context.GetStringId(value));
        return sizeof(int);
    }

    public override string? Deserialize(ref byte[] bytes, int offset, IDeserializationContext context, out int size)
    {
        size = sizeof(int);
        return context.GetStringById(ByteBuffer.ReadInt32(bytes, offset));
    }

    public override string? SerializeToString(string? value) => value;

    public override string? DeserializeFromString(string? text, IStringDeserializationContext context) => text;

    /// <summary>
    /// Ordinal, like the serializer's string lookup, so strings equal here share one id.
    /// </summary>
    public override bool AreEqual(string? first, string? second) => string.Equals(first, second, StringComparison.Ordinal);
}
