/*
 * Checks text layout and drawing: preferred sizes, line breaks, rich text tags, alignment, pixel
 * snapping, best fit and the choice of atlas size. The tests place a Text in a UiScene, set its
 * properties, call Step and then read the generated lines and mesh. MonospaceRasterizer keeps the
 * sums simple: at font size s a glyph advances s / 2 and a line takes 1.25 s. The default font is
 * set before a label is made.
 */
using System.Numerics;
using Platform.Engine;
using Platform.Engine.Tests.ui;

namespace Platform.Engine.Tests.ui.text;

public class TextTests
{
    [Fact]
    public void A_text_reports_its_size_to_layouts_and_follows_its_canvas_scale_for_the_atlas()
    {
        using var ui = new UiScene();
        var rasterizer = new MonospaceRasterizer();
        ui.Runtime.Fonts.defaultFont = new Font("mono", "mono.ttf", rasterizer);
        ui.Scaler.scaleFactor = 2f;
        var label = ui.Element("label", new Vector2(40f, 100f)).sceneObject.AddComponent<Text>();
        label.fontSize = 10f;
        label.text = "abcd efgh";

        // Nine characters of 5 units make 45, the width without wrapping. The element is only 40
        // wide, so the height counts two lines of 12.5.
        Assert.Equal(45f, label.preferredWidth);
        Assert.Equal(2 * 12.5f, label.preferredHeight);
        ui.Step();

        Assert.Equal(["abcd", "efgh"], label.cachedTextGenerator.lines);
        // Font size 10 at canvas scale 2 needs an atlas of 20 pixels, while the sizes above stay
        // in canvas units.
        Assert.Equal(20, label.cachedTextGenerator.atlas!.pixelSize);
        Assert.Same(label.cachedTextGenerator.atlas.texture, label.mainTexture);
        // Four vertices for each of the eight letters; the space has a glyph of zero size and adds
        // none.
        Assert.Equal(8 * 4, label.mesh.currentVertCount);
    }

    [Fact]
    public void A_resize_that_keeps_the_canvas_size_in_units_redraws_its_texts_from_the_atlas_of_the_new_scale()
    {
        using var ui = new UiScene(960, 540);
        ui.Runtime.Fonts.defaultFont = new Font("mono", "mono.ttf", new MonospaceRasterizer());
        ui.Scaler.uiScaleMode = ScaleMode.ScaleWithScreenSize;
        ui.Scaler.referenceResolution = new Vector2(1280f, 720f);
        var label = ui.Element("label", new Vector2(400f, 100f)).sceneObject.AddComponent<Text>();
        label.fontSize = 20f;
        label.text = "abcd";
        var nested = ui.Element("nested", new Vector2(400f, 100f));
        nested.sceneObject.AddComponent<Canvas>();
        var inNested = ui.Element("inner", new Vector2(400f, 100f), parent: nested).sceneObject.AddComponent<Text>();
        inNested.fontSize = 20f;
        inNested.text = "efgh";
        ui.Step();
        // The scale is 960 / 1280 = 0.75, so font size 20 is drawn from a 15 pixel atlas.
        Assert.Equal(15, label.cachedTextGenerator.atlas!.pixelSize);

        ui.Runtime.Screen.width = 1920;
        ui.Runtime.Screen.height = 1080;
        ui.Step();

        // The canvas measures 1280 by 720 units before and after, so a change of its size cannot
        // trigger the redraw. Only the scale moves, to 1920 / 1280 = 1.5, and 20 * 1.5 = 30, for
        // the nested canvas as well.
        Assert.Equal(new Vector2(1280f, 720f), ui.Canvas.rectTransform.rect.size);
        Assert.Equal(30, label.cachedTextGenerator.atlas!.pixelSize);
        Assert.Equal(30, inNested.cachedTextGenerator.atlas!.pixelSize);
        Assert.Same(label.cachedTextGenerator.atlas.texture, label.mainTexture);
    }

    /// <summary>
    /// Bold draws a glyph twice, so the first row expects 4 * 2 * 4 = 32 vertices. In the last row
    /// the unreadable colour leaves its opening tag visible, 16 characters plus the x, yet the
    /// closing tag is still swallowed.
    /// </summary>
    [Theory]
    [InlineData("<b>bold</b>", "bold", 4, 2)]
    [InlineData("<color=#00FF00>g</color>x", "gx", 2, 1)]
    [InlineData("<unknown>x", "<unknown>x", 10, 1)]
    [InlineData("a<b", "a<b", 3, 1)]
    [InlineData("<color=nonsense>x</color>", "<color=nonsense>x", 17, 1)]
    public void Rich_text_tags_style_the_text_and_anything_else_shows_as_it_stands(string text, string shown, int glyphs, int quadsPerGlyph)
    {
        using var ui = new UiScene();
        ui.Runtime.Fonts.defaultFont = new Font("mono", "mono.ttf", new MonospaceRasterizer());
        var label = ui.Element("label", new Vector2(1000f, 100f)).sceneObject.AddComponent<Text>();
        label.text = text;
        ui.Step();

        Assert.Equal([shown], label.cachedTextGenerator.lines);
        Assert.Equal(glyphs * quadsPerGlyph * 4, label.mesh.currentVertCount);
    }

