/*
 * Checks the mesh and the hit area of a ring segment placed in a 200 by 100 rectangle, so the ring
 * is an ellipse with radii 100 and 50. The constructor builds the segment in a fresh scene for
 * each test; a test then sets angles or segment count and steps the scene, which rebuilds the mesh
 * before it is read.
 */
using System.Numerics;
using Game.Tests.Mvvm.Binder;
using Orn.RxMvvm;
using Platform.Engine;

namespace Game.Tests.Mvvm.Controls;

public sealed class SegmentTests : IDisposable
{
    private readonly MvvmScene _scene = new();
    private readonly Segment _segment;

    public SegmentTests()
    {
        var rect = SceneObject.CreateUI(_scene.Runtime, "Ring", _scene.Canvas.transform).rectTransform!;
        rect.sizeDelta = new Vector2(200f, 100f);
        _segment = rect.sceneObject.AddComponent<Segment>();
        // The band is 20 thick inwards, so it spans 80 to 100 along x and 30 to 50 along y.
        _segment.width = 20f;
    }

    public void Dispose() => _scene.Dispose();

    [Fact]
    public void At_its_construction_values_it_draws_a_full_ring_of_32_quads_from_u_1_to_u_0()
    {
        _scene.Step();

        var mesh = _segment.mesh;
        // Each of the 32 quads has four vertices and six indices of its own: 32 * 4 = 128 and 32 *
        // 6 = 192.
        Assert.Equal((128, 192), (mesh.currentVertCount, mesh.currentIndexCount));
        Assert.Equal([0, 1, 2, 0, 2, 3, 4, 5, 6], mesh.indices[..9].ToArray());
        var vertices = mesh.vertices;
        Assert.Equal(new Vector2(1f, 0f), vertices[0].uv0);
        // The last quad starts at vertex 31 * 4 = 124, so 126 is its third vertex, on the outer
        // edge where the ring closes at the left.
        Assert.Equal(new Vector2(0f, 1f), vertices[126].uv0);
        AssertNear(new Vector3(-80f, 0f, 0f), vertices[0].position);
        AssertNear(new Vector3(-100f, 0f, 0f), vertices[1].position);
        AssertNear(new Vector3(-100f, 0f, 0f), vertices[126].position);
        Assert.Equal(Texture2D.whiteTexture, _segment.texture);
    }

    [Fact]
    public void From_0_to_90_degrees_it_draws_a_quarter_ring_upper_right_and_no_segments_draw_nothing()
    {
        _segment.startDegrees = 0f;
        _segment.endDegrees = 90f;
        _segment.nSegments = 8;
        _scene.Step();

        var vertices = _segment.mesh.vertices.ToArray();
        Assert.Equal(32, vertices.Length);
        Assert.All(vertices, v => Assert.True(v.position.X > -1e-3f && v.position.Y > -1e-3f, $"{v.position}"));
        AssertNear(new Vector3(100f, 0f, 0f), vertices[1].position);
        // Eight quads end at vertex 31; the last two vertices are the outer and inner points at 90
        // degrees, at 50 and 50 - 20 = 30.
        AssertNear(new Vector3(0f, 50f, 0f), vertices[30].position);
        AssertNear(new Vector3(0f, 30f, 0f), vertices[31].position);

        _segment.nSegments = 0;
        _scene.Step();
        Assert.Equal(0, _segment.mesh.currentVertCount);
    }

    [Theory]
    [InlineData(90f, 0f, true)] // exactly at the start angle
    [InlineData(0f, 45f, true)] // exactly at the end angle
    [InlineData(99f, 0f, true)] // just inside the outer edge
    [InlineData(80f, 0f, true)] // on the inner edge
    [InlineData(50f, 10f, false)] // in the hole
    [InlineData(101f, 0f, false)] // outside
    [InlineData(-90f, 0f, false)] // on the band but outside the angles
    [InlineData(0f, -40f, false)]
    public void Only_points_on_the_band_between_the_angles_are_hits(float x, float y, bool hit)
    {
        _segment.startDegrees = 0f;
        _segment.endDegrees = 90f;
        _scene.Step();

        // The cases are in the segment's local space, while both hit methods take screen points,
        // so each point goes through the local-to-world matrix first.
        var screen = Vector3.Transform(new Vector3(x, y, 0f), _segment.rectTransform.localToWorldMatrix);
        Assert.Equal(hit, _segment.IsRaycastLocationValid(new Vector2(screen.X, screen.Y), null));
        Assert.Equal(hit, _segment.Raycast(new Vector2(screen.X, screen.Y), null));
    }

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");
}
