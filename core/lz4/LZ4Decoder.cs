/*
 * Decodes a sequence of header-and-data blocks, either into one array or as a stream. Decode wraps
 * the input in a DecompressionStream; for seekable input it first sums the header sizes and fills
 * an exact array, otherwise it grows a buffer until the stream ends. The nested stream pulls a
 * block at a time through ReadBlock and DecodeBlock, and LZ4Header limits the sizes before any
 * buffer is sliced.
 */
using K4os.Compression.LZ4;

namespace Trn.LZ4;

/// <summary>Unpacks a container of "QK" blocks.</summary>
public static class LZ4Decoder
{
    public static byte[] Decode(byte[] data) => Decode(new MemoryStream(data, writable: false));

    /// <summary>All bytes of the container; the input stays open.</summary>
    public static byte[] Decode(Stream input)
    {
        // Not disposed on purpose: disposing it would close the caller's input.
        var blocks = new DecompressionStream(input);
        return input.CanSeek ? ReadExactly(blocks, DecodedSize(input)) : ReadGrowing(blocks);
    }

    // Walks the headers first so that the result is allocated once and filled in place.
    private static int DecodedSize(Stream input)
    {
        // Counting starts at the current position, which need not be 0, and the position is
        // restored for the real decoding pass.
        var start = input.Position;
        var header = new LZ4Header();
        long total = 0;
        while (header.ReadFromStream(input))
        {
            total += header.UncompressedSize;
            // Skips the data unread. Blocks of 65536, 65536 and 100 bytes give 131172. On a
            // MemoryStream, a cut-off last block can be sought past without error here; ReadBlock
            // reports it later.
            input.Seek(header.CompressedSize, SeekOrigin.Current);
        }

        input.Position = start;
        // The sum is a long, so a total above int.MaxValue throws OverflowException instead of
        // wrapping to a wrong size.
        return checked((int)total);
    }

    private static byte[] ReadExactly(DecompressionStream blocks, int size)
    {
        // The array starts with arbitrary content, which is acceptable because only the filled
        // part is returned.
        var result = GC.AllocateUninitializedArray<byte>(size);
        var filled = 0;
        int read;
        while (filled < size && (read = blocks.Read(result, filled, size - filled)) > 0)
        {
            filled += read;
        }

        return filled == size ? result : result[..filled];
    }

    private static byte[] ReadGrowing(DecompressionStream blocks)
    {
        var result = new byte[LZ4Header.MaxChunkSize];
        var filled = 0;
        int read;
        while ((read = blocks.Read(result, filled, result.Length - filled)) > 0)
        {
            filled += read;
            // Must grow as soon as it is full: a read into zero remaining bytes returns 0 and
            // would look like the end. Exactly 65536 decoded bytes therefore grow the array to
            // 131072 before the next read finds the end.
            if (filled == result.Length)
            {
                Array.Resize(ref result, result.Length * 2);
            }
        }

        return result[..filled];
    }

    /// <summary>A read-only stream of a container's decoded bytes, one block in memory at a time.</summary>
    public sealed class DecompressionStream(Stream input) : Stream
    {
        private readonly Stream _input = input;
        private readonly LZ4Header _header = new();
        private readonly byte[] _compressedData = new byte[LZ4Header.MaxCompressedSize];
        private readonly byte[] _decompressedData = new byte[LZ4Header.MaxChunkSize];
        /// <summary>
        /// Bytes from this position up to the size are decoded but not yet served; equal values
        /// mean that a new block is needed.
        /// </summary>
        private int _decompressedDataPos;
        private int _decompressedDataSize;

        public override bool CanRead => true;

        public override bool CanWrite => false;

        public override bool CanSeek => _input.CanSeek;

        public override long Length => throw new NotSupportedException();

