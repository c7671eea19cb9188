using System.Numerics;
using Platform.Engine;

namespace Game.Tests.Ui.Root.Effects;

/// <summary>A headless font whose glyphs are solid blocks half the size wide, lines 1.25 sizes apart.</summary>
public sealed class BlockFont : IFontRasterizer
{
    public static Font Create() => new("blocks", "blocks.ttf", new BlockFont());

    public FontAtlas Rasterize(string fontFile, int pixelSize, ReadOnlySpan<int> codepoints)
    {
        var glyphs = new List<Glyph>();
        foreach (var codepoint in codepoints)
        {
            glyphs.Add(new Glyph(codepoint, pixelSize * 0.5f, Vector2.Zero, new Vector2(pixelSize * 0.5f, pixelSize), new Rect(0f, 0f, 1f, 1f)));
        }

        return new FontAtlas(pixelSize, pixelSize, pixelSize * 1.25f, Texture2D.FromPixels("blocks", 1, 1, [255, 255, 255, 255]), glyphs);
    }
}