    [Fact]
    public void Coloured_runs_keep_the_text_alpha_and_alignment_moves_the_lines()
    {
        using var ui = new UiScene();
        ui.Runtime.Fonts.defaultFont = new Font("mono", "mono.ttf", new MonospaceRasterizer());
        var label = ui.Element("label", new Vector2(100f, 100f)).sceneObject.AddComponent<Text>();
        label.fontSize = 20f;
        label.color = new Color(0f, 0f, 0f, 0.5f);
        label.alignment = TextAnchor.LowerRight;
        label.text = "<color=red>ab</color>";
        ui.Step();

        var vertices = label.mesh.vertices.ToArray();
        // The tag supplies red, green and blue; the alpha of 0.5 comes from the label.
        Assert.All(vertices, static v => Assert.Equal(new Color(1f, 0f, 0f, 0.5f), v.color));
        Assert.Equal(50f, vertices.Max(static v => v.position.X), 3);
        // The box is centred on zero, so its bottom is at -50. The one line is 25 high and starts
        // at -25, and its baseline lies 20 lower, at -45, where the glyphs end.
        Assert.Equal(-50f + 25f - 20f, vertices.Min(static v => v.position.Y), 3);
    }
    /// <summary>
    /// The exact places are -50, -44.6, -39.2 and -33.8. Scale 1 rounds them to whole units; at
    /// scale 2 a pixel is half a unit, so -44.6 becomes -89.2 pixels, then -89, then -44.5.
    /// Rounding the advance itself to 5 would put the last glyph at -35.
    /// </summary>
    [Theory]
    [InlineData(1f, new[] { -50f, -45f, -39f, -34f })]
    [InlineData(2f, new[] { -50f, -44.5f, -39f, -34f })]
    public void Glyphs_move_by_unrounded_advances_and_each_lands_on_a_whole_screen_pixel(float scale, float[] lefts)
    {
        using var ui = new UiScene();
        ui.Runtime.Fonts.defaultFont = new Font("mono", "mono.ttf", new MonospaceRasterizer());
        ui.Scaler.scaleFactor = scale;
        var label = ui.Element("label", new Vector2(100f, 100f)).sceneObject.AddComponent<Text>();
        label.fontSize = 10f;
        label.alignment = TextAnchor.UpperLeft;
        // Bold moves the pen 5.4 units a glyph; the second drawing of each glyph is the bold shift, not a place.
        label.text = "<b>aaaa</b>";
        ui.Step();

        var firstDrawings = label.mesh.vertices.ToArray().Chunk(4).Where(static (_, i) => i % 2 == 0);
        Assert.Equal(lefts, firstDrawings.Select(static quad => quad.Min(static v => v.position.X)).Select(static x => MathF.Round(x, 3)));
        Assert.Equal(21.6f, label.preferredWidth, 3);
    }

    /// <summary>
    /// In the third row size 16 gives 12 * 8 = 96 units in a width of 100, while 17 needs 102 and
    /// wraps to two lines, 42.5 high in a box of 40. In the last row size 10 fits 20 letters a
    /// line; 11 fits 18, and its three lines need 41.25.
    /// </summary>
    [Theory]
    [InlineData("abcd", false, 20f, new[] { "abcd" })]
    [InlineData("abcdefghijkl", false, 20f, new[] { "abcdefghij", "kl" })]
    [InlineData("abcdefghijkl", true, 16f, new[] { "abcdefghijkl" })]
    [InlineData("ab\ncd", true, 16f, new[] { "ab", "cd" })]
    [InlineData("abcdefghijklmnopqrstuvwxyzabcdefghijklmn", true, 10f, new[] { "abcdefghijklmnopqrst", "uvwxyzabcdefghijklmn" })]
    public void Best_fit_shrinks_a_text_until_its_lines_fit_whole_and_stops_at_the_minimum(string text, bool bestFit, float size, string[] lines)
    {
        using var ui = new UiScene();
        var rasterizer = new MonospaceRasterizer();
        ui.Runtime.Fonts.defaultFont = new Font("mono", "mono.ttf", rasterizer);
        var label = ui.Element("label", new Vector2(100f, 40f)).sceneObject.AddComponent<Text>();
        label.fontSize = 20f;
        label.resizeTextForBestFit = bestFit;
        label.verticalOverflow = VerticalWrapMode.Overflow;
        label.text = text;
        ui.Step();

        Assert.Equal(size, label.fontSizeUsedForBestFit);
        Assert.Equal(lines, label.cachedTextGenerator.lines);
        // The preferred width follows the set font size of 20, 10 units a letter, even when best
        // fit draws smaller.
        Assert.Equal(text.Split('\n').Max(static line => line.Length) * 10f, label.preferredWidth);
        // The search may not build an atlas for each size it tries, as going from 20 down to 10
        // one by one would.
        Assert.True(rasterizer.Calls <= 3, $"{rasterizer.Calls} atlases made");
    }
}
