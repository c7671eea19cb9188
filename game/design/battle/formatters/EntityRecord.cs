using System.Buffers.Binary;
using System.Diagnostics.CodeAnalysis;

namespace Trn.Reference.Formatters;

/// <summary>The header of an entity's record: Int32 type id, Int32 size counting the whole record.</summary>
public static class EntityRecord
{
    public const int HeaderSize = 8;

    /// <summary>Makes room for the header and writes the type id; returns where the fields start.</summary>
    public static int Begin([NotNull] ref byte[]? bytes, int offset, int typeId)
    {
        ByteBuffer.Reserve(ref bytes, offset, HeaderSize);
        ByteBuffer.WriteInt32(ref bytes, offset, typeId);
        return offset + HeaderSize;
    }

    /// <summary>Writes the size of the record begun at the offset and ending at the end; returns it.</summary>
    public static int End(byte[] bytes, int offset, int end)
    {
        var size = end - offset;
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(offset + sizeof(int)), size);
        return size;
    }
}
