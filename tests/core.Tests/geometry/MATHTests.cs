/*
 * Checks vector and matrix helpers that write their result into a ref first argument. Matrices are
 * laid out for column vectors, with the translation in the last column, whereas the transforms of
 * System.Numerics use row vectors and keep it in the last row. Expected values are worked out by
 * hand from a matrix of distinct elements, or compared with quaternion results. The last tests
 * build a camera in a test engine and map device coordinates back to world space.
 */
namespace Core.Tests.Geometry;

using System.Numerics;
using Core.Tests.platform;
using Platform.Engine;

public class MATHTests
{
    // A matrix for column vectors with a distinct value in every element: element (r, c) is 10·r + c + 1.
    private static readonly Matrix4x4 Counting = new(1, 2, 3, 4, 11, 12, 13, 14, 21, 22, 23, 24, 31, 32, 33, 34);

    /// <summary>
    /// The comparison is strict, so a NaN in the actual vector makes the distance NaN and fails the
    /// check.
    /// </summary>
    private static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");

    /// <summary>
    /// Expectations multiply by the inverse length, as the helper does, because dividing 3 by 5
    /// directly may round differently under exact comparison. A very short vector and one with a
    /// NaN both give zero.
    /// </summary>
    [Theory]
    [InlineData(0.000005f, 0f, 0f, 0f)]
    [InlineData(3f, 4f, 3f * (1f / 5f), 4f * (1f / 5f))]
    [InlineData(float.NaN, 1f, 0f, 0f)]
    [InlineData(0f, 0f, 0f, 0f)]
    public void NORMALIZE_scales_by_the_inverse_length_or_gives_zero(float x, float y, float expectedX, float expectedY)
    {
        // The targets start nonzero, so a zero result proves that the helper wrote it.
        var v2 = new Vector2(9f, 9f);
        MATH.NORMALIZE(ref v2, new Vector2(x, y));
        var v3 = Vector3.One;
        MATH.NORMALIZE(ref v3, new Vector3(x, 0f, y));
        var v4 = Vector4.One;
        MATH.NORMALIZE(ref v4, new Vector4(0f, x, y, 0f));

        Assert.Equal(new Vector2(expectedX, expectedY), v2);
        Assert.Equal(new Vector3(expectedX, 0f, expectedY), v3);
        Assert.Equal(new Vector4(0f, expectedX, expectedY, 0f), v4);
    }

    [Fact]
    public void Vector_arithmetic_and_dot_products()
    {
        var lval = Vector3.Zero;
        MATH.CROSS(ref lval, Vector3.UnitX, Vector3.UnitY);
        Assert.Equal(Vector3.UnitZ, lval);

        var a = new Vector3(1f, 2f, 3f);
        // The target is also an operand, so the inputs must be read before the result is stored.
        // For example, x is 2*6 - 3*5 = -3.
        MATH.CROSS(ref a, a, new Vector3(4f, 5f, 6f));
        Assert.Equal(new Vector3(-3f, 6f, -3f), a);

        var sum = Vector4.Zero;
        MATH.ADD(ref sum, new Vector4(1, 2, 3, 4), new Vector4(10, 20, 30, 40));
        MATH.SUB(ref sum, sum, Vector4.One);
        MATH.MUL(ref sum, 2f, sum);
        Assert.Equal(new Vector4(20, 42, 64, 86), sum);
        Assert.Equal(70f, MATH.DOT(new Vector4(1, 2, 3, 4), new Vector4(5, 6, 7, 8)));
        Assert.Equal(11f, MATH.DOT(new Vector2(1, 2), new Vector2(3, 4)));
    }

    [Fact]
    public void Point_and_direction_transforms_read_rows_with_the_translation_in_the_last_column()
    {
        var point = new Vector3(1f, 2f, 3f);
        var lval = Vector3.Zero;

        MATH.MUL_POINT_3x4(ref lval, Counting, point);
        // The first row gives 1*1 + 2*2 + 3*3 = 14, plus the translation 4; the other rows follow
        // the same pattern.
        Assert.Equal(new Vector3(4 + 14, 14 + 74, 24 + 134), lval);

        // Directions leave out the last column, so only the row products remain.
        MATH.MUL_VECTOR(ref lval, Counting, point);
        Assert.Equal(new Vector3(14, 74, 134), lval);

        MATH.MUL_POINT(ref lval, Counting, point);
        // The last row yields w = 34 + 194 = 228, and MUL_POINT scales the three other sums by its
        // inverse. MUL_POINT_3x4 above ignores that row.
        var w = 34f + (31f + 64f + 99f);
        Assert.Equal(new Vector3(18f * (1f / w), 88f * (1f / w), 158f * (1f / w)), lval);

        var v4 = Vector4.Zero;
        // A w of 2 counts the last column twice, so the first row adds 8 to 14.
        MATH.MUL(ref v4, Counting, new Vector4(point, 2f));
        Assert.Equal(new Vector4(14 + 8, 74 + 28, 134 + 48, 194 + 68), v4);
    }

