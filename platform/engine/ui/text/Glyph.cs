using System.Numerics;

namespace Platform.Engine;

/// <summary>One rasterised character in atlas pixels: how far it moves the pen, where its bitmap sits and where it is in the atlas.</summary>
public readonly struct Glyph(int codepoint, float advance, Vector2 offset, Vector2 size, Rect uv)
{
    public int codepoint { get; } = codepoint;

    /// <summary>Pen movement to the next character.</summary>
    public float advance { get; } = advance;

    /// <summary>The bitmap's top-left corner from the pen at the top of the line (y grows downwards).</summary>
    public Vector2 offset { get; } = offset;

    /// <summary>The bitmap's size; zero for blanks.</summary>
    public Vector2 size { get; } = size;

    /// <summary>The bitmap in the atlas texture, in texture coordinates from the lower left.</summary>
    public Rect uv { get; } = uv;
}
