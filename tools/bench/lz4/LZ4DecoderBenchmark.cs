/*
 * Measures what the container format adds to plain LZ4 decompression. Setup generates repeatable
 * data, packs it with LZ4Encoder and records where each block lies. Decoder then parses the
 * container itself, while RawBlocks uses the recorded table, so header parsing is left out of the
 * baseline.
 */
using System.Buffers.Binary;
using BenchmarkDotNet.Attributes;
using K4os.Compression.LZ4;
using Trn.LZ4;

namespace Bench.Lz4;

/// <summary>Unpacking a 10 MB container through the decoder against raw block decoding of the same blocks.</summary>
[MemoryDiagnoser]
public class LZ4DecoderBenchmark
{
    private const int Size = 10 * 1024 * 1024;
    private byte[] _container = null!;
    private (int Offset, int Compressed, int Uncompressed)[] _blocks = null!;

    [GlobalSetup]
    public void Setup()
    {
        var data = new byte[Size];
        var random = new Random(3);

        // Text-like data: runs of words from a small vocabulary, as reference data compresses.
        for (var i = 0; i < Size;)
        {
            // Each number stands for a fixed word of 3 to 11 letters: 5 gives 3 + 5 = 8 letters
            // starting at 35 % 26 = 9, so jklmnopq. Repeats of such words are what LZ4 can match.
            var word = random.Next(200);
            for (var c = 0; c < 3 + (word % 9) && i < Size; c++, i++)
            {
                data[i] = (byte)('a' + ((word * 7 + c) % 26));
            }
        }

        var packed = new MemoryStream();
        LZ4Encoder.Compress(new MemoryStream(data), packed);
        _container = packed.ToArray();
        _blocks = Blocks(_container);
    }

    [Benchmark]
    public byte[] Decoder() => LZ4Decoder.Decode(_container);

    [Benchmark(Baseline = true)]
    public byte[] RawBlocks()
    {
        var output = new byte[Size];
        var at = 0;
        foreach (var (offset, compressed, uncompressed) in _blocks)
        {
            // Decode returns the number of bytes written, which is where the next block's output
            // starts.
            at += LZ4Codec.Decode(_container, offset, compressed, output, at, uncompressed);
        }

        return output;
    }

    /// <summary>
    /// Walks the headers from the start, expecting blocks back to back up to the end of the array.
    /// Each header holds the compressed size at byte 2 and the uncompressed size at byte 6, both
    /// little-endian.
    /// </summary>
    private static (int, int, int)[] Blocks(byte[] container)
    {
        var blocks = new List<(int, int, int)>();
        for (var at = 0; at < container.Length;)
        {
            var compressed = BinaryPrimitives.ReadInt32LittleEndian(container.AsSpan(at + 2));
            var uncompressed = BinaryPrimitives.ReadInt32LittleEndian(container.AsSpan(at + 6));
            blocks.Add((at + LZ4Header.HeaderSize, compressed, uncompressed));
            // Skips the header and its payload to reach the next header.
            at += LZ4Header.HeaderSize + compressed;
        }

        return blocks.ToArray();
    }
}
