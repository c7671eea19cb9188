using System.Diagnostics.CodeAnalysis;
using System.Text;

namespace Trn.Reference;

/// <summary>An entry of the string block: Int32 UTF-8 byte count, then the bytes.</summary>
public static class StringSerializationHelper
{
    public static int Serialize([NotNull] ref byte[]? bytes, int offset, string text, ISerializationContext context)
    {
        var count = Encoding.UTF8.GetByteCount(text);
        ByteBuffer.WriteInt32(ref bytes, offset, count);
        Encoding.UTF8.GetBytes(text, ByteBuffer.Write(ref bytes, offset + sizeof(int), count));
        return count + sizeof(int);
    }

    public static string Deserialize(ref byte[] bytes, int offset, IDeserializationContext context, out int size) =>
        Deserialize(bytes, offset, out size);

    /// <summary>As above, straight from the bytes of a string block wherever they lie.</summary>
    public static string Deserialize(ReadOnlySpan<byte> bytes, int offset, out int size)
    {
        var count = ByteBuffer.ReadCount(bytes, offset, 1);
        if (count < 0)
        {
            throw new ReferenceFormatException($"Invalid string length {count} at offset {offset}", offset);
        }
        size = count + sizeof(int);
        return Encoding.UTF8.GetString(ByteBuffer.Read(bytes, offset + sizeof(int), count));
    }
}
