using System.Numerics;
using Platform.Engine;

namespace Platform.Engine.Tests.ui.text;

/// <summary>A font stand-in whose glyphs are all half the size wide, with lines 1.25 sizes apart and the baseline one size down.</summary>
public sealed class MonospaceRasterizer : IFontRasterizer
{
    public int Calls { get; private set; }

    public FontAtlas Rasterize(string fontFile, int pixelSize, ReadOnlySpan<int> codepoints)
    {
        Calls++;
        var glyphs = new List<Glyph>();
        foreach (var codepoint in codepoints)
        {
            var size = codepoint == ' ' ? Vector2.Zero : new Vector2(pixelSize * 0.5f, pixelSize);
            glyphs.Add(new Glyph(codepoint, pixelSize * 0.5f, Vector2.Zero, size, new Rect(0f, 0f, 1f, 1f)));
        }

        return new FontAtlas(pixelSize, pixelSize, pixelSize * 1.25f, Texture2D.FromPixels("mono", 1, 1, [255, 255, 255, 255]), glyphs);
    }
}
