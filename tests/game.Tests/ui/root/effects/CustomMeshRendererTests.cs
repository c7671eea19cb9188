/*
 * Checks the meshes that the sprite counter and the simple sprite renderer write into their
 * MeshFilter. The Renderer helper creates a configured component and steps once, after which tests
 * read vertices, texture coordinates and colours through MeshOf. Later property changes need
 * another step before the mesh reflects them. The expected geometry is in world units, derived
 * from sprite pixels divided by pixels per unit.
 */
using System.Numerics;
using Game.Tests.Mvvm.Binder;
using Platform.Engine;
using Trn.UI;

namespace Game.Tests.Ui.Root.Effects;

public sealed class CustomMeshRendererTests : IDisposable
{
    private static readonly Texture2D Atlas = new(100, 10);

    private readonly MvvmScene _scene = new();

    public void Dispose() => _scene.Dispose();

    /// <summary>
    /// Adds the filter and mesh renderer before the tested component and runs configure while the
    /// holder is inactive, so the first build already sees the settings. The single step here is
    /// what produces that build.
    /// </summary>
    private T Renderer<T>(Action<T>? configure = null)
        where T : BaseCustomMeshRenderer, new()
    {
        var holder = new SceneObject(_scene.Runtime, typeof(T).Name);
        holder.SetActive(false);
        holder.AddComponent<MeshFilter>();
        holder.AddComponent<MeshRenderer>();
        var renderer = holder.AddComponent<T>();
        configure?.Invoke(renderer);
        holder.SetActive(true);
        _scene.Step();
        return renderer;
    }

    private static Mesh MeshOf(Component renderer) => renderer.sceneObject.GetComponent<MeshFilter>()!.sharedMesh!;

    /// <summary>
    /// Cuts the 100 × 10 atlas into ten cells of 10 pixels. At 10 pixels per unit each digit is one
    /// unit wide, and digit d begins at u = d / 10.
    /// </summary>
    private static Sprite?[] Digits() =>
        Enumerable.Range(0, 10).Select(d => (Sprite?)Sprite.Create(Atlas, new Rect(d * 10, 0, 10, 10), new Vector2(0.5f, 0.5f), 10f)).ToArray();

    /// <summary>
    /// Treats every four vertices as one digit's quad and takes its largest x; rounding absorbs
    /// float noise before the exact comparison.
    /// </summary>
    private static float[] RightEdges(Mesh mesh) => mesh.vertices.Chunk(4).Select(quad => quad.Max(v => v.X)).Select(x => MathF.Round(x, 4)).ToArray();

    /// <summary>
    /// Each digit advances 1 + 0.1, so the right edges of 1205 run 0, −1.1, −2.2, −3.3 from the
    /// units digit leftward. Left alignment shifts them by 4 · 1.1 = 4.4, which counts the spacing
    /// of the last digit too.
    /// </summary>
    [Theory]
    [InlineData(Alignment.AlignRight, 0f)]
    [InlineData(Alignment.AlignLeft, 4.4f)]
    public void A_counter_places_digits_leftward_from_the_origin_and_aligns_them(Alignment alignment, float shift)
    {
        var counter = Renderer<SpritesCounter>(c =>
        {
            c._digits = Digits();
            c._spacing = 0.1f;
            c._alignment = alignment;
            c.count = 1205;
        });

        var mesh = MeshOf(counter);
        Assert.Equal(new[] { 0f, -1.1f, -2.2f, -3.3f }.Select(x => MathF.Round(x + shift, 4)), RightEdges(mesh));
        // The first quad belongs to the units digit, 5, whose cell starts at 50 of 100 pixels.
        Assert.Equal(0.5f, mesh.uv[0].X, 4);
        var block = new MaterialPropertyBlock();
        counter.sceneObject.GetComponent<MeshRenderer>()!.GetPropertyBlock(block);
        Assert.Same(Atlas, block.GetTexture(Shader.PropertyToID("_MainTex")));
    }

