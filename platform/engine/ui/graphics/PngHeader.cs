using System.Buffers.Binary;

namespace Platform.Engine;

/// <summary>Reads a PNG file's size from its header, so that headless runs know their sprites' sizes.</summary>
internal static class PngHeader
{
    private static ReadOnlySpan<byte> Signature => [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A];

    public static (int Width, int Height) ReadSize(string file)
    {
        Span<byte> header = stackalloc byte[24];
        using (var stream = File.OpenRead(file))
        {
            if (stream.ReadAtLeast(header, header.Length, throwOnEndOfStream: false) < header.Length)
            {
                throw new TextureException($"The picture \"{file}\" is too short to be a PNG file");
            }
        }

        // Signature, then the first chunk, which must be IHDR: length, type, width, height.
        if (!header[..8].SequenceEqual(Signature) || !header.Slice(12, 4).SequenceEqual("IHDR"u8))
        {
            throw new TextureException($"The picture \"{file}\" is not a PNG file");
        }

        var width = BinaryPrimitives.ReadInt32BigEndian(header.Slice(16, 4));
        var height = BinaryPrimitives.ReadInt32BigEndian(header.Slice(20, 4));
        if (width <= 0 || height <= 0)
        {
            throw new TextureException($"The picture \"{file}\" has no pixels ({width} by {height})");
        }

        return (width, height);
    }
}
