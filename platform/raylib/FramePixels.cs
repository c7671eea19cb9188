using Platform.Engine;

namespace Platform.Raylib;

/// <summary>A copy of a drawn frame, RGBA bytes in rows from the top.</summary>
public sealed class FramePixels
{
    private readonly byte[] _rgba;

    public FramePixels(int width, int height, byte[] rgba)
    {
        if (width < 0 || height < 0 || rgba.Length != width * height * 4)
        {
            throw new ArgumentException($"{rgba.Length} bytes do not hold a {width} by {height} RGBA frame", nameof(rgba));
        }

        Width = width;
        Height = height;
        _rgba = rgba;
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>The RGBA bytes, rows from the top.</summary>
    public ReadOnlySpan<byte> Rgba => _rgba;

    /// <summary>The pixel at column x and row y, counted from the top left.</summary>
    public Color GetPixel(int x, int y)
    {
        if ((uint)x >= (uint)Width || (uint)y >= (uint)Height)
        {
            throw new ArgumentOutOfRangeException(nameof(x), $"({x}, {y}) lies outside the {Width} by {Height} frame");
        }

        var i = (y * Width + x) * 4;
        return new Color(_rgba[i] / 255f, _rgba[i + 1] / 255f, _rgba[i + 2] / 255f, _rgba[i + 3] / 255f);
    }
}