    [Fact]
    public void A_negative_count_draws_zero_and_a_missing_digit_leaves_a_spacing_gap()
    {
        var digits = Digits();
        digits[2] = null;
        var counter = Renderer<SpritesCounter>(c =>
        {
            c._digits = digits;
            c._spacing = 0.5f;
            c._alignment = Alignment.AlignRight;
        });
        counter.count = -3;
        Assert.Equal(0, counter.count);

        // The units 1 ends at 0 and uses 1 + 0.5; the missing 2 uses just the 0.5 spacing, so the
        // hundreds 1 ends at −2.
        counter.count = 121;
        _scene.Step();
        Assert.Equal([0f, -2f], RightEdges(MeshOf(counter)));
    }

    /// <summary>
    /// The last argument counts the quadrants cut away: 0.25 loses three and keeps one quad, 0.5
    /// loses two and keeps two quads. For the tiny fill, 0 stands for an empty mesh, not for an
    /// uncut one.
    /// </summary>
    [Theory]
    [InlineData(0.25f, false, 3)]
    [InlineData(0.5f, true, 2)]
    [InlineData(0.001f, false, 0)]
    public void A_radial_fill_cuts_whole_quadrants_from_the_end(float fill, bool inverse, int quadrants)
    {
        var radial = Renderer<SimpleSpriteRenderer>(r =>
        {
            r._mode = SpriteMode.Radial360Filled;
            r._inverse = inverse;
            r._fillAmount = fill;
        });

        var vertices = MeshOf(radial).vertices;
        Assert.Equal(quadrants == 0 ? 0 : quadrants == 3 ? 4 : 8, vertices.Length);
        Assert.All(vertices, v => Assert.True(v.X <= 0.0001f, $"{v} is right of the axis"));
        if (quadrants == 3)
        {
            Assert.Equal(270, radial._cuttedDegrees);
            Assert.Contains(vertices, v => Vector3.Distance(v, new Vector3(-0.5f, -0.5f, 0f)) < 0.0001f);
            Assert.DoesNotContain(vertices, v => v.Y > 0.0001f);
        }
    }

    [Fact]
    public void A_sliced_renderer_without_sprite_has_one_cell_with_area()
    {
        var sliced = Renderer<SimpleSpriteRenderer>(r =>
        {
            r._mode = SpriteMode.Sliced;
            r._slicedWidth = 2f;
            r._slicedHeight = 3f;
        });

        var mesh = MeshOf(sliced);
        // Corners 0 and 2 of a cell are opposite, so their differences give its area. With no
        // sprite the eight border cells collapse to zero and the centre takes all of 2 · 3 = 6.
        var areas = mesh.vertices.Chunk(4).Select(c => (c[2].X - c[0].X) * (c[2].Y - c[0].Y)).ToArray();
        Assert.Equal(9, areas.Length);
        Assert.Equal([6f], areas.Where(a => a > 0f));
        Assert.All(mesh.uv, uv => Assert.Equal(Vector2.Zero, uv));
    }

    [Fact]
    public void Rebuilds_follow_real_changes_at_most_once_a_frame()
    {
        var plain = Renderer<SimpleSpriteRenderer>();
        Assert.Equal(1, plain.rebuildCount);
        Assert.Equal(4, MeshOf(plain).vertexCount);

        // An alpha change of 0.000005 is too small to count, so the rebuild count stays at 1.
        plain.color = new Color(1f, 1f, 1f, 0.999995f);
        _scene.Step();
        Assert.Equal(1, plain.rebuildCount);

        // Three changes before the next step must share one rebuild, and the second step must add
        // none. The new sprite is 20 pixels at 10 per unit, hence the width of 2 below.
        plain.color = new Color(0.5f, 1f, 1f, 1f);
        plain.sortingOrder = 4;
        plain.sprite = Sprite.Create(Atlas, new Rect(0, 0, 20, 10), new Vector2(0.5f, 0.5f), 10f);
        _scene.Step(2);
        Assert.Equal(2, plain.rebuildCount);
        var renderer = plain.sceneObject.GetComponent<MeshRenderer>()!;
        Assert.Equal(4, renderer.sortingOrder);
        Assert.Equal(new Color32(128, 255, 255, 255), EffectColor.ToColor32(MeshOf(plain).colors[0]));
        Assert.Equal(2f, MeshOf(plain).vertices.Max(v => v.X) - MeshOf(plain).vertices.Min(v => v.X), 4);
        Assert.Equal(ShadowCastingMode.Off, renderer.shadowCastingMode);
    }
}
