using System.Buffers.Binary;

namespace Platform.Engine;

/// <summary>
/// A 2D texture read from a PNG file (the size comes from its header, the renderer decodes the bytes) or made of pixels
/// in memory: 8-bit RGBA, one 8-bit channel (read as red, or as the alpha of white), one float channel or four float channels. Pixels are kept in rows from the top; pixel
/// coordinates count from the lower left. Writes reach the device at <see cref="Apply"/>.
/// </summary>
public sealed class Texture2D : Texture
{
    private static readonly byte[] PngSignature = [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];
    private static readonly Texture2D White = FromPixels("white", 1, 1, [255, 255, 255, 255]);
    private static readonly Texture2D Black = FromPixels("black", 1, 1, [0, 0, 0, 255]);
    private static readonly Texture2D Grey = FromPixels("grey", 1, 1, [128, 128, 128, 255]);

    private byte[]? _pixels;
    private float[]? _floats;

    public Texture2D(string name, int width, int height, byte[]? encodedData = null)
        : base(name, width, height)
    {
        this.encodedData = encodedData;
    }

    /// <summary>A texture of that size and format with every pixel zero.</summary>
    public Texture2D(int width, int height, TextureFormat format = TextureFormat.RGBA32) : base(string.Empty, width, height)
    {
        Allocate(width, height, format);
    }

    /// <summary>The PNG bytes the texture was read from; null for a texture made in code.</summary>
    public byte[]? encodedData { get; }

    public TextureFormat format { get; private set; } = TextureFormat.RGBA32;

    /// <summary>RGBA pixels, rows from the top, of an RGBA texture made of pixels; empty otherwise.</summary>
    public ReadOnlySpan<byte> pixels => format == TextureFormat.RGBA32 ? _pixels : default;

    /// <summary>Smooth scaling; false samples the nearest pixel.</summary>
    public bool bilinear
    {
        get => filterMode == FilterMode.Bilinear;
        set => filterMode = value ? FilterMode.Bilinear : FilterMode.Point;
    }

    /// <summary>True for a texture made of pixels, which can be read and written.</summary>
    public bool isReadable => _pixels is not null || _floats is not null;

    /// <summary>A 1 by 1 white texture, which untextured graphics draw with.</summary>
    public static Texture2D whiteTexture => White;

    /// <summary>The built-in texture of that name ("white", "black", "grey"), which shader defaults name.</summary>
    public static Texture2D Builtin(string name) => name switch
    {
        "white" => White,
        "black" => Black,
        "grey" or "gray" => Grey,
        _ => throw new FormatException($"There is no built-in texture \"{name}\""),
    };

    /// <summary>A texture of RGBA pixels, rows from the top.</summary>
    public static Texture2D FromPixels(string name, int width, int height, byte[] rgba) => FromPixels(name, width, height, rgba, TextureFormat.RGBA32);

