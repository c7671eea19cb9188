using System.Buffers.Binary;

namespace Trn.LZ4;

/// <summary>The 10-byte block header: the magic "QK", then the compressed and the uncompressed size, little-endian.</summary>
public sealed class LZ4Header
{
    public const int HeaderSize = 10;
    public const int MaxChunkSize = 65536;

    /// <summary>The largest compressed block the decoder's buffer holds.</summary>
    public const int MaxCompressedSize = 2 * MaxChunkSize;

    private const byte Magic1 = (byte)'Q';
    private const byte Magic2 = (byte)'K';

    private readonly byte[] _buffer = new byte[HeaderSize];

    public int CompressedSize { get; private set; }

    public int UncompressedSize { get; private set; }

    /// <summary>Reads the next header; false when the stream ends where a header would start.</summary>
    public bool ReadFromStream(Stream stream)
    {
        var read = stream.ReadAtLeast(_buffer, HeaderSize, throwOnEndOfStream: false);
        if (read == 0)
        {
            return false;
        }

        if (read != HeaderSize)
        {
            throw new LZ4Exception("Error reading header from stream");
        }

        ReadFromBuffer(_buffer);
        return true;
    }

    public void ReadFromBuffer(byte[] buffer)
    {
        if (buffer.Length == 0)
        {
            throw new LZ4Exception("Block header has 0 size.");
        }

        if (!HaveProperBlockHeader(buffer) || buffer.Length < HeaderSize)
        {
            throw new LZ4Exception("Incorrect block header");
        }

        var compressed = BinaryPrimitives.ReadInt32LittleEndian(buffer.AsSpan(2));
        var uncompressed = BinaryPrimitives.ReadInt32LittleEndian(buffer.AsSpan(6));

        // A block beyond the decoder's buffers is refused before any of its data is served.
        if (compressed is < 0 or > MaxCompressedSize || uncompressed is < 0 or > MaxChunkSize)
        {
            throw new LZ4Exception("Block sizes out of range");
        }

        CompressedSize = compressed;
        UncompressedSize = uncompressed;
    }

    /// <summary>Whether the data starts with the container's two magic bytes.</summary>
    public static bool HaveProperBlockHeader(ReadOnlySpan<byte> data) =>
        data.Length >= 2 && data[0] == Magic1 && data[1] == Magic2;

    public static void WriteToStream(int compressedSize, int uncompressedSize, Stream writer) =>
        writer.Write(CreateBuffer(compressedSize, uncompressedSize));

    private static byte[] CreateBuffer(int compressedSize, int uncompressedSize)
    {
        var header = new byte[HeaderSize];
        header[0] = Magic1;
        header[1] = Magic2;
        BinaryPrimitives.WriteInt32LittleEndian(header.AsSpan(2), compressedSize);
        BinaryPrimitives.WriteInt32LittleEndian(header.AsSpan(6), uncompressedSize);
        return header;
    }
}
