using System.Buffers.Binary;
using System.Diagnostics.CodeAnalysis;

namespace Trn.Reference.Formatters;

/// <summary>The Int16 fields of value records (tags, fillers, enumerations), little-endian like the rest of the buffer.</summary>
public static class RecordBytes
{
    /// <summary>Writes the Int16 at the offset, making room for it; returns 2.</summary>
    public static int WriteInt16([NotNull] ref byte[]? bytes, int offset, short value)
    {
        BinaryPrimitives.WriteInt16LittleEndian(ByteBuffer.Write(ref bytes, offset, sizeof(short)), value);
        return sizeof(short);
    }

    /// <summary>Reads the Int16 at the offset; fails when it reaches beyond the buffer.</summary>
    public static short ReadInt16(byte[] bytes, int offset) =>
        BinaryPrimitives.ReadInt16LittleEndian(ByteBuffer.Read(bytes, offset, sizeof(short)));

    /// <summary>Reads a record's size, which must cover at least its header and end inside the buffer.</summary>
    public static int ReadRecordSize(byte[] bytes, int offset, int headerSize)
    {
        var size = ByteBuffer.ReadSize(bytes, offset);
        if (size < headerSize)
        {
            throw new ReferenceFormatException($"Record size {size} at offset {offset} is smaller than its {headerSize}-byte header", offset);
        }
        return size;
    }
}
