namespace Platform.Engine;

/// <summary>Rasterises a TTF font at one pixel size into a glyph atlas; the host provides it (headless tests may use their own).</summary>
public interface IFontRasterizer
{
    /// <summary>The glyphs of the codepoints the font has, packed into one texture.</summary>
    FontAtlas Rasterize(string fontFile, int pixelSize, ReadOnlySpan<int> codepoints);
}
