using System.Buffers.Binary;
using System.Runtime.InteropServices;
using System.Security.Cryptography;

namespace Trn.Reference;

/// <summary>
/// Reads the sections of a reference data file in one pass and keeps every byte read for the MD5 digest, which
/// may then be taken on another thread while the sections are decoded. Every count is checked against the bytes
/// left in the stream before anything is allocated for it.
/// </summary>
internal sealed class FileSectionReader
{
    private readonly Stream _stream;

    // What was read, in file order: byte arrays, and tables whose bytes are the file's (see ReadTable).
    private readonly List<Array> _read = [];

    public FileSectionReader(Stream stream)
    {
        _stream = stream;
    }

    public long ReadInt64(string what) => BinaryPrimitives.ReadInt64LittleEndian(ReadBytes(sizeof(long), what));

    /// <summary>An Int32 count, then that many Int32 items.</summary>
    public int[] ReadTable(string what)
    {
        var table = GC.AllocateUninitializedArray<int>(ReadCount(sizeof(int), what));
        // The items are read straight into the table, which is then put in host order.
        var bytes = MemoryMarshal.AsBytes(table.AsSpan());
        ReadInto(bytes, what);
        if (BitConverter.IsLittleEndian)
        {
            _read.Add(table);
        }
        else
        {
            _read.Add(bytes.ToArray());
            BinaryPrimitives.ReverseEndianness(table, table);
        }
        return table;
    }

    /// <summary>An Int32 length, then that many bytes.</summary>
    public byte[] ReadBlock(string what) => ReadBytes(ReadCount(1, what), what);

    /// <summary>The digest of every byte read, as 32 lowercase hexadecimal digits; safe once reading has ended.</summary>
    public string Digest()
    {
        using var digest = IncrementalHash.CreateHash(HashAlgorithmName.MD5);
        foreach (var part in _read)
        {
            digest.AppendData(part is int[] table ? MemoryMarshal.AsBytes(table.AsSpan()) : (byte[])part);
        }
        return Convert.ToHexStringLower(digest.GetHashAndReset());
    }

    private int ReadCount(int itemSize, string what)
    {
        var position = _stream.Position;
        var count = BinaryPrimitives.ReadInt32LittleEndian(ReadBytes(sizeof(int), what + " count"));
        if (count < 0 || (long)count * itemSize > Remaining)
        {
            throw new ReferenceFormatException(
                $"Invalid {what} count {count} at byte {position}: {Remaining} bytes follow", (int)Math.Min(position, int.MaxValue));
        }
        return count;
    }

    private byte[] ReadBytes(int length, string what)
    {
        // Every byte is overwritten at once, so the array need not be cleared first.
        var bytes = GC.AllocateUninitializedArray<byte>(length);
        ReadInto(bytes, what);
        _read.Add(bytes);
        return bytes;
    }

    private void ReadInto(Span<byte> target, string what)
    {
        if (target.Length > Remaining)
        {
            throw new ReferenceFormatException(
                $"The reference data ends inside its {what}: {target.Length} bytes needed at byte {_stream.Position}, {Remaining} left",
                (int)Math.Min(_stream.Position, int.MaxValue));
        }
        _stream.ReadExactly(target);
    }

    private long Remaining => _stream.Length - _stream.Position;
}
