/*
 * Checks the mesh an Image builds for its sliced, filled, tiled and simple types, and the sizes it
 * reports to layouts. Make creates the image without stepping, so a test can set more properties
 * first; ui.Step must then run before the mesh is read. Distinct reduces vertices to their grid
 * lines and Area adds up the triangles. Positions are relative to the pivot at the centre of the
 * rectangle.
 */
using System.Numerics;
using Platform.Engine;
using Platform.Engine.Tests.ui;

namespace Platform.Engine.Tests.ui.graphics;

public class ImageTests
{
    private static readonly Texture2D Texture = Texture2D.FromPixels("test", 64, 32, new byte[64 * 32 * 4]);
    /// <summary>
    /// Takes the texture's left half with borders of 8 px; Plain takes the right half, so its U
    /// coordinates start at 0.5.
    /// </summary>
    private static readonly Sprite Framed = Sprite.Create(Texture, new Rect(0f, 0f, 32f, 32f), new Vector2(0.5f), 100f, new Vector4(8f));
    private static readonly Sprite Plain = Sprite.Create(Texture, new Rect(32f, 0f, 32f, 32f), new Vector2(0.5f));

    [Fact]
    public void A_sliced_image_keeps_its_corners_and_stretches_its_edges_and_centre()
    {
        using var ui = new UiScene();
        var image = Make(ui, Framed, ImageType.Sliced, new Vector2(100f, 40f));
        ui.Step();

        // Nine patches of 4 vertices. The borders fall at 8 and 24 px of a texture 64 px wide,
        // hence U = 0.125 and 0.375.
        Assert.Equal(36, image.mesh.currentVertCount);
        Assert.Equal([-50f, -42f, 42f, 50f], Distinct(image, static v => v.position.X));
        Assert.Equal([-20f, -12f, 12f, 20f], Distinct(image, static v => v.position.Y));
        Assert.Equal([0f, 0.125f, 0.375f, 0.5f], Distinct(image, static v => v.uv0.X));

        image.fillCenter = false;
        image.rectTransform.sizeDelta = new Vector2(12f, 12f);
        ui.Step();
        // The borders shrink to 6 each, leaving the edges no length: four corners.
        Assert.Equal(16, image.mesh.currentVertCount);
        Assert.Equal([-6f, 0f, 6f], Distinct(image, static v => v.position.X));
    }

    /// <summary>
    /// Columns are method, origin, amount, clockwise and the expected share of the area. A radial
    /// fill goes by area, not by true angle: 0.125 of a turn in an 80 by 40 image gives 400 px²,
    /// half of a 40 by 20 quarter, where a real 45 degree cut would give 200 or 600.
    /// </summary>
    public static TheoryData<FillMethod, int, float, bool, float> Fills => new()
    {
        { FillMethod.Horizontal, 0, 0.3f, true, 0.3f },
        { FillMethod.Vertical, 1, 0.8f, true, 0.8f },
        { FillMethod.Radial360, 0, 1f, true, 1f },
        { FillMethod.Radial360, 0, 0.5f, true, 0.5f },
        { FillMethod.Radial360, 2, 0.25f, false, 0.25f },
        { FillMethod.Radial360, 1, 0.125f, true, 0.125f },
        { FillMethod.Radial180, 0, 0.5f, true, 0.5f },
        { FillMethod.Radial180, 3, 1f, false, 1f },
        { FillMethod.Radial90, 0, 0.5f, true, 0.5f },
        { FillMethod.Radial90, 2, 1f, false, 1f },
        { FillMethod.Radial360, 0, 0f, true, 0f },
    };

    [Theory]
    [MemberData(nameof(Fills))]
    public void A_filled_image_covers_the_share_of_its_rectangle_the_fill_gives(FillMethod method, int origin, float amount, bool clockwise,
        float share)
    {
        using var ui = new UiScene();
        var image = Make(ui, Plain, ImageType.Filled, new Vector2(80f, 40f));
        image.fillMethod = method;
        image.fillOrigin = origin;
        image.fillAmount = amount;
        image.fillClockwise = clockwise;
        ui.Step();

        Assert.Equal(share * 80f * 40f, Area(image), 1);
        // The area alone would not reveal a fill of the right size that sticks out of the
        // rectangle.
        Assert.All(image.mesh.vertices.ToArray(), v => Assert.True(Math.Abs(v.position.X) <= 40.001f && Math.Abs(v.position.Y) <= 20.001f));
    }

