using System.Buffers.Binary;
using System.Runtime.InteropServices;
using System.Security.Cryptography;

namespace Trn.Reference;

/// <summary>
/// Reads the sections of a reference data file in one pass, feeding every byte to the MD5 digest. Every count
/// is checked against the bytes left in the stream before anything is allocated for it.
/// </summary>
internal sealed class FileSectionReader : IDisposable
{
    private readonly Stream _stream;
    private readonly IncrementalHash _digest = IncrementalHash.CreateHash(HashAlgorithmName.MD5);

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
        ReadInto(MemoryMarshal.AsBytes(table.AsSpan()), what);
        if (!BitConverter.IsLittleEndian)
        {
            BinaryPrimitives.ReverseEndianness(table, table);
        }
        return table;
    }

    /// <summary>An Int32 length, then that many bytes.</summary>
    public byte[] ReadBlock(string what) => ReadBytes(ReadCount(1, what), what);

    /// <summary>The digest of every byte read, as 32 lowercase hexadecimal digits.</summary>
    public string Digest() => Convert.ToHexStringLower(_digest.GetHashAndReset());

    public void Dispose() => _digest.Dispose();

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
        _digest.AppendData(target);
    }

    private long Remaining => _stream.Length - _stream.Position;
}
