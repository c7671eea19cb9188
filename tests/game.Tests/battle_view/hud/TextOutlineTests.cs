/*
 * Checks TextOutline by calling ModifyMesh directly on a hand-made mesh. Outline creates the
 * component on a UI element in an MvvmScene, and Glyph adds the quads that stand for letters. The
 * tests then examine the vertices and indices left in the helper: the rim's place, colour and
 * order, its fading, and a mesh without quads.
 */
using System.Numerics;
using Game.Tests.Mvvm.Binder;
using Platform.Engine;
using Trn.Game.View;

namespace Game.Tests.BattleView.Hud;

public sealed class TextOutlineTests : IDisposable
{
    private readonly MvvmScene _scene = new();

    public void Dispose() => _scene.Dispose();

    private TextOutline Outline()
    {
        var element = SceneObject.CreateUI(_scene.Runtime, "Number", _scene.Canvas.transform);
        var outline = element.AddComponent<TextOutline>();
        outline.effectColor = new Color(0f, 0f, 0.2f, 0.8f);
        outline.effectDistance = 2f;
        return outline;
    }

    /// <summary>
    /// Adds one quad, 8 wide and 10 high, which makes 4 vertices and 6 indices. Its first vertex is
    /// the lower left corner at x, so that vertex alone shows how far a copy was shifted.
    /// </summary>
    private static void Glyph(VertexHelper vertices, float x, Color color)
    {
        ReadOnlySpan<UIVertex> quad =
        [
            new(new Vector3(x, 0f, 0f), color, new Vector2(0f, 0f)),
            new(new Vector3(x, 10f, 0f), color, new Vector2(0f, 1f)),
            new(new Vector3(x + 8f, 10f, 0f), color, new Vector2(1f, 1f)),
            new(new Vector3(x + 8f, 0f, 0f), color, new Vector2(1f, 0f)),
        ];
        vertices.AddUIVertexQuad(quad);
    }

    [Fact]
    public void Every_glyph_gets_a_rim_at_eight_offsets_drawn_behind_it_that_fades_more_slowly_than_the_glyph()
    {
        var vertices = new VertexHelper();
        Glyph(vertices, 0f, new Color(1f, 1f, 1f, 1f));
        Glyph(vertices, 20f, new Color(1f, 1f, 1f, 0.5f));

        Outline().ModifyMesh(vertices);

        var all = vertices.vertices.ToArray();
        // Each glyph appears 9 times, as 8 rim copies and itself: 2 * 4 * 9 = 72 vertices and 2 *
        // 6 * 9 = 108 indices.
        Assert.Equal(2 * 4 * 9, all.Length);
        Assert.Equal(2 * 6 * 9, vertices.currentIndexCount);
        // The rims of both glyphs fill the first 2 * 4 * 8 = 64 vertices. Coming first, they are
        // drawn behind the letters.
        var rims = all[..64];
        Assert.All(rims, v => Assert.Equal((0f, 0f, 0.2f), (v.color.r, v.color.g, v.color.b)));
        // At half the glyph's alpha the rim keeps three quarters of its own.
        Assert.Equal([0.8f, 0.6f], rims.Select(v => MathF.Round(v.color.a, 3)).Distinct().Order().Reverse());
        // One shifted copy of the two glyphs takes 8 vertices. The first belongs to the glyph at
        // the origin, so its position is the offset itself.
        var offsets = rims.Where((_, i) => i % 8 == 0).Select(v => (v.position.X, v.position.Y)).ToHashSet();
        Assert.Equal(8, offsets.Count);
        Assert.All(offsets, o => Assert.True(Math.Abs(o.X) <= 2f && Math.Abs(o.Y) <= 2f && (o.X, o.Y) != (0f, 0f)));
        Assert.Equal(new Vector3(0f, 0f, 0f), all[64].position);
        // The second glyph's own quad starts 4 vertices after the first one's, unmoved and with
        // its alpha of 0.5 untouched.
        Assert.Equal(new Vector3(20f, 0f, 0f), all[68].position);
        Assert.Equal(0.5f, all[68].color.a);
        for (var i = 0; i < vertices.currentIndexCount; i++)
        {
            Assert.InRange(vertices.indices[i], 0, all.Length - 1);
        }
    }

    /// <summary>
    /// The rim fades later than the glyph but reaches 0 together with it. A glyph alpha of 1.5
    /// counts as 1, so the share does not go past 1.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f)]
    [InlineData(0.5f, 0.75f)]
    [InlineData(0f, 0f)]
    [InlineData(1.5f, 1f)]
    public void The_rim_keeps_more_of_its_alpha_than_a_fading_glyph_and_is_gone_with_it(float glyph, float share) =>
        Assert.Equal(share, TextOutline.RimShare(glyph), 3);

    [Fact]
    public void A_mesh_that_is_not_made_of_quads_is_left_as_it_was()
    {
        var vertices = new VertexHelper();
        // Three vertices cannot form a quad of four, so no rim may be added and both counts stay
        // at 3.
        foreach (var y in new[] { 0f, 5f, 10f })
        {
            vertices.AddVert(new Vector3(0f, y, 0f), Color.white, Vector2.Zero);
        }

        vertices.AddTriangle(0, 1, 2);

        Outline().ModifyMesh(vertices);

        Assert.Equal(3, vertices.currentVertCount);
        Assert.Equal(3, vertices.currentIndexCount);
    }
}
