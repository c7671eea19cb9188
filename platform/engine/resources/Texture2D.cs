using System.Buffers.Binary;

namespace Platform.Engine;

/// <summary>A 2D texture read from a PNG file; the size comes from its header, the renderer decodes the bytes.</summary>
public sealed class Texture2D : Texture
{
    private static readonly byte[] PngSignature = [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];

    public Texture2D(string name, int width, int height, byte[]? encodedData = null)
        : base(name, width, height)
    {
        this.encodedData = encodedData;
    }

    /// <summary>The PNG bytes the texture was read from; null for a texture made in code.</summary>
    public byte[]? encodedData { get; }

    /// <summary>Reads the size from a PNG file's header; anything that is not a PNG fails with <see cref="ResourceFormatException"/>.</summary>
    public static Texture2D FromPng(string name, byte[] png)
    {
        // Signature, then the IHDR chunk: length, type, width, height (big-endian).
        if (png.Length < 24 || !png.AsSpan(0, 8).SequenceEqual(PngSignature) || !png.AsSpan(12, 4).SequenceEqual("IHDR"u8))
        {
            throw new ResourceFormatException($"Texture \"{name}\" is not a PNG file");
        }

        var width = BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(16, 4));
        var height = BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(20, 4));
        if (width <= 0 || height <= 0)
        {
            throw new ResourceFormatException($"Texture \"{name}\" has the size {width}x{height}");
        }

        return new Texture2D(name, width, height, png);
    }
}
