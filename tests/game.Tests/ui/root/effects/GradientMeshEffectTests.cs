/*
 * Checks the gradient effects that recolour a graphic's vertices by their position between the
 * lowest and highest coordinate. Some tests attach an effect to an image or text and step the
 * scene, so the colours arrive through the normal mesh build; others call ModifyMesh directly on
 * hand-made vertices, where no step is needed. Colours are compared as Color32 because the byte
 * rounding is part of what is tested: the plain effect truncates, the animatable one rounds.
 */
using System.Numerics;
using Game.Tests.Mvvm.Binder;
using Platform.Engine;
using Trn.UI;

namespace Game.Tests.Ui.Root.Effects;

public sealed class GradientMeshEffectTests : IDisposable
{
    private static readonly Color32 Black = new(0, 0, 0, 255);
    private static readonly Color32 White = new(255, 255, 255, 255);

    private readonly MvvmScene _scene = new();

    public void Dispose() => _scene.Dispose();

    private T Element<T>(string name, Vector2 size)
        where T : Component, new()
    {
        var element = SceneObject.CreateUI(_scene.Runtime, name, _scene.Canvas.transform);
        element.rectTransform!.sizeDelta = size;
        return element.AddComponent<T>();
    }

    /// <summary>
    /// Returns colours in vertex order, the same order Coordinates uses, so index i in both arrays
    /// refers to one vertex.
    /// </summary>
    private static Color32[] Colors(Graphic graphic) => graphic.mesh.vertices.ToArray().Select(v => EffectColor.ToColor32(v.color)).ToArray();

    private static float[] Coordinates(Graphic graphic, bool horizontal) =>
        graphic.mesh.vertices.ToArray().Select(v => horizontal ? v.position.X : v.position.Y).ToArray();

    /// <summary>
    /// No colours are set, so this also fixes the defaults: black at the bottom or left edge and
    /// white at the opposite one.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_quad_gets_the_bottom_colour_at_its_low_edge_and_the_top_colour_at_its_high_edge(bool horizontal)
    {
        var image = Element<Image>("Image", new Vector2(100, 40));
        image.sceneObject.AddComponent<GradientMeshEffect>().horizontal = horizontal;

        _scene.Step();

        var colors = Colors(image);
        var coordinates = Coordinates(image, horizontal);
        Assert.Equal(4, colors.Length);
        for (var i = 0; i < 4; i++)
        {
            // Exact float equality works because the minimum is taken from the very same
            // coordinates.
            Assert.Equal(coordinates[i] == coordinates.Min() ? Black : White, colors[i]);
        }
    }

    /// <summary>
    /// The middle vertex lies at 5 of 10, so 255 · 0.5 = 127.5 is cut to 127. In the second mesh
    /// all heights are 3, the span is zero, and both vertices must fall back to the bottom colour.
    /// </summary>
    [Fact]
    public void A_vertex_halfway_is_truncated_and_vertices_on_one_line_get_the_bottom_colour()
    {
        var effect = Element<GradientMeshEffect>("Effect", new Vector2(10, 10));
        var vertices = new VertexHelper();
        foreach (var y in new[] { 0f, 5f, 10f })
        {
            vertices.AddVert(new Vector3(0, y, 0), Color.white, Vector2.Zero);
        }

        vertices.AddTriangle(0, 1, 2);
        var flat = new VertexHelper();
        flat.AddVert(new Vector3(0, 3, 0), Color.white, Vector2.Zero);
        flat.AddVert(new Vector3(9, 3, 0), Color.white, Vector2.Zero);
        flat.AddTriangle(0, 1, 0);

        effect.ModifyMesh(vertices);
        effect.ModifyMesh(flat);

        Assert.Equal(new Color32(127, 127, 127, 255), EffectColor.ToColor32(vertices.vertices[1].color));
        Assert.Equal([Black, Black], flat.vertices.ToArray().Select(v => EffectColor.ToColor32(v.color)));
    }

