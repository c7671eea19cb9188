using System.Buffers.Binary;

namespace Trn.Reference;

/// <summary>
/// Decodes the strings of a string block while the block is read from a stream, through a window of it, so that the
/// block itself is never held whole. That works when the string table gives the entries in block order, as the writer
/// puts them; anything else (an entry before the window, a damaged entry) is left to the read of the whole block, which
/// reports it as usual.
/// </summary>
internal sealed class StringBlockWindows
{
    private const int WindowLength = 1 << 20;
    private const int StringsPerJob = 1 << 14;

    private readonly Stream _stream;
    private readonly int _length;
    private readonly ReadOnlyMemory<byte> _table;
    private readonly string[] _strings;
    private byte[] _window;

    // The block offset of the window's first byte, and how many bytes of the block it holds.
    private int _windowStart;
    private int _windowLength;

    private StringBlockWindows(Stream stream, int length, ReadOnlyMemory<byte> table, string[] strings)
    {
        _stream = stream;
        _length = length;
        _table = table;
        _strings = strings;
        _window = GC.AllocateUninitializedArray<byte>(Math.Min(WindowLength, length));
    }

    /// <summary>
    /// Decodes string i of the table into strings[i] for every i, from the block of the given length that starts at the
    /// stream's position; false when that cannot be done this way, with the stream's position anywhere in the block.
    /// </summary>
    public static bool TryDecode(Stream stream, int length, ReadOnlyMemory<byte> table, string[] strings) =>
        new StringBlockWindows(stream, length, table, strings).Decode();

    private bool Decode()
    {
        var next = 0;
        while (next < _strings.Length)
        {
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

    // How far from the first string on the entries lie whole in the window; false at an entry before it or a damaged one.
    private bool TryFitting(int first, out int end)
    {
        var windowEnd = _windowStart + _windowLength;
        for (end = first; end < _strings.Length; end++)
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

    // Makes the window start at the block offset, which lies inside the block, and fills it, large enough for the entry there.
    private void MoveTo(int offset)
    {
        var kept = Math.Max(0, _windowStart + _windowLength - offset);
        if (kept > 0)
        {
            Buffer.BlockCopy(_window, offset - _windowStart, _window, 0, kept);
        }
        else
        {
            _stream.Seek(offset - (_windowStart + _windowLength), SeekOrigin.Current);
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

    // Reads the block on into the window until it holds that many bytes.
    private void Fill(int bytes)
    {
        _stream.ReadExactly(_window.AsSpan(_windowLength, bytes - _windowLength));
        _windowLength = bytes;
    }

    private void DecodeRange(int start, int end)
    {
        var table = _table.Span;
        for (var i = start; i < end; i++)
        {
            var offset = BinaryPrimitives.ReadInt32LittleEndian(table[(i * sizeof(int))..]) - _windowStart;
            _strings[i] = StringSerializationHelper.Deserialize(_window.AsSpan(0, _windowLength), offset, out _);
        }
    }

    private int Offset(int index) => BinaryPrimitives.ReadInt32LittleEndian(_table.Span[(index * sizeof(int))..]);
}