    [Fact]
    public void A_quarter_radial_fill_from_the_bottom_turning_clockwise_covers_the_lower_left_quarter()
    {
        using var ui = new UiScene();
        var image = Make(ui, Plain, ImageType.Filled, new Vector2(40f, 40f));
        // Sets the amount alone, so the test also pins the default method, origin and direction.
        image.fillAmount = 0.25f;
        ui.Step();

        Assert.All(image.mesh.vertices.ToArray(), v => Assert.True(v.position.X <= 0.001f && v.position.Y <= 0.001f, $"{v.position}"));
    }

    [Fact]
    public void Images_report_their_sprite_size_to_layouts_and_size_themselves_to_it()
    {
        using var ui = new UiScene();
        // Halves the sizes: 32 px * 50 / 100 = 16. A sliced image prefers just its two borders, 16
        // px * 0.5 = 8.
        ui.Canvas.referencePixelsPerUnit = 50f;
        var image = Make(ui, Plain, ImageType.Simple, new Vector2(10f, 10f));

        Assert.Equal(16f, image.preferredWidth);
        image.type = ImageType.Sliced;
        image.sprite = Framed;
        Assert.Equal(8f, image.preferredHeight);
        image.type = ImageType.Simple;
        image.SetNativeSize();
        Assert.Equal(new Vector2(16f, 16f), image.rectTransform.sizeDelta);
    }

    [Fact]
    public void Preserving_the_aspect_narrows_the_quad_about_the_pivot()
    {
        using var ui = new UiScene();
        var image = Make(ui, Plain, ImageType.Simple, new Vector2(100f, 40f));
        // The sprite is square, so the height of 40 limits the width to 40 as well, centred as
        // -20..20.
        image.preserveAspect = true;
        ui.Step();

        Assert.Equal([-20f, 20f], Distinct(image, static v => v.position.X));
        Assert.Equal([-20f, 20f], Distinct(image, static v => v.position.Y));
    }

    [Fact]
    public void Tiles_repeat_the_sprite_at_its_size_and_cut_the_last_row_and_column()
    {
        using var ui = new UiScene();
        var image = Make(ui, Plain, ImageType.Tiled, new Vector2(80f, 40f));
        ui.Step();

        // Tiles are 32 px wide: 80 px takes columns of 32, 32 and 16, and 40 px takes rows of 32
        // and 8, which makes 6 quads. The cut column shows half the sprite, so its U ends at 0.75.
        Assert.Equal(6 * 4, image.mesh.currentVertCount);
        Assert.Equal([-40f, -8f, 24f, 40f], Distinct(image, static v => v.position.X));
        var lastColumn = image.mesh.vertices.ToArray().Where(static v => v.position.X == 40f);
        Assert.All(lastColumn, static v => Assert.Equal(0.5f + 0.5f * 16f / 32f, v.uv0.X, 4));
    }

    private static Image Make(UiScene ui, Sprite sprite, ImageType type, Vector2 size)
    {
        var image = ui.Element("image", size).sceneObject.AddComponent<Image>();
        image.sprite = sprite;
        image.type = type;
        return image;
    }

    /// <summary>
    /// Rounds before removing duplicates, so float noise does not split one grid line into two.
    /// </summary>
    private static float[] Distinct(Image image, Func<UIVertex, float> value) =>
        image.mesh.vertices.ToArray().Select(v => MathF.Round(value(v), 4)).Distinct().Order().ToArray();

    /// <summary>
    /// Takes half the cross product of each triangle, made absolute so that winding does not
    /// matter. Overlapping triangles would count twice, so the sum is the covered area only without
    /// overlaps.
    /// </summary>
    private static float Area(Image image)
    {
        var vertices = image.mesh.vertices.ToArray();
        var indices = image.mesh.indices.ToArray();
        var area = 0f;
        for (var i = 0; i < indices.Length; i += 3)
        {
            var (a, b, c) = (vertices[indices[i]].position, vertices[indices[i + 1]].position, vertices[indices[i + 2]].position);
            area += MathF.Abs((b.X - a.X) * (c.Y - a.Y) - (c.X - a.X) * (b.Y - a.Y)) / 2f;
        }

        return area;
    }
}
