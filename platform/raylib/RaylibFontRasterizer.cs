using System.Numerics;
using Platform.Engine;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Platform.Raylib;

/// <summary>
/// Rasterises TTF fonts with Raylib's font loading, which needs no window, into engine glyph atlases. Pen advances come
/// unrounded from the font's metrics: Raylib's whole-pixel ones fall short by up to a pixel a glyph, so that at small
/// sizes neighbours such as "rn" touch. The few glyphs taller than the pixel size (accented capitals, some rare
/// letters) keep their whole place in the atlas: Raylib's warning about each of them says nothing wrong here and is
/// not printed.
/// </summary>
public sealed unsafe class RaylibFontRasterizer : IFontRasterizer
{
    private const int Padding = 2;

    private const string TallGlyphWarning = "size is bigger than expected font size";

    public FontAtlas Rasterize(string fontFile, int pixelSize, ReadOnlySpan<int> codepoints)
    {
        var data = File.ReadAllBytes(fontFile);
        GlyphInfo* glyphs;
        fixed (byte* bytes = data)
        fixed (int* points = codepoints)
        using (DriverLog.Quiet(TallGlyphWarning))
        {
            glyphs = LoadFontData(bytes, data.Length, pixelSize, points, codepoints.Length, FontType.Default);
        }

        if (glyphs == null)
        {
            throw new FontException($"The font \"{fontFile}\" could not be read as a TTF font");
        }

        var advances = new TrueTypeAdvances(data, fontFile);
        var count = codepoints.Length;
        Rectangle* rects = null;
        var image = GenImageFontAtlas(glyphs, &rects, count, pixelSize, Padding, 0);
        try
        {
            // White glyphs over their coverage: the coverage alone is kept, as the alpha of white.
            ImageFormat(&image, PixelFormat.UncompressedGrayAlpha);
            var grayAlpha = new ReadOnlySpan<byte>(image.Data, image.Width * image.Height * 2);
            var coverage = new byte[image.Width * image.Height];
            for (var i = 0; i < coverage.Length; i++)
            {
                coverage[i] = grayAlpha[2 * i + 1];
            }

            var texture = Platform.Engine.Texture2D.FromPixels($"{Path.GetFileNameWithoutExtension(fontFile)} {pixelSize}px", image.Width, image.Height, coverage, TextureFormat.Alpha8);
            // Nothing reads an atlas's pixels back: the device's copy is the only one kept once drawn.
            texture.Apply(updateMipmaps: false, makeNoLongerReadable: true);
            var list = new List<Glyph>(count);
            for (var i = 0; i < count; i++)
            {
                list.Add(ToGlyph(glyphs[i], rects[i], advances.Advance(glyphs[i].Value, pixelSize), image.Width, image.Height));
            }

            return new FontAtlas(pixelSize, Ascent(list, pixelSize), LineHeight(list, pixelSize), texture, list);
        }
        finally
        {
            UnloadImage(image);
            MemFree(rects);
            UnloadFontData(glyphs, count);
        }
    }

    private static Glyph ToGlyph(GlyphInfo info, Rectangle rect, float fontAdvance, int width, int height)
    {
        var advance = fontAdvance > 0f ? fontAdvance : rect.Width;
        // Atlas rows count from the top; engine texture coordinates from the bottom.
        var uv = new Rect(rect.X / width, (height - rect.Y - rect.Height) / height, rect.Width / width, rect.Height / height);
        return new Glyph(info.Value, advance, new Vector2(info.OffsetX, info.OffsetY), new Vector2(rect.Width, rect.Height), uv);
    }

    /// <summary>The baseline: the foot of a capital H, from the top of the line.</summary>
    private static float Ascent(List<Glyph> glyphs, int pixelSize)
    {
        var h = glyphs.FirstOrDefault(static g => g.codepoint == 'H');
        return h.size.Y > 0 ? h.offset.Y + h.size.Y : pixelSize * 0.8f;
    }

    /// <summary>The lowest foot of any glyph, so that descenders of one line clear the next.</summary>
    private static float LineHeight(List<Glyph> glyphs, int pixelSize) =>
        Math.Max(pixelSize, glyphs.Where(static g => g.size.Y > 0).Select(static g => g.offset.Y + g.size.Y).DefaultIfEmpty(pixelSize).Max());
}
