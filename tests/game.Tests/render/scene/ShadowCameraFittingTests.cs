/*
 * Checks how a shadow camera is fitted around a box, both orthographically and with the
 * light-space perspective fit that depends on the view. The constructor prepares a view camera, a
 * light and two target cameras; a test fits one target with the code under test and, where the
 * result should equal the plain orthographic fit, the other as a reference. Boxes go in by
 * reference and can come back clipped, so the moment at which a test copies its box matters.
 */
using System.Numerics;
using Game.Tests.Fixtures;
using Platform.Engine;
using Trn.Prismo;
using static Trn.Prismo.OrthographicShadowMap;

namespace Game.Tests.Render.Scene;

public sealed class ShadowCameraFittingTests : IDisposable
{
    /// <summary>
    /// Owns the runtime in which the cameras and the light live, hence the disposal after each
    /// test.
    /// </summary>
    private readonly ContentRuntime _content = new();
    private readonly Camera _view;
    private readonly Camera _shadow;
    /// <summary>
    /// Receives the plain orthographic fit that the perspective fit is compared with.
    /// </summary>
    private readonly Camera _reference;
    private readonly Transform _light;

    /// <summary>
    /// xUnit builds a new instance for each test case, so a test may turn the light without
    /// affecting the others. The 800 by 600 screen gives the 4/3 aspect behind the expected frustum
    /// width.
    /// </summary>
    public ShadowCameraFittingTests()
    {
        var runtime = _content.Runtime;
        (runtime.Screen.width, runtime.Screen.height) = (800, 600);
        _view = new SceneObject(runtime, "View").AddComponent<Camera>();
        (_view.nearClipPlane, _view.farClipPlane) = (1f, 50f);
        _shadow = new SceneObject(runtime, "Shadow").AddComponent<Camera>();
        _reference = new SceneObject(runtime, "Reference").AddComponent<Camera>();
        _light = new SceneObject(runtime, "Light").transform;
        // Looking down at the ground at 60 degrees, from the side of the view.
        _light.rotation = Quaternion.CreateFromYawPitchRoll(1.2f, 1.05f, 0f);
    }

    public void Dispose() => _content.Dispose();

    [Fact]
    public void A_box_centred_on_the_origin_seen_along_z_projects_by_a_pure_scale_from_the_identity_view()
    {
        // Lines the light's axes up with the world's, so the expected matrices can be read
        // straight off the box.
        _light.rotation = Quaternion.Identity;
        var box = new BoundsBox(new Vector3(-2f, -3f, -4f), new Vector3(2f, 3f, 4f));

        OrthographicShadowMap.UpdateShadowCamera(_light, _shadow, ref box);

        Assert.Equal(Matrix4x4.Identity, _shadow.worldToCameraMatrix);
        var projection = _shadow.projectionMatrix;
        // The scales are one over the half extents 2, 3 and 4.
        Assert.Equal(new Vector4(0.5f, 1f / 3f, 0.25f, 1f), new Vector4(projection.M11, projection.M22, projection.M33, projection.M44));
        // The translation sits in the fourth column and is zero because the box is centred on the
        // origin.
        Assert.Equal(Vector3.Zero, new Vector3(projection.M14, projection.M24, projection.M34));
    }

    [Fact]
    public void A_box_outside_the_frustum_box_keeps_its_orthographic_placement_and_its_size()
    {
        // The view's frustum ends at z = 50 and is under 40 wide to each side, so this box misses
        // it entirely.
        var box = new BoundsBox(new Vector3(100f, 0f, 100f), new Vector3(110f, 5f, 120f));
        // Copied before the fit, because the call may change the box it is given.
        var copy = box;

        LightSpacePerspectiveShadowMap.UpdateShadowCamera(_view, _light, _shadow, ref box);
        OrthographicShadowMap.UpdateShadowCamera(_light, _reference, ref copy);

        Assert.Equal(copy.min, box.min);
        Assert.Equal(copy.max, box.max);
        Assert.Equal(_reference.projectionMatrix, _shadow.projectionMatrix);
        Assert.Equal(_reference.worldToCameraMatrix, _shadow.worldToCameraMatrix);
    }

