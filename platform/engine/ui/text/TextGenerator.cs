using System.Numerics;

namespace Platform.Engine;

/// <summary>
/// Lays a text out in a rectangle: rich-text styles, line breaks at "\n", wrapping at spaces (inside a word too long
/// for a line), line spacing, alignment and truncation. Glyphs come from the font's atlas at the text's largest
/// size on the screen; smaller parts are scaled down from it. The pen moves by unrounded advances and each glyph
/// lands on the whole screen pixel nearest to it, so glyphs stay sharp and keep the gaps their font gives them.
/// </summary>
public sealed class TextGenerator
{
    /// <summary>Bold glyphs are drawn twice this far apart (a part of their size) and advance by as much more.</summary>
    public const float BoldOffset = 0.04f;

    private readonly List<StyledChar> _chars = new();
    private readonly List<(int Start, int End)> _lineRanges = new();
    private readonly List<GlyphQuad> _quads = new();
    private readonly List<string> _lines = new();

    /// <summary>The characters of each line shown by the last layout, tags removed.</summary>
    public IReadOnlyList<string> lines => _lines;

    /// <summary>The width of the widest shown line and the height of the shown lines, in UI units.</summary>
    public Vector2 size { get; private set; }

    /// <summary>The atlas the last layout's glyphs come from; null without a font.</summary>
    public FontAtlas? atlas { get; private set; }

    internal IReadOnlyList<GlyphQuad> Quads => _quads;

    /// <summary>The width the text needs on one line per "\n" (the widest line).</summary>
    public float GetPreferredWidth(string text, TextGenerationSettings settings)
    {
        settings.horizontalOverflow = HorizontalWrapMode.Overflow;
        settings.verticalOverflow = VerticalWrapMode.Overflow;
        Populate(text, settings, new Rect(0f, 0f, 0f, 0f));
        return size.X;
    }

    /// <summary>The height the text needs when wrapped to the width.</summary>
    public float GetPreferredHeight(string text, TextGenerationSettings settings, float width)
    {
        settings.verticalOverflow = VerticalWrapMode.Overflow;
        Populate(text, settings, new Rect(0f, 0f, width, 0f));
        return size.Y;
    }

    /// <summary>Lays the text out in the rectangle (in the text's own space, y up).</summary>
    public void Populate(string text, TextGenerationSettings settings, Rect rect)
    {
        _quads.Clear();
        _lines.Clear();
        _lineRanges.Clear();
        size = Vector2.Zero;
        atlas = null;
        if (settings.font is null)
        {
            return;
        }

        RichText.Parse(text, settings.fontSize, settings.color, settings.fontStyle, settings.richText, _chars);
        var maxSize = settings.fontSize;
        foreach (var c in _chars)
        {
            maxSize = Math.Max(maxSize, c.Size);
        }

        var fontAtlas = settings.font.GetAtlas((int)MathF.Ceiling(maxSize * Math.Max(settings.scaleFactor, 0.01f)));
        atlas = fontAtlas;
        BreakLines(fontAtlas, settings.horizontalOverflow == HorizontalWrapMode.Wrap ? rect.width : float.PositiveInfinity);
        Place(fontAtlas, settings, rect);
    }

    private float Advance(FontAtlas fontAtlas, StyledChar c)
    {
        if (c.Value == '\n' || !fontAtlas.TryGetGlyph(c.Value, out var glyph))
        {
            return 0f;
        }

        return glyph.advance * c.Size / fontAtlas.pixelSize + (c.Bold ? c.Size * BoldOffset : 0f);
    }