    [Fact]
    public void Matrix_products_full_and_affine()
    {
        var product = Matrix4x4.Identity;
        MATH.MUL(ref product, Counting, Counting);
        Assert.Equal(Counting * Counting, product);

        var translate = Matrix4x4.Identity;
        MATH.TRS(ref translate, new Vector3(5f, 6f, 7f), Quaternion.Identity);
        var affine = Matrix4x4.Identity;
        // The affine product takes the last row of both factors as 0, 0, 0, 1, so the 31 to 34 of
        // Counting play no part. The left factor is applied last: its 5 is simply added to the 4,
        // while the reverse order would give 1*5 + 2*6 + 3*7 + 4 = 42.
        MATH.MUL_3x4(ref affine, translate, Counting);
        Assert.Equal(new Vector4(1, 2, 3, 4 + 5), new Vector4(affine.M11, affine.M12, affine.M13, affine.M14));
        Assert.Equal(new Vector4(0, 0, 0, 1), new Vector4(affine.M41, affine.M42, affine.M43, affine.M44));
        Assert.Equal(24f + 7f, affine.M34);
    }

    [Fact]
    public void TRS_and_XTR_round_trip_a_placement()
    {
        var rotation = Quaternion.CreateFromAxisAngle(Vector3.Normalize(new Vector3(1f, 2f, 0.5f)), 1.1f);
        var matrix = Matrix4x4.Identity;
        MATH.TRS(ref matrix, new Vector3(1f, -2f, 3f), rotation);

        var translation = Vector3.Zero;
        MATH.XTR(ref translation, matrix);
        // The type of the ref argument picks the overload: a Vector3 receives the translation, a
        // Quaternion the rotation.
        var extracted = Quaternion.Identity;
        MATH.XTR(ref extracted, matrix);

        Assert.Equal(new Vector3(1f, -2f, 3f), translation);
        // A quaternion and its negation describe the same rotation, but a dot product near +1 also
        // requires the same sign.
        Assert.True(Quaternion.Dot(rotation, extracted) > 0.99999f);
        var moved = Vector3.Zero;
        MATH.MUL_VECTOR(ref moved, matrix, Vector3.UnitX);
        // A transposed rotation part would turn the other way, so this comparison fixes the
        // column-vector layout.
        Near(Vector3.Transform(Vector3.UnitX, rotation), moved, 1e-5f);
    }

    /// <summary>
    /// Device z runs from -1 on the near plane to 1 on the far plane; x and y reach -1 and 1 at the
    /// edges of the view.
    /// </summary>
    public static TheoryData<float, float, float> NdcPoints => new()
    {
        { 0f, 0f, -1f },
        { 1f, 1f, -1f },
        { -1f, 0.5f, -1f },
        { 0.25f, -1f, 1f },
    };

    [Theory]
    [MemberData(nameof(NdcPoints))]
    public void NDC_TO_WORLD_maps_device_coordinates_onto_the_cameras_clip_planes(float x, float y, float z)
    {
        using var engine = new TestRuntime();
        var camera = new SceneObject("camera").AddComponent<Camera>();
        camera.transform.position = new Vector3(2f, 3f, -4f);
        // Turning about three axes keeps a swapped axis or sign from going unnoticed.
        camera.transform.rotation = Quaternion.CreateFromYawPitchRoll(0.6f, -0.3f, 0.1f);
        camera.nearClipPlane = 0.5f;
        camera.farClipPlane = 50f;
        camera.aspect = 1.5f;

        var ndcToWorld = Matrix4x4.Identity;
        MATH.NDC_TO_WORLD(ref ndcToWorld, camera);
        var world = Vector3.Zero;
        MATH.MUL_POINT(ref world, ndcToWorld, new Vector3(x, y, z));

        var depth = z < 0f ? camera.nearClipPlane : camera.farClipPlane;
        // The field of view is the full vertical angle in degrees, so dividing by 360 halves it
        // and converts to radians: 60 degrees becomes pi/6.
        var halfHeight = depth * MathF.Tan(camera.fieldOfView * MathF.PI / 360f);
        var expected = camera.transform.position
            + camera.transform.forward * depth
            + camera.transform.up * (y * halfHeight)
            + camera.transform.right * (x * halfHeight * camera.aspect);
        // The tolerance grows with distance, from 1.5e-4 at depth 0.5 to 5.1e-3 at depth 50,
        // because float error scales with the coordinates.
        Near(expected, world, depth * 1e-4f + 1e-4f);
    }

    [Fact]
    public void A_picking_ray_through_the_screen_centre_runs_along_the_cameras_forward()
    {
        using var engine = new TestRuntime();
        var camera = new SceneObject("camera").AddComponent<Camera>();
        camera.transform.position = new Vector3(0f, 10f, 0f);
        // A quarter turn about X takes +Z, the camera's forward, to -Y, so the camera looks
        // straight down.
        camera.transform.rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f);

        var ndcToWorld = Matrix4x4.Identity;
        MATH.NDC_TO_WORLD(ref ndcToWorld, camera);
        Vector3 near = default, far = default, direction = default;
        MATH.MUL_POINT(ref near, ndcToWorld, new Vector3(0f, 0f, -1f));
        MATH.MUL_POINT(ref far, ndcToWorld, new Vector3(0f, 0f, 1f));
        // Far minus near points away from the camera; the length is the distance between the
        // planes until it is normalised.
        MATH.SUB(ref direction, far, near);
        MATH.NORMALIZE(ref direction, direction);

        // The near plane is not set here, so the 0.3 relies on the camera's default near distance.
        Near(new Vector3(0f, 10f - 0.3f, 0f), near);
        Near(-Vector3.UnitY, direction, 1e-4f);
    }
}