    [Fact]
    public void A_box_past_the_frustum_box_on_both_sides_of_an_axis_is_clipped_on_both_also_for_the_caller()
    {
        // Far larger than the frustum in x and z, but thin in y, where it lies inside and must
        // stay as it is.
        var box = new BoundsBox(new Vector3(-1000f, -1f, -1000f), new Vector3(1000f, 1f, 1000f));

        LightSpacePerspectiveShadowMap.UpdateShadowCamera(_view, _light, _shadow, ref box);

        // The view looks along +z from the origin: its frustum spans 1 to 50 along z and ±(50 tan 30° × 4/3) across.
        Assert.InRange(box.min.Z, 0.99f, 1.01f);
        Assert.Equal(50f, box.max.Z, 0.01f);
        // 50 × 0.577 × 4/3 is about 38.5, which falls within this range.
        Assert.InRange(box.min.X, -40f, -30f);
        Assert.InRange(box.max.X, 30f, 40f);
        Assert.Equal((-1f, 1f), (box.min.Y, box.max.Y));
        // The clipped box fills the shadow camera's cube.
        var corners = CornersThrough(_shadow, box).ToList();
        Assert.All(corners, corner => Assert.InRange(Math.Max(Math.Max(MathF.Abs(corner.X), MathF.Abs(corner.Y)), MathF.Abs(corner.Z)), 0f, 1.0001f));
        // Reaching 1 shows that the fit is tight; the range check above would also pass for a box
        // that is too small in the cube.
        Assert.Equal(1f, corners.Max(corner => corner.X), 0.0001f);
    }

    [Theory]
    [InlineData(0.3f, 20f)]
    [InlineData(2f, 7f)]
    public void Across_the_light_the_perspective_starts_at_the_near_plane_and_its_near_distance_spans_the_depth(float nearPlane, float depth)
    {
        // A near plane below 1 is raised to 1. For 0.3 and a depth of 20 the near distance is 1 +
        // √21 ≈ 5.58 and the far one 25.58; for 2 and 7 they are 2 + √18 ≈ 6.24 and 13.24.
        var nearPrime = Math.Max(nearPlane, 1f);

        var (z, near, far) = LightSpacePerspectiveShadowMap.Distances(nearPlane, 1f, depth);

        Assert.Equal(nearPrime, z);
        Assert.Equal(nearPrime + MathF.Sqrt(nearPrime * (nearPrime + depth)), near, 0.0001f);
        Assert.Equal(near + depth, far, 0.0001f);
    }

    [Fact]
    public void A_view_along_the_light_falls_back_to_the_orthographic_fit()
    {
        _light.rotation = Quaternion.Identity;
        var box = new BoundsBox(new Vector3(-5f, -1f, -20f), new Vector3(5f, 1f, -5f));

        LightSpacePerspectiveShadowMap.UpdateShadowCamera(_view, _light, _shadow, ref box);
        // Copied after the fit here, so the reference starts from the box as that call left it.
        var copy = box;
        OrthographicShadowMap.UpdateShadowCamera(_light, _reference, ref copy);

        Assert.Equal(_reference.projectionMatrix, _shadow.projectionMatrix);
        Assert.Equal(_reference.worldToCameraMatrix, _shadow.worldToCameraMatrix);
    }

    [Fact]
    public void A_box_encapsulates_a_point_on_each_axis_on_the_side_it_falls()
    {
        var box = new BoundsBox(Vector3.Zero, Vector3.One);

        // x lies below the minimum and moves only that, y lies above the maximum and moves only
        // that, and z lies inside and moves neither.
        box.Encapsulate(new Vector3(-1f, 2f, 0.5f));

        Assert.Equal(new Vector3(-1f, 0f, 0f), box.min);
        Assert.Equal(new Vector3(1f, 2f, 1f), box.max);
    }

    // The box's corners in the shadow camera's clip cube.
    private static IEnumerable<Vector3> CornersThrough(Camera camera, BoundsBox box)
    {
        // With translations in the fourth column the right-hand matrix acts first: world to
        // camera, then projection.
        var clip = Matrix4x4.Multiply(camera.projectionMatrix, camera.worldToCameraMatrix);
        var corners = new BoundsPoints(box);
        // Changes the corners in place, so the fields read below are already in clip space.
        corners.Transform(clip);
        return [corners.p0, corners.p1, corners.p2, corners.p3, corners.p4, corners.p5, corners.p6, corners.p7];
    }
}
