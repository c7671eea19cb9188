using System.Buffers.Binary;

namespace Trn.Reference;

/// <summary>
/// Decodes the strings of a file's string table and block from a seekable stream through a window of each, so that
/// neither is ever held whole. That works when the table gives the entries in block order, as the writer puts them;
/// anything else (an entry before the block's window, a damaged entry) is left to the read of the whole sections,
/// which reports it as usual.
/// </summary>
internal sealed class StringBlockWindows
{
    private const int WindowLength = 1 << 20;
    private const int TableWindowLength = 1 << 16;
    private const int StringsPerJob = 1 << 14;

    private readonly Stream _stream;
    private readonly long _tableStart;
    private readonly long _blockStart;
    private readonly int _length;
    private readonly string[] _strings;
    private readonly byte[] _table;
    private byte[] _window;

    // The first string whose table entry the table window holds; the block offset of the window's first byte, and how
    // many bytes of the block it holds.
    private int _tableFirst;
    private int _windowStart;
    private int _windowLength;

    private StringBlockWindows(Stream stream, long tableStart, long blockStart, int length, string[] strings)
    {
        _stream = stream;
        _tableStart = tableStart;
        _blockStart = blockStart;
        _length = length;
        _strings = strings;
        _table = GC.AllocateUninitializedArray<byte>(Math.Min(TableWindowLength, strings.Length) * sizeof(int));
        _window = GC.AllocateUninitializedArray<byte>(Math.Min(WindowLength, length));
        _tableFirst = -TableWindowLength;
    }

    private int TableEnd => Math.Min(_tableFirst + TableWindowLength, _strings.Length);

    /// <summary>
    /// Decodes string i of the table into strings[i] for every i, from the table of strings.Length entries at tableStart
    /// in the stream and the block of the given length at blockStart; false when that cannot be done this way. Leaves
    /// the stream's position anywhere.
    /// </summary>
    public static bool TryDecode(Stream stream, long tableStart, long blockStart, int length, string[] strings) =>
        new StringBlockWindows(stream, tableStart, blockStart, length, strings).Decode();

    private bool Decode()
    {
        var next = 0;
        while (next < _strings.Length)
        {
            if (next >= TableEnd)
            {
                ReadTable(next);
            }
            if (!TryFitting(next, out var end))
            {
                return false;
            }
            if (end == next)
            {
                MoveTo(Offset(next));
                continue;
            }
            var first = next;
            LoadJobs.ForRanges(end - first, StringsPerJob, (start, stop) => DecodeRange(first + start, first + stop));
            next = end;
        }
        return true;
    }

    // How far from the first string on the entries are in the table window and lie whole in the block's window; false at
    // an entry before the block's window or a damaged one.
    private bool TryFitting(int first, out int end)
    {
        var windowEnd = _windowStart + _windowLength;
        for (end = first; end < TableEnd; end++)
        {
            var offset = Offset(end);
            if (offset < _windowStart || offset > _length - sizeof(int))
            {
                return false;
            }
            if (offset + sizeof(int) > windowEnd)
            {
                return true;
            }
            var count = BinaryPrimitives.ReadInt32LittleEndian(_window.AsSpan(offset - _windowStart));
            if (count < 0 || count > _length - (offset + sizeof(int)))
            {
                return false;
            }
            if (offset + sizeof(int) + count > windowEnd)
            {
                return true;
            }
        }
        return true;
    }

    // Makes the table window start at the entry of the string.
    private void ReadTable(int first)
    {
        _tableFirst = first;
        _stream.Position = _tableStart + (long)first * sizeof(int);
        _stream.ReadExactly(_table.AsSpan(0, (TableEnd - first) * sizeof(int)));
    }

    // Makes the block's window start at the offset, which lies inside the block, and fills it, large enough for the entry there.
    private void MoveTo(int offset)
    {
        var kept = Math.Max(0, _windowStart + _windowLength - offset);
        if (kept > 0)
        {
            Buffer.BlockCopy(_window, offset - _windowStart, _window, 0, kept);
        }
        _windowStart = offset;
        _windowLength = kept;
        Fill(Math.Min(_window.Length, _length - offset));
        var count = BinaryPrimitives.ReadInt32LittleEndian(_window.AsSpan(0, sizeof(int)));
        if (count > _window.Length - sizeof(int) && count <= _length - (offset + sizeof(int)))
        {
            Array.Resize(ref _window, sizeof(int) + count);
            Fill(_window.Length);
        }
    }

    // Reads the block on into its window until the window holds that many bytes.
    private void Fill(int bytes)
    {
        _stream.Position = _blockStart + _windowStart + _windowLength;
        _stream.ReadExactly(_window.AsSpan(_windowLength, bytes - _windowLength));
        _windowLength = bytes;
    }

    private void DecodeRange(int start, int end)
    {
        for (var i = start; i < end; i++)
        {
            _strings[i] = StringSerializationHelper.Deserialize(_window.AsSpan(0, _windowLength), Offset(i) - _windowStart, out _);
        }
    }

    // The block offset of the string's entry, which the table window holds.
    private int Offset(int index) => BinaryPrimitives.ReadInt32LittleEndian(_table.AsSpan((index - _tableFirst) * sizeof(int)));
}