    /// <summary>A texture of 8-bit pixels in the format (RGBA32, R8 or Alpha8), rows from the top; it keeps the array.</summary>
    public static Texture2D FromPixels(string name, int width, int height, byte[] data, TextureFormat format)
    {
        var size = format switch
        {
            TextureFormat.RGBA32 => 4,
            TextureFormat.R8 or TextureFormat.Alpha8 => 1,
            _ => throw new ArgumentException($"A {format} texture is not made of bytes", nameof(format)),
        };
        if (width <= 0 || height <= 0 || data.Length != width * height * size)
        {
            throw new ArgumentException($"{data.Length} bytes do not hold a {width} by {height} {format} picture", nameof(data));
        }

        return new Texture2D(name, width, height) { _pixels = data, format = format };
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

    /// <summary>The pixel at column x and row y from the lower left; a one-channel texture's value is in red (alpha 1), an alpha one's in alpha (white).</summary>
    public Color GetPixel(int x, int y)
    {
        var i = Index(x, y);
        return format switch
        {
            TextureFormat.RGBA32 => new Color(_pixels![i * 4] / 255f, _pixels[i * 4 + 1] / 255f, _pixels[i * 4 + 2] / 255f, _pixels[i * 4 + 3] / 255f),
            TextureFormat.R8 => new Color(_pixels![i] / 255f, 0f, 0f, 1f),
            TextureFormat.Alpha8 => new Color(1f, 1f, 1f, _pixels![i] / 255f),
            TextureFormat.RGBAFloat => new Color(_floats![i * 4], _floats[i * 4 + 1], _floats[i * 4 + 2], _floats[i * 4 + 3]),
            _ => new Color(_floats![i], 0f, 0f, 1f),
        };
    }

    public void SetPixel(int x, int y, Color color) => Store(Index(x, y), color);

    /// <summary>Writes every pixel: left to right, rows from the bottom.</summary>
    public void SetPixels(Color[] colors)
    {
        Readable();
        if (colors.Length != width * height)
        {
            throw new ArgumentException($"{colors.Length} colours do not fill a {width} by {height} texture", nameof(colors));
        }

        for (var i = 0; i < colors.Length; i++)
        {
            Store(Row(i / width) * width + i % width, colors[i]);
        }
    }

    /// <summary>Replaces the raw pixels (rows from the top) of an 8-bit texture: four bytes a pixel for RGBA, one for R8 and Alpha8.</summary>
    public void SetPixelData(byte[] data)
    {
        Readable();
        if (_pixels is null || data.Length != _pixels.Length)
        {
            throw new ArgumentException($"{data.Length} bytes do not fill a {width} by {height} {format} texture", nameof(data));
        }

        data.CopyTo(_pixels, 0);
    }

    /// <summary>Replaces the raw pixels (rows from the top) of a float texture: one float a pixel for RFloat, four for RGBAFloat.</summary>
    public void SetPixelData(float[] data)
    {
        Readable();
        if (_floats is null || data.Length != _floats.Length)
        {
            throw new ArgumentException($"{data.Length} floats do not fill a {width} by {height} {format} texture", nameof(data));
        }

        data.CopyTo(_floats, 0);
    }

    /// <summary>The raw 8-bit pixels, rows from the top (empty for a float texture).</summary>
    public ReadOnlySpan<byte> GetRawBytes() => _pixels;

    /// <summary>The raw float pixels, rows from the top (empty for an 8-bit texture).</summary>
    public ReadOnlySpan<float> GetRawFloats() => _floats;

    /// <summary>Sends the written pixels to the device before the next draw.</summary>
    public void Apply()
    {
        Readable();
        contentVersion++;
    }

    /// <summary>
    /// Sends the written pixels to the device before the next draw; made no longer readable, the texture lets its pixels go
    /// once a device holds them (<see cref="OnUploaded"/>), after which it can be neither read nor written. Mipmaps are not kept.
    /// </summary>
    public void Apply(bool updateMipmaps, bool makeNoLongerReadable)
    {
        Apply();
        releasesPixelsOnUpload = makeNoLongerReadable;
    }

    /// <summary>Whether the pixels go once a device holds them.</summary>
    public bool releasesPixelsOnUpload { get; private set; }

    /// <summary>A device took the pixels: a texture made no longer readable lets them go.</summary>
    public void OnUploaded()
    {
        if (releasesPixelsOnUpload)
        {
            _pixels = null;
            _floats = null;
        }
    }

    /// <summary>Resizes (and reformats) the texture; every pixel becomes zero.</summary>
    public void Reinitialize(int newWidth, int newHeight, TextureFormat? newFormat = null)
    {
        Readable();
        Allocate(newWidth, newHeight, newFormat ?? format);
        contentVersion++;
    }

    private void Allocate(int newWidth, int newHeight, TextureFormat newFormat)
    {
        if (newWidth <= 0 || newHeight <= 0)
        {
            throw new ArgumentException($"A texture cannot be {newWidth} by {newHeight}");
        }

        width = newWidth;
        height = newHeight;
        format = newFormat;
        _floats = newFormat switch
        {
            TextureFormat.RFloat => new float[newWidth * newHeight],
            TextureFormat.RGBAFloat => new float[newWidth * newHeight * 4],
            _ => null,
        };
        _pixels = newFormat switch
        {
            TextureFormat.RGBA32 => new byte[newWidth * newHeight * 4],
            TextureFormat.R8 or TextureFormat.Alpha8 => new byte[newWidth * newHeight],
            _ => null,
        };
    }

    private void Store(int i, Color color)
    {
        switch (format)
        {
            case TextureFormat.RGBA32:
                _pixels![i * 4] = ToByte(color.r);
                _pixels[i * 4 + 1] = ToByte(color.g);
                _pixels[i * 4 + 2] = ToByte(color.b);
                _pixels[i * 4 + 3] = ToByte(color.a);
                break;
            case TextureFormat.R8:
                _pixels![i] = ToByte(color.r);
                break;
            case TextureFormat.Alpha8:
                _pixels![i] = ToByte(color.a);
                break;
            case TextureFormat.RGBAFloat:
                _floats![i * 4] = color.r;
                _floats[i * 4 + 1] = color.g;
                _floats[i * 4 + 2] = color.b;
                _floats[i * 4 + 3] = color.a;
                break;
            default:
                _floats![i] = color.r;
                break;
        }
    }

    private int Index(int x, int y)
    {
        Readable();
        if ((uint)x >= (uint)width || (uint)y >= (uint)height)
        {
            throw new ArgumentOutOfRangeException(nameof(x), $"({x}, {y}) lies outside the {width} by {height} texture {name}");
        }

        return Row(y) * width + x;
    }

    private int Row(int y) => height - 1 - y;

    private void Readable()
    {
        if (!isReadable)
        {
            throw new InvalidOperationException($"The texture {name} was read from a file: its pixels cannot be read or written");
        }
    }

    private static byte ToByte(float value) => (byte)MathF.Round(Math.Clamp(float.IsNaN(value) ? 0f : value, 0f, 1f) * 255f);
}
