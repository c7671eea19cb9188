/*
 * Checks glyph atlases and the text layout built on them, using real font metrics rather than
 * fixed numbers. The atlas tests look at glyph places, coverage and advances; the layout tests run
 * a TextGenerator and read its lines and size after Populate. Expected widths and heights are
 * mostly derived from the same font, through GetPreferredWidth and the atlas's line height.
 * Settings gives the layout tests a common base, which they vary with copies.
 */
using Platform.Engine;

namespace Platform.Raylib.Tests;

/// <summary>Text measured headless with the shipped font, rasterised by Raylib without a window.</summary>
public class RaylibFontRasterizerTests
{
    /// <summary>
    /// Shared by the tests of this class; the font file must have been copied beside the test
    /// binaries.
    /// </summary>
    private static readonly Font ShippedFont = new("DejaVuSans", Path.Combine(AppContext.BaseDirectory, "content", "fonts", "DejaVuSans.ttf"),
        new RaylibFontRasterizer());

    [Fact]
    public void The_shipped_font_rasterises_its_glyphs_into_one_atlas_per_size()
    {
        var atlas = ShippedFont.GetAtlas(32);

        // Asking again for a size must return the very same atlas, not an equal one built anew.
        Assert.Same(atlas, ShippedFont.GetAtlas(32));
        Assert.True(atlas.TryGetGlyph('A', out var a) && a.advance > 10 && a.size.Y > 15, $"A: {a.advance} {a.size}");
        Assert.True(atlas.TryGetGlyph('Ж', out _));
        Assert.InRange(atlas.ascent, 20f, 32f);
        Assert.InRange(atlas.lineHeight, 32f, 45f);
        // One byte a pixel: the glyphs' coverage, read as the alpha of white.
        Assert.Equal(TextureFormat.Alpha8, atlas.texture.format);
        Assert.Equal(atlas.texture.width * atlas.texture.height, atlas.texture.GetRawBytes().Length);
        // Reads one row across the middle of the letter. The glyph's uv is a fraction of the
        // atlas, so it is multiplied by width and height to get pixels.
        var coverage = Enumerable.Range(0, (int)a.size.X).Select(x => atlas.texture.GetPixel(
            (int)(a.uv.x * atlas.texture.width) + x, (int)((a.uv.y + a.uv.height / 2) * atlas.texture.height))).ToList();
        Assert.Contains(coverage, static pixel => pixel.a > 0.9f);
        Assert.All(coverage, static pixel => Assert.Equal((1f, 1f, 1f), (pixel.r, pixel.g, pixel.b)));
    }

    [Theory]
    [InlineData(12)]
    [InlineData(18)]
    [InlineData(27)]
    [InlineData(32)]
    [InlineData(64)]
    public void Glyphs_taller_than_the_pixel_size_keep_a_place_of_their_own_in_the_atlas(int pixelSize)
    {
        var atlas = new Font("DejaVuSans", ShippedFont.file, new RaylibFontRasterizer()).GetAtlas(pixelSize);
        var w = atlas.texture.width;
        var h = atlas.texture.height;
        // Codepoints the font lacks become a default glyph of zero size and are dropped together
        // with blank ones such as the space, which take no room.
        var places = Font.Codepoints.ToArray()
            .Select(codepoint => atlas.TryGetGlyph(codepoint, out var glyph) ? glyph : default)
            .Where(static glyph => glyph.size.X > 0 && glyph.size.Y > 0)
            .Select(glyph => (glyph.codepoint, x: glyph.uv.x * w, y: glyph.uv.y * h, glyph.size))
            .ToList();

        // Some glyphs (a capital with an accent, a rare Cyrillic letter) stand taller than the pixel size.
        Assert.Contains(places, place => place.size.Y > pixelSize);
        // Compares each pair once. Two places overlap only if they cross on both axes, and the
        // strict comparisons let neighbours touch: a glyph over x 0 to 10 does not overlap one
        // that starts at 10. The U+ codes name the culprits when the test fails.
        var overlaps = places.SelectMany((a, i) => places.Skip(i + 1)
                .Where(b => a.x < b.x + b.size.X && b.x < a.x + a.size.X && a.y < b.y + b.size.Y && b.y < a.y + a.size.Y)
                .Select(b => $"U+{a.codepoint:X4}/U+{b.codepoint:X4}"))
            .ToList();
        Assert.Empty(overlaps);
    }

    [Fact]
    public void Advances_keep_the_fonts_fractions_of_a_pixel_at_every_size()
    {
        var small = ShippedFont.GetAtlas(12);
        var large = ShippedFont.GetAtlas(48);

        foreach (var letter in "rnmilwЖшл")
        {
            Assert.True(small.TryGetGlyph(letter, out var a));
            Assert.True(large.TryGetGlyph(letter, out var b));
            // 48 is four times 12, so a quarter of the large advance must equal the small one to
            // three decimals. Rounded to whole pixels, "r" would give 17 / 4 = 4.25 against 4.
            Assert.Equal(b.advance / 4f, a.advance, 3);
        }

        // "r" moves the pen 4.24 px at 12 px: cut to 4 it leaves no room before the next stem.
        Assert.True(small.TryGetGlyph('r', out var r));
        Assert.InRange(r.advance, 4.2f, 4.3f);
    }

