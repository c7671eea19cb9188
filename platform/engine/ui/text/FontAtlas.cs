namespace Platform.Engine;

/// <summary>A font's glyphs at one pixel size, packed into one texture.</summary>
public sealed class FontAtlas
{
    private readonly Dictionary<int, Glyph> _glyphs;

    public FontAtlas(int pixelSize, float ascent, float lineHeight, Texture2D texture, IEnumerable<Glyph> glyphs)
    {
        this.pixelSize = pixelSize;
        this.ascent = ascent;
        this.lineHeight = lineHeight;
        this.texture = texture;
        _glyphs = glyphs.ToDictionary(static g => g.codepoint);
    }

    public int pixelSize { get; }

    /// <summary>Pixels from the top of a line to its baseline.</summary>
    public float ascent { get; }

    /// <summary>Pixels from the top of one line to the top of the next.</summary>
    public float lineHeight { get; }

    public Texture2D texture { get; }

    /// <summary>The glyph of the codepoint, else the font's question mark, else nothing.</summary>
    public bool TryGetGlyph(int codepoint, out Glyph glyph) =>
        _glyphs.TryGetValue(codepoint, out glyph) || _glyphs.TryGetValue('?', out glyph);
}