    /// <summary>
    /// Two separate reasons to do nothing: the first mesh has vertices but no triangles while the
    /// effect is enabled, the second has a triangle but arrives after the effect is disabled. Red
    /// must survive in both.
    /// </summary>
    [Fact]
    public void Without_indices_or_while_inactive_the_colours_stay()
    {
        var effect = Element<GradientMeshEffect>("Effect", new Vector2(10, 10));
        var unindexed = new VertexHelper();
        unindexed.AddVert(new Vector3(0, 0, 0), Color.red, Vector2.Zero);
        unindexed.AddVert(new Vector3(0, 9, 0), Color.red, Vector2.Zero);
        var indexed = new VertexHelper();
        indexed.AddVert(new Vector3(0, 0, 0), Color.red, Vector2.Zero);
        indexed.AddVert(new Vector3(0, 9, 0), Color.red, Vector2.Zero);
        indexed.AddTriangle(0, 1, 1);

        effect.ModifyMesh(unindexed);
        effect.enabled = false;
        effect.ModifyMesh(indexed);

        Assert.All(unindexed.vertices.ToArray().Concat(indexed.vertices.ToArray()), v => Assert.Equal(Color.red, v.color));
    }

    /// <summary>
    /// A channel of 0.5 becomes 127.5 and goes to the even neighbour 128, where the plain effect
    /// would give 127. Values outside 0 to 1 end at 0 or 255.
    /// </summary>
    [Theory]
    [InlineData(1.5f, 255)]
    [InlineData(-0.2f, 0)]
    [InlineData(0.5f, 128)]
    public void The_animatable_effect_clamps_and_rounds_its_float_colours_half_to_even(float channel, byte expected)
    {
        var image = Element<Image>("Image", new Vector2(100, 40));
        var effect = image.sceneObject.AddComponent<AnimatableGradientMeshEffect>();
        effect.topColor = new Color(channel, channel, channel, 1f);
        // The channel also serves as the bottom alpha, so clamping and rounding are checked for
        // alpha as well as for colour.
        effect.bottomColor = new Color(channel, 0f, 0f, channel);

        _scene.Step();

        var ys = Coordinates(image, false);
        var colors = Colors(image);
        for (var i = 0; i < 4; i++)
        {
            Assert.Equal(ys[i] == ys.Min() ? new Color32(expected, 0, 0, expected) : new Color32(expected, expected, expected, 255), colors[i]);
        }
    }

    [Fact]
    public void A_multi_line_text_is_coloured_by_the_height_within_the_whole_text()
    {
        var text = Element<Text>("Text", new Vector2(300, 120));
        // BlockFont supplies a solid quad per glyph without reading a font file, which gives the
        // text real vertices in a headless run.
        text.font = BlockFont.Create();
        text.text = "First line\nSecond line";
        text.fontSize = 28;
        text.sceneObject.AddComponent<GradientMeshEffect>();

        _scene.Step();

        var ys = Coordinates(text, false);
        var (min, max) = (ys.Min(), ys.Max());
        var colors = Colors(text);
        Assert.NotEmpty(colors);
        for (var i = 0; i < ys.Length; i++)
        {
            // Repeats the effect's arithmetic, with the cast truncating, over the lowest and
            // highest vertex of both lines together. Colouring each line on its own would fail
            // here.
            var expected = (byte)(int)(255 * Math.Clamp((ys[i] - min) / (max - min), 0f, 1f));
            Assert.Equal(new Color32(expected, expected, expected, 255), colors[i]);
        }

        // The lower line's top lies below the text's top: it does not reach white.
        Assert.Contains(colors, c => c.r is > 0 and < 255);
    }

    [Fact]
    public void The_graphics_own_tint_and_alpha_are_replaced_by_the_gradient()
    {
        var image = Element<Image>("Image", new Vector2(100, 40));
        image.color = new Color(1f, 0f, 0f, 0.5f);
        var effect = image.sceneObject.AddComponent<GradientMeshEffect>();
        // Equal end colours make the result independent of position, so any trace of the red tint
        // or the half alpha would show.
        effect.topColor = new Color32(10, 20, 30, 255);
        effect.bottomColor = new Color32(10, 20, 30, 255);

        _scene.Step();

        Assert.All(Colors(image), c => Assert.Equal(new Color32(10, 20, 30, 255), c));
    }

    /// <summary>
    /// This overload takes a Mesh and fills its colours, although the mesh starts with none.
    /// Horizontally the vertices lie at 0, 4 and 8, giving 0, 127 and 255; the middle one's height
    /// of 9 plays no part.
    /// </summary>
    [Fact]
    public void A_finished_mesh_gets_one_gradient_colour_per_vertex()
    {
        var effect = Element<GradientMeshEffect>("Effect", new Vector2(10, 10));
        effect.horizontal = true;
        var mesh = new Mesh("quad") { vertices = [new(0, 0, 0), new(4, 9, 0), new(8, 0, 0)] };

        effect.ModifyMesh(mesh);

        Assert.Equal([Black, new Color32(127, 127, 127, 255), White], mesh.colors.Select(EffectColor.ToColor32));
    }
}
