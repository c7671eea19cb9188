using K4os.Compression.LZ4;

namespace Trn.LZ4;

/// <summary>Packs a stream into a container of "QK" blocks of at most 64 KiB each.</summary>
public static class LZ4Encoder
{
    /// <summary>One block per read of up to 64 KiB; <paramref name="output"/> is closed when done, also on failure.</summary>
    public static void Compress(Stream input, Stream output)
    {
        using (output)
        {
            var chunk = new byte[LZ4Header.MaxChunkSize];
            var block = new byte[LZ4Codec.MaximumOutputSize(LZ4Header.MaxChunkSize)];
            int read;
            while ((read = input.Read(chunk, 0, chunk.Length)) > 0)
            {
                var length = LZ4Codec.Encode(chunk.AsSpan(0, read), block);
                LZ4Header.WriteToStream(length, read, output);
                output.Write(block, 0, length);
            }
        }
    }
}
