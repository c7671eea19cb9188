using System.Buffers.Binary;
using System.Diagnostics.CodeAnalysis;

namespace Trn.Reference;

/// <summary>The growable little-endian byte buffer shared by all formatters: writes grow it, reads never do.</summary>
public static class ByteBuffer
{
    private const int SmallBufferLength = 256;

    /// <summary>Makes the buffer hold offset + count bytes, keeping its content in place.</summary>
    public static void Reserve([NotNull] ref byte[]? bytes, int offset, int count)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(offset);
        var needed = checked(offset + count);
        if (bytes == null)
        {
            bytes = new byte[needed];
        }
        else if (bytes.Length < needed)
        {
            // Geometric growth keeps a whole data set down to O(log n) buffers.
            var grown = needed < SmallBufferLength ? SmallBufferLength : Math.Max(2L * bytes.Length, needed);
            Array.Resize(ref bytes, (int)Math.Min(grown, Array.MaxLength));
        }
    }

    /// <summary>The count bytes at the offset, made room for.</summary>
    public static Span<byte> Write([NotNull] ref byte[]? bytes, int offset, int count)
    {
        Reserve(ref bytes, offset, count);
        return bytes.AsSpan(offset, count);
    }

    /// <summary>The count bytes at the offset; fails when they reach beyond the end.</summary>
    public static ReadOnlySpan<byte> Read(byte[]? bytes, int offset, int count) => Read(bytes.AsSpan(), offset, count);

    /// <summary>As above, in bytes that need not be an array of their own.</summary>
    public static ReadOnlySpan<byte> Read(ReadOnlySpan<byte> bytes, int offset, int count)
    {
        if (offset < 0 || count > bytes.Length - offset)
        {
            throw new ReferenceFormatException(
                $"Cannot read {count} bytes at offset {offset}: the buffer holds {bytes.Length} bytes", offset);
        }
        return bytes.Slice(offset, count);
    }

    public static void WriteInt32([NotNull] ref byte[]? bytes, int offset, int value) =>
        BinaryPrimitives.WriteInt32LittleEndian(Write(ref bytes, offset, sizeof(int)), value);

    public static int ReadInt32(byte[]? bytes, int offset) =>
        BinaryPrimitives.ReadInt32LittleEndian(Read(bytes, offset, sizeof(int)));

    /// <summary>
    /// Reads a collection count: -1 for absent, else a count whose items (at least minimumItemSize bytes
    /// each) fit in the bytes after it, checked before anything is allocated for them.
    /// </summary>
    public static int ReadCount(byte[]? bytes, int offset, int minimumItemSize) => ReadCount(bytes.AsSpan(), offset, minimumItemSize);

    /// <summary>As above, in bytes that need not be an array of their own.</summary>
    public static int ReadCount(ReadOnlySpan<byte> bytes, int offset, int minimumItemSize)
    {
        var count = BinaryPrimitives.ReadInt32LittleEndian(Read(bytes, offset, sizeof(int)));
        if (count == -1)
        {
            return count;
        }
        if (count < 0)
        {
            throw new ReferenceFormatException($"Invalid count {count} at offset {offset}", offset);
        }
        var remaining = bytes.Length - (offset + sizeof(int));
        if ((long)count * minimumItemSize > remaining)
        {
            throw new ReferenceFormatException(
                $"Count {count} at offset {offset} is larger than the {remaining} bytes that follow can hold", offset);
        }
        return count;
    }

    /// <summary>Reads the size field of a size-prefixed value: it counts itself and must end inside the buffer.</summary>
    public static int ReadSize(byte[]? bytes, int offset)
    {
        var size = ReadInt32(bytes, offset);
        if (size < sizeof(int) || size > bytes!.Length - offset)
        {
            throw new ReferenceFormatException(
                $"Invalid size {size} at offset {offset}: the buffer holds {bytes!.Length} bytes", offset);
        }
        return size;
    }
}
