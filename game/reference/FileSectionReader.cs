using System.Buffers.Binary;
using System.Security.Cryptography;

namespace Trn.Reference;

/// <summary>
/// Reads the sections of a reference data file in one pass and keeps every byte read for the MD5 digest, which
/// may then be taken on another thread while the sections are decoded. A plain memory stream that exposes its
/// buffer is read in place: its sections are slices of that buffer, and only what must be an array is copied.
/// Of one that does not, the string block is decoded as it is read and read again for the digest.
/// Every count is checked against the bytes left in the stream before anything is allocated for it.
/// </summary>
internal sealed class FileSectionReader
{
    private readonly Stream _stream;
    private readonly ArraySegment<byte> _buffer;
    private readonly bool _inPlace;

    private const int DigestChunk = 1 << 16;

    // What was read, in file order, then where the block that was not kept starts in the stream and its length.
    private readonly List<ReadOnlyMemory<byte>> _read = [];
    private long _rereadStart;
    private int _rereadLength;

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
        return _inPlace ? ReadBytes(length, what).ToArray() : ReadArray(length, what);
    }

    /// <summary>
    /// An Int32 length, then the string block: empty when its strings could be decoded into strings (string i of the
    /// table into strings[i]) as it was read, else the block, whose strings are left to the caller.
    /// </summary>
    public ReadOnlyMemory<byte> ReadStringBlock(string what, ReadOnlyMemory<byte> table, string[] strings, out bool decoded)
    {
        var length = ReadCount(1, what);
        decoded = false;
        if (_inPlace || _stream.GetType() != typeof(MemoryStream))
        {
            return ReadBytes(length, what);
        }
        var start = _stream.Position;
        decoded = StringBlockWindows.TryDecode(_stream, length, table, strings);
        _stream.Position = decoded ? start + length : start;
        if (!decoded)
        {
            return ReadBytes(length, what);
        }
        (_rereadStart, _rereadLength) = (start, length);
        return ReadOnlyMemory<byte>.Empty;
    }

    /// <summary>The digest of every byte read, as 32 lowercase hexadecimal digits; safe once reading has ended.</summary>
    public string Digest()
    {
        using var digest = IncrementalHash.CreateHash(HashAlgorithmName.MD5);
        foreach (var part in _read)
        {
            digest.AppendData(part.Span);
        }
        if (_rereadLength > 0)
        {
            Reread(digest);
        }
        return Convert.ToHexStringLower(digest.GetHashAndReset());
    }

    // Once the entities need the stream no more, reads the block that was not kept again, as the digest goes on.
    private void Reread(IncrementalHash digest)
    {
        var end = _stream.Position;
        _stream.Position = _rereadStart;
        var chunk = GC.AllocateUninitializedArray<byte>(Math.Min(DigestChunk, _rereadLength));
        for (var left = _rereadLength; left > 0; left -= chunk.Length)
        {
            var part = chunk.AsSpan(0, Math.Min(left, chunk.Length));
            _stream.ReadExactly(part);
            digest.AppendData(part);
        }
        _stream.Position = end;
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
        _read.Add(bytes);
        return bytes;
    }

    private byte[] ReadArray(int length, string what)
    {
        CheckRemaining(length, what);
        // Every byte is overwritten at once, so the array need not be cleared first.
        var bytes = GC.AllocateUninitializedArray<byte>(length);
        _stream.ReadExactly(bytes);
        _read.Add(bytes);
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
}
