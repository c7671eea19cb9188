/*
 * Checks the block container that LZ4Encoder writes and LZ4Decoder reads back, mostly by packing
 * generated bytes and comparing what comes out. Pack and Sample supply the input, Headers walks
 * the raw container to read the sizes it claims, and WithSizes forges those sizes for the failure
 * cases. As the helpers show, a block is a header, with the compressed size at offset 2 and the
 * uncompressed size at offset 6, both little-endian, followed by the compressed bytes. Several
 * tests decode the same container from an array and from a stream that reports it can't seek,
 * since both ways must agree.
 */
using System.Buffers.Binary;
using Trn.LZ4;

namespace Core.Tests.Lz4;

public class LZ4ContainerTests
{
    [Fact]
    public void PacksIntoChunksOf64KiBAndUnpacksToTheSameBytes()
    {
        var data = Sample(150000);

        var container = Pack(data);

        // 150000 bytes give two full chunks of 65536 and a rest of 150000 - 131072 = 18928.
        Assert.Equal([65536, 65536, 18928], Headers(container).Select(h => h.Uncompressed));
        Assert.Equal(data, LZ4Decoder.Decode(container));
        Assert.Equal(data, LZ4Decoder.Decode(new OneWayStream(container)));
    }

    [Fact]
    public void EmptyInputWritesNoBlockAndEmptyContainerDecodesToNothing()
    {
        Assert.Empty(Pack([]));
        Assert.Empty(LZ4Decoder.Decode([]));
    }

    [Fact]
    public void ReadSpansBlocks()
    {
        using var stream = new LZ4Decoder.DecompressionStream(new MemoryStream(Pack(Sample(2 * 65536))));
        var buffer = new byte[100000];

        // One read crosses a block boundary: 65536 bytes come from the first block and 34464 from
        // the second. The next full read finds the remaining 31072 and returns that short count,
        // and the one after it returns 0 for the end.
        Assert.Equal(100000, stream.Read(buffer, 0, buffer.Length));
        Assert.Equal(Sample(100000), buffer);
        Assert.Equal(0, stream.Read(buffer, 0, 0));
        Assert.Equal(2 * 65536 - 100000, stream.Read(buffer, 0, buffer.Length));
        Assert.Equal(0, stream.Read(buffer, 0, buffer.Length));
    }

    public static TheoryData<string, byte[]> BrokenContainers()
    {
        var valid = Pack(Sample(1000));
        var wrongMagic = (byte[])valid.Clone();
        wrongMagic[0] = (byte)'X';
        // The 1000 sample bytes fit in one block, so valid.Length - 10 is the true compressed size
        // behind a 10-byte header. The cases are, in order: five trailing bytes too few for
        // another header, a changed first byte, a payload cut short by three bytes, a false
        // uncompressed size, a size one above the 65536 limit, and a negative compressed size.
        return new()
        {
            { "Error reading header from stream", [.. valid, 1, 2, 3, 4, 5] },
            { "Incorrect block header", wrongMagic },
            { "Stream read exception", valid[..^3] },
            { "Block decodes to 1000 bytes instead of 1200", WithSizes(valid, valid.Length - 10, 1200) },
            { "Block sizes out of range", WithSizes(valid, valid.Length - 10, 65537) },
            { "Block sizes out of range", WithSizes(valid, -1, 1000) },
        };
    }

    [Theory]
    [MemberData(nameof(BrokenContainers))]
    public void BrokenContainersFailWithTheirMessages(string message, byte[] container)
    {
        Assert.Equal(message, Assert.Throws<LZ4Exception>(() => LZ4Decoder.Decode(container)).Message);
        Assert.Equal(message, Assert.Throws<LZ4Exception>(() => LZ4Decoder.Decode(new OneWayStream(container))).Message);
    }

    [Fact]
    public void EmptyHeaderBufferHasItsOwnMessage() =>
        Assert.Equal("Block header has 0 size.", Assert.Throws<LZ4Exception>(() => new LZ4Header().ReadFromBuffer([])).Message);

    [Fact]
    public void DecodeLeavesTheInputOpen()
    {
        var input = new MemoryStream(Pack(Sample(10)));

        LZ4Decoder.Decode(input);

        // A disposed MemoryStream reports CanRead as false, so true shows that decoding left the
        // caller's stream open.
        Assert.True(input.CanRead);
    }

    [Fact]
    public void SettingThePositionDropsTheCurrentBlock()
    {
        var container = Pack(Sample(70000));
        using var stream = new LZ4Decoder.DecompressionStream(new MemoryStream(container));
        var buffer = new byte[10];
        stream.ReadExactly(buffer);

        // Ten bytes of the first decoded block are used up here. If the rest of that block were
        // kept, the next read would go on at byte 10 instead of decoding again from the first
        // header.
        stream.Position = 0;
        stream.ReadExactly(buffer);

        Assert.Equal(Sample(10), buffer);
        Assert.Throws<NotSupportedException>(() => stream.Length);
    }

    [Fact]
    public void PackingAFileWritesAVerifiedContainer()
    {
        var folder = Directory.CreateTempSubdirectory();
        try
        {
            var source = Path.Combine(folder.FullName, "data.bin");
            var target = Path.Combine(folder.FullName, "data.qk");
            File.WriteAllBytes(source, Sample(100000));

            LZ4File.Compress(source, target);

            Assert.Equal(Sample(100000), LZ4Decoder.Decode(File.ReadAllBytes(target)));
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    private static byte[] Pack(byte[] data)
    {
        var output = new MemoryStream();
        LZ4Encoder.Compress(new MemoryStream(data), output);
        return output.ToArray();
    }

    // Compressible but not trivial: short repeating runs with a slowly changing pattern.
    private static byte[] Sample(int length)
    {
        var data = new byte[length];
        for (var i = 0; i < length; i++)
        {
            // The index alone decides a byte, so a short sample is a prefix of a longer one, which
            // the partial-read tests rely on. For i = 20 the value is 2 ^ 7 = 5. From i = 1792 on,
            // i / 7 exceeds 255 and the cast keeps the low eight bits.
            data[i] = (byte)((i / 7) ^ (i % 13));
        }

        return data;
    }

    private static List<(int Compressed, int Uncompressed)> Headers(byte[] container)
    {
        var headers = new List<(int, int)>();
        // The header's compressed size is the only link to the next block, so the walk needs a
        // well-formed container. An empty one gives an empty list.
        for (var at = 0; at < container.Length;)
        {
            var compressed = BinaryPrimitives.ReadInt32LittleEndian(container.AsSpan(at + 2));
            headers.Add((compressed, BinaryPrimitives.ReadInt32LittleEndian(container.AsSpan(at + 6))));
            at += LZ4Header.HeaderSize + compressed;
        }

        return headers;
    }

    // One block whose header claims the given sizes over the real block bytes.
    private static byte[] WithSizes(byte[] singleBlock, int compressed, int uncompressed)
    {
        var copy = (byte[])singleBlock.Clone();
        BinaryPrimitives.WriteInt32LittleEndian(copy.AsSpan(2), compressed);
        BinaryPrimitives.WriteInt32LittleEndian(copy.AsSpan(6), uncompressed);
        return copy;
    }

    /// <summary>
    /// Holds the same bytes as a plain MemoryStream but denies seeking, so a decoder that checks
    /// CanSeek must get by with reading forward.
    /// </summary>
    private sealed class OneWayStream(byte[] data) : MemoryStream(data)
    {
        public override bool CanSeek => false;
    }
}
