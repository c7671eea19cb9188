using System.Buffers.Binary;
using System.Security.Cryptography;

namespace Trn.Reference;

/// <summary>
/// Reads the sections of a reference data file in one pass and keeps every byte read for the MD5 digest, which
/// may then be taken on another thread while the sections are decoded. A plain memory stream that exposes its
/// buffer is read in place: its sections are slices of that buffer, and only what must be an array is copied.
/// Of one that does not, the strings are decoded as their sections are read, and those are read again for the digest.
/// Every count is checked against the bytes left in the stream before anything is allocated for it.
/// </summary>
internal sealed class FileSectionReader
{
    private const int DigestChunk = 1 << 16;

    private readonly Stream _stream;
    private readonly ArraySegment<byte> _buffer;
    private readonly bool _inPlace;

    // What was read, in file order.
    private readonly List<Part> _read = [];

    public FileSectionReader(Stream stream)
    {
        _stream = stream;
        // Only a plain memory stream: a derived one may read other bytes than those of its buffer.
        _inPlace = stream.GetType() == typeof(MemoryStream) && ((MemoryStream)stream).TryGetBuffer(out _buffer);
    }

    public long ReadInt64(string what) => BinaryPrimitives.ReadInt64LittleEndian(ReadBytes(sizeof(long), what).Span);

    /// <summary>An Int32 count, then that many Int32 items, as their little-endian bytes.</summary>
    public ReadOnlyMemory<byte> ReadTable(string what) => ReadBytes(ReadCount(sizeof(int), what) * sizeof(int), what);

    /// <summary>An Int32 length, then that many bytes.</summary>
    public ReadOnlyMemory<byte> ReadBlock(string what) => ReadBytes(ReadCount(1, what), what);

    /// <summary>As <see cref="ReadBlock"/>, as an array of its own.</summary>
    public byte[] ReadBlockArray(string what)
    {
        var length = ReadCount(1, what);
        if (!_inPlace)
        {
            return ReadArray(length, what);
        }
        var copy = GC.AllocateUninitializedArray<byte>(length);
        ReadBytes(length, what).Span.CopyTo(copy);
        return copy;
    }

    /// <summary>
    /// The string table and the string block, each an Int32 count and its items. Of a plain memory stream that keeps its
    /// buffer to itself, the strings are decoded as the sections are read, which are then not kept but read again for the digest.
    /// </summary>
    public StringSections ReadStrings()
    {
        var count = ReadCount(sizeof(int), "string table");
        var strings = new string[count];
        if (!_inPlace && _stream.GetType() == typeof(MemoryStream))
        {
            var parts = _read.Count;
            var tableStart = _stream.Position;
            _stream.Position += (long)count * sizeof(int);
            var length = ReadCount(1, "string block");
            var blockStart = _stream.Position;
            if (StringBlockWindows.TryDecode(_stream, tableStart, blockStart, length, strings))
            {
                _read.Insert(parts, new Part(default, tableStart, count * sizeof(int)));
                _read.Add(new Part(default, blockStart, length));
                _stream.Position = blockStart + length;
                return new StringSections(default, default, strings, true);
            }
            // Read as usual, which reports what the windows could not decode.
            _read.RemoveRange(parts, _read.Count - parts);
            _stream.Position = tableStart;
        }
        return new StringSections(ReadBytes(count * sizeof(int), "string table"), ReadBlock("string block"), strings, false);
    }

    /// <summary>The digest of every byte read, as 32 lowercase hexadecimal digits; safe once reading has ended.</summary>
    public string Digest()
    {
        using var digest = IncrementalHash.CreateHash(HashAlgorithmName.MD5);
        var end = _stream.Position;
        foreach (var part in _read)
        {
            if (part.rereadLength > 0)
            {
                Reread(digest, part.rereadStart, part.rereadLength);
            }
            else
            {
                digest.AppendData(part.bytes.Span);
            }
        }
        _stream.Position = end;
        return Convert.ToHexStringLower(digest.GetHashAndReset());
    }

    // Once the entities need the stream no more, reads a section that was not kept again, as the digest goes on.
    private void Reread(IncrementalHash digest, long start, int length)
    {
        _stream.Position = start;
        var chunk = GC.AllocateUninitializedArray<byte>(Math.Min(DigestChunk, length));
        for (var left = length; left > 0; left -= chunk.Length)
        {
            var part = chunk.AsSpan(0, Math.Min(left, chunk.Length));
            _stream.ReadExactly(part);
            digest.AppendData(part);
        }
    }

    private int ReadCount(int itemSize, string what)
    {
        var position = _stream.Position;
        var count = BinaryPrimitives.ReadInt32LittleEndian(ReadBytes(sizeof(int), what + " count").Span);
        if (count < 0 || (long)count * itemSize > Remaining)
        {
            throw new ReferenceFormatException(
                $"Invalid {what} count {count} at byte {position}: {Remaining} bytes follow", (int)Math.Min(position, int.MaxValue));
        }
        return count;
    }

    private ReadOnlyMemory<byte> ReadBytes(int length, string what)
    {
        if (!_inPlace)
        {
            return ReadArray(length, what);
        }
        CheckRemaining(length, what);
        var bytes = _buffer.AsMemory((int)_stream.Position, length);
        _stream.Position += length;
        _read.Add(new Part(bytes, 0, 0));
        return bytes;
    }

    private byte[] ReadArray(int length, string what)
    {
        CheckRemaining(length, what);
        // Every byte is overwritten at once, so the array need not be cleared first.
        var bytes = GC.AllocateUninitializedArray<byte>(length);
        _stream.ReadExactly(bytes);
        _read.Add(new Part(bytes, 0, 0));
        return bytes;
    }

    private void CheckRemaining(int length, string what)
    {
        if (length > Remaining)
        {
            throw new ReferenceFormatException(
                $"The reference data ends inside its {what}: {length} bytes needed at byte {_stream.Position}, {Remaining} left",
                (int)Math.Min(_stream.Position, int.MaxValue));
        }
    }

    private long Remaining => _stream.Length - _stream.Position;

    // Bytes read and kept, or where a section that was not kept lies in the stream.
    private readonly record struct Part(ReadOnlyMemory<byte> bytes, long rereadStart, int rereadLength);
}