        /// <summary>The position in container bytes; setting it drops the current block.</summary>
        public override long Position
        {
            // After a partial read this is already past the whole current block. A position that
            // is set must be the start of a block header, or the next read fails on the header
            // check.
            get => _input.Position;
            set
            {
                _input.Position = value;
                DropBlock();
            }
        }

        public override int Read(byte[] buffer, int offset, int count) => Read(buffer.AsSpan(offset, count));

        public override int Read(Span<byte> buffer)
        {
            // Fills the buffer across blocks and returns less only at the end of the container.
            // With blocks of 65536 and 100 bytes and a buffer of 65586, the first is decoded
            // directly and 50 bytes are copied from the second; the next call serves the other 50.
            var total = 0;
            while (!buffer.IsEmpty)
            {
                if (_decompressedDataPos == _decompressedDataSize)
                {
                    if (!ReadBlock(out var compressed))
                    {
                        break;
                    }

                    var size = _header.UncompressedSize;
                    // A block of size 0 also takes this branch, even with a small buffer left, so
                    // the loop moves on to the next header instead of returning early.
                    if (buffer.Length >= size)
                    {
                        // The caller takes the whole block: decode it straight into the caller's buffer.
                        DecodeBlock(compressed, buffer[..size]);
                        total += size;
                        buffer = buffer[size..];
                        continue;
                    }

                    // Position and size change only after decoding succeeds; if it throws, they
                    // stay equal and no partly decoded bytes are served.
                    DecodeBlock(compressed, _decompressedData.AsSpan(0, size));
                    _decompressedDataPos = 0;
                    _decompressedDataSize = size;
                }

                var available = _decompressedData.AsSpan(_decompressedDataPos, _decompressedDataSize - _decompressedDataPos);
                var copied = Math.Min(available.Length, buffer.Length);
                available[..copied].CopyTo(buffer);
                _decompressedDataPos += copied;
                total += copied;
                buffer = buffer[copied..];
            }

            return total;
        }

        public override long Seek(long offset, SeekOrigin origin)
        {
            // Offsets count container bytes, not decoded bytes, as with Position.
            var position = _input.Seek(offset, origin);
            DropBlock();
            return position;
        }

        public override void Flush()
        {
        }

        public override void SetLength(long value) => throw new NotSupportedException();

        public override void Write(byte[] buffer, int offset, int count) => throw new NotSupportedException();

        protected override void Dispose(bool disposing)
        {
            if (disposing)
            {
                _input.Dispose();
            }

            base.Dispose(disposing);
        }

        /// <summary>
        /// Returns false only at a clean end between blocks. The span points into _compressedData
        /// and is valid until the next call overwrites it.
        /// </summary>
        private bool ReadBlock(out ReadOnlySpan<byte> compressed)
        {
            compressed = default;
            if (!_header.ReadFromStream(_input))
            {
                return false;
            }

            var data = _compressedData.AsSpan(0, _header.CompressedSize);
            // Keeps reading through short reads, so a lower count means that the input ended
            // inside the block.
            if (_input.ReadAtLeast(data, data.Length, throwOnEndOfStream: false) != data.Length)
            {
                throw new LZ4Exception("Stream read exception");
            }

            compressed = data;
            return true;
        }

        // A block that decodes to fewer bytes than its header says is broken, not padded with stale bytes.
        private static void DecodeBlock(ReadOnlySpan<byte> compressed, Span<byte> target)
        {
            // A negative result signals a decoding failure; it fails the same comparison and is
            // shown as 0 bytes in the message.
            var decoded = LZ4Codec.Decode(compressed, target);
            if (decoded != target.Length)
            {
                throw new LZ4Exception("Block decodes to " + Math.Max(decoded, 0) + " bytes instead of " + target.Length);
            }
        }

        /// <summary>
        /// Makes position and size equal, so the next Read starts with a header at the input's new
        /// position.
        /// </summary>
        private void DropBlock()
        {
            _decompressedDataPos = 0;
            _decompressedDataSize = 0;
        }
    }
}