    /// <summary>
    /// Each row holds the text, the words whose width sets the wrapping limit, or null for no real
    /// limit, and the expected lines. A blank line survives, the space at a wrap is dropped, tags
    /// do not reach the lines, and a word longer than the limit is cut wherever it fills up.
    /// </summary>
    public static TheoryData<string, string?, string[]> Breaks => new()
    {
        { "one two three", null, ["one two three"] },
        { "one\ntwo\n\nthree", null, ["one", "two", "", "three"] },
        { "one two three", "one two", ["one two", "three"] },
        { "one one one", "one", ["one", "one", "one"] },
        { "abcdefghij", "abcd", ["abcd", "efgh", "ij"] },
        { "<i>one</i> <color=red>two</color> three", "one two", ["one two", "three"] },
    };

    [Theory]
    [MemberData(nameof(Breaks))]
    public void Lines_break_at_new_lines_and_wrap_at_spaces_or_inside_long_words(string text, string? fitting, string[] lines)
    {
        var generator = new TextGenerator();
        var settings = Settings(HorizontalWrapMode.Wrap);
        // Just wide enough for the fitting text, so wrapping depends on the font's real widths.
        var width = fitting is null ? 10_000f : generator.GetPreferredWidth(fitting, settings) + 0.5f;

        // The height of 1,000 is ample, so no line is lost to the Truncate setting and the test
        // sees wrapping alone.
        generator.Populate(text, settings, new Rect(0f, 0f, width, 1_000f));

        Assert.Equal(lines, generator.lines);
        Assert.True(generator.size.X <= width, $"{generator.size.X} > {width}");
    }

    [Fact]
    public void Rich_text_of_mixed_sizes_takes_the_height_of_its_largest_size_on_each_line()
    {
        var generator = new TextGenerator();
        var settings = Settings(HorizontalWrapMode.Overflow);
        // Line height for each pixel of font size, so that expected heights can be written as a
        // ratio times a size.
        var ratio40 = ShippedFont.GetAtlas(40).lineHeight / 40f;
        var ratio20 = ShippedFont.GetAtlas(20).lineHeight / 20f;

        var mixedWidth = generator.GetPreferredWidth("<size=40>H</size>h", settings);
        generator.Populate("<size=40>H</size>h", settings, new Rect(0f, 0f, 1_000f, 1_000f));
        // The 20-pixel "h" shares the line with the 40-pixel "H" and adds nothing to its height.
        Assert.Equal(ratio40 * 40f, generator.size.Y, 2);
        var separate = generator.GetPreferredWidth("H", settings with { fontSize = 40f }) + generator.GetPreferredWidth("h", settings);
        // Advances scale exactly with the size, so the widths agree whichever atlas the glyphs come from.
        Assert.Equal(separate, mixedWidth, 2);

        generator.Populate("<size=40>H</size>\nh", settings, new Rect(0f, 0f, 1_000f, 1_000f));
        // Now the sizes stand on separate lines, and their heights add up: 40 + 20 = 60.
        Assert.Equal(ratio40 * 60f, generator.size.Y, 2);

        // The percentage is taken of the base size, 85% of 20 being 17, and the tag's name may be
        // in capitals.
        generator.Populate("<SIZE=85%>small</SIZE>", settings, new Rect(0f, 0f, 1_000f, 1_000f));
        Assert.Equal(ratio20 * 17f, generator.size.Y, 2);
        var small = generator.size.X;
        Assert.InRange(generator.GetPreferredWidth("small", settings with { fontSize = 17f }), small - 2.5f, small + 2.5f);
    }

    [Fact]
    public void Lines_that_do_not_fit_the_height_are_left_out_unless_they_may_overflow()
    {
        var generator = new TextGenerator();
        var settings = Settings(HorizontalWrapMode.Overflow);
        var lineHeight = ShippedFont.GetAtlas(20).lineHeight;

        // Room for two and a half lines: a line that fits only in part is left out whole.
        generator.Populate("a\nb\nc", settings, new Rect(0f, 0f, 100f, lineHeight * 2.5f));
        Assert.Equal(["a", "b"], generator.lines);

        generator.Populate("a\nb\nc", settings with { verticalOverflow = VerticalWrapMode.Overflow }, new Rect(0f, 0f, 100f, lineHeight * 2.5f));
        Assert.Equal(["a", "b", "c"], generator.lines);
        generator.Populate("a\nb", settings with { lineSpacing = 1.5f, verticalOverflow = VerticalWrapMode.Overflow }, new Rect(0f, 0f, 100f, 100f));
        // Spacing counts for each line, the last included: 2 lines times 1.5 make 3 line heights.
        Assert.Equal(lineHeight * 3f, generator.size.Y, 2);
    }

    /// <summary>
    /// Truncate is the base for vertical overflow, so a test that wants lines past the rectangle
    /// has to ask for Overflow.
    /// </summary>
    private static TextGenerationSettings Settings(HorizontalWrapMode wrap) => new()
    {
        font = ShippedFont,
        fontSize = 20f,
        horizontalOverflow = wrap,
        verticalOverflow = VerticalWrapMode.Truncate,
    };
}