    private void BreakLines(FontAtlas fontAtlas, float width)
    {
        var start = 0;
        var lineWidth = 0f;
        var lastSpace = -1;
        for (var i = 0; i < _chars.Count; i++)
        {
            var c = _chars[i];
            if (c.Value == '\n')
            {
                _lineRanges.Add((start, i));
                (start, lineWidth, lastSpace) = (i + 1, 0f, -1);
                continue;
            }

            var advance = Advance(fontAtlas, c);
            if (c.Value != ' ' && lineWidth + advance > width + 1e-3f && i > start)
            {
                // Break at the last space of the line (dropping it), else inside the word.
                var breakAt = lastSpace > start ? lastSpace : i;
                _lineRanges.Add((start, breakAt));
                start = lastSpace > start ? lastSpace + 1 : i;
                lineWidth = Width(fontAtlas, start, i);
                lastSpace = -1;
            }

            if (c.Value == ' ')
            {
                lastSpace = i;
            }

            lineWidth += advance;
        }

        _lineRanges.Add((start, _chars.Count));
    }

    private float Width(FontAtlas fontAtlas, int start, int end)
    {
        var width = 0f;
        for (var i = start; i < end; i++)
        {
            width += Advance(fontAtlas, _chars[i]);
        }

        return width;
    }

    private void Place(FontAtlas fontAtlas, TextGenerationSettings settings, Rect rect)
    {
        var lineHeightRatio = fontAtlas.lineHeight / fontAtlas.pixelSize;
        var ascentRatio = fontAtlas.ascent / fontAtlas.pixelSize;
        Span<float> heights = _lineRanges.Count <= 256 ? stackalloc float[_lineRanges.Count] : new float[_lineRanges.Count];
        var shown = 0;
        var total = 0f;
        var widest = 0f;
        for (var l = 0; l < _lineRanges.Count; l++)
        {
            var height = LineSize(l, settings.fontSize) * lineHeightRatio * settings.lineSpacing;
            if (settings.verticalOverflow == VerticalWrapMode.Truncate && total + height > rect.height + 1e-3f)
            {
                break;
            }

            heights[l] = height;
            total += height;
            widest = Math.Max(widest, Width(fontAtlas, _lineRanges[l].Start, _lineRanges[l].End));
            shown++;
        }

        size = new Vector2(widest, total);
        var alignX = (int)settings.alignment % 3 * 0.5f;
        var alignY = (int)settings.alignment / 3 * 0.5f;
        var top = rect.yMax - (rect.height - total) * alignY;
        for (var l = 0; l < shown; l++)
        {
            var (start, end) = _lineRanges[l];
            var baseline = top - LineSize(l, settings.fontSize) * ascentRatio;
            var pen = rect.xMin + (rect.width - Width(fontAtlas, start, end)) * alignX;
            AddLine(fontAtlas, start, end, pen, baseline, Math.Max(settings.scaleFactor, 0.01f));
            top -= heights[l];
        }
    }

    private void AddLine(FontAtlas fontAtlas, int start, int end, float pen, float baseline, float pixelsPerUnit)
    {
        var visible = new char[end - start];
        for (var i = start; i < end; i++)
        {
            var c = _chars[i];
            visible[i - start] = c.Value;
            if (!fontAtlas.TryGetGlyph(c.Value, out var glyph))
            {
                continue;
            }

            var scale = c.Size / fontAtlas.pixelSize;
            if (glyph.size.X > 0 && glyph.size.Y > 0)
            {
                var glyphTop = baseline + (fontAtlas.ascent - glyph.offset.Y) * scale;
                var left = MathF.Round((pen + glyph.offset.X * scale) * pixelsPerUnit) / pixelsPerUnit;
                var position = new Rect(left, glyphTop - glyph.size.Y * scale, glyph.size.X * scale, glyph.size.Y * scale);
                _quads.Add(new GlyphQuad(position, glyph.uv, c.Color, c.Bold, c.Italic));
            }

            pen += Advance(fontAtlas, c);
        }

        _lines.Add(new string(visible));
    }

    /// <summary>The largest character size on a line (the text's size on an empty line).</summary>
    private float LineSize(int line, float fallback)
    {
        var (start, end) = _lineRanges[line];
        var largest = 0f;
        for (var i = start; i < end; i++)
        {
            largest = Math.Max(largest, _chars[i].Size);
        }

        return largest > 0 ? largest : fallback;
    }
}
