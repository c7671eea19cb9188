using System.Buffers.Binary;

namespace Platform.Engine;

/// <summary>
/// A 2D texture read from a PNG file (the size comes from its header, the renderer decodes the bytes) or made of
/// RGBA pixels in memory, such as a font's glyph atlas.
/// </summary>
public sealed class Texture2D : Texture
{
    private static readonly byte[] PngSignature = [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];
    private static readonly Texture2D White = FromPixels("white", 1, 1, [255, 255, 255, 255]);

    private byte[]? _pixels;

    public Texture2D(string name, int width, int height, byte[]? encodedData = null)
        : base(name, width, height)
    {
        this.encodedData = encodedData;
    }

    /// <summary>The PNG bytes the texture was read from; null for a texture made in code.</summary>
    public byte[]? encodedData { get; }

    /// <summary>RGBA pixels, rows from the top, of a texture made of pixels; empty otherwise.</summary>
    public ReadOnlySpan<byte> pixels => _pixels;

    /// <summary>Smooth scaling; false samples the nearest pixel.</summary>
    public bool bilinear { get; set; } = true;

    /// <summary>A 1 by 1 white texture, which untextured graphics draw with.</summary>
    public static Texture2D whiteTexture => White;

    /// <summary>A texture of RGBA pixels, rows from the top.</summary>
    public static Texture2D FromPixels(string name, int width, int height, byte[] rgba)
    {
        if (width <= 0 || height <= 0 || rgba.Length != width * height * 4)
        {
            throw new ArgumentException($"{rgba.Length} bytes do not hold a {width} by {height} RGBA picture", nameof(rgba));
        }

        return new Texture2D(name, width, height) { _pixels = rgba };
    }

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
