/*
 * Checks each camera matrix on its own, along with the aspect ratio that feeds the projection.
 * Place creates a camera at a given pose, Apply runs a point through one matrix and divides by W,
 * and Near allows a small distance for float error. View space looks down -Z, so the projection
 * tests place their points at negative z.
 */
using System.Numerics;

namespace Platform.Engine.Tests.Cameras;

using Camera = Platform.Engine.Camera;

public class CameraTests
{
    // The camera's matrices act on column vectors.
    private static Vector3 Apply(Matrix4x4 matrix, Vector3 point)
    {
        var clip = Vector4.Transform(new Vector4(point, 1f), Matrix4x4.Transpose(matrix));
        return new Vector3(clip.X, clip.Y, clip.Z) / clip.W;
    }

    private static Camera Place(Vector3 position, Quaternion rotation)
    {
        var camera = new SceneObject("camera").AddComponent<Camera>();
        camera.transform.position = position;
        camera.transform.rotation = rotation;
        return camera;
    }

    private static void Near(Vector3 expected, Vector3 actual)
    {
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");
    }

    [Fact]
    public void The_view_puts_the_camera_at_the_origin_looking_down_minus_z()
    {
        using var test = new TestRuntime();
        var turned = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f);
        var camera = Place(new Vector3(1f, 2f, 3f), turned);
        // The scale must not reach the view matrix: the points 4 ahead and 1 up or right below
        // still have to come out at 4 and 1, not at half that.
        camera.transform.localScale = new Vector3(2f, 2f, 2f);

        Near(Vector3.Zero, Apply(camera.worldToCameraMatrix, camera.transform.position));
        Near(new Vector3(0f, 0f, -4f), Apply(camera.worldToCameraMatrix, camera.transform.position + camera.transform.forward * 4f));
        Near(new Vector3(0f, 1f, 0f), Apply(camera.worldToCameraMatrix, camera.transform.position + camera.transform.up));
        Near(new Vector3(1f, 0f, 0f), Apply(camera.worldToCameraMatrix, camera.transform.position + camera.transform.right));
        var roundTrip = camera.worldToCameraMatrix * camera.cameraToWorldMatrix - Matrix4x4.Identity;
        // Index i walks all 16 entries, i / 4 being the row and i % 4 the column, so each must be
        // near zero once the identity is subtracted.
        Assert.All(Enumerable.Range(0, 16), i => Assert.True(MathF.Abs(roundTrip[i / 4, i % 4]) < 1e-5f));
        // With column vectors the translation sits in the fourth column, so the camera's position
        // is read from M14, M24 and M34.
        Near(new Vector3(1f, 2f, 3f), new Vector3(camera.cameraToWorldMatrix.M14, camera.cameraToWorldMatrix.M24, camera.cameraToWorldMatrix.M34));
    }

    [Theory]
    [InlineData(0.3f, -1f)]
    [InlineData(1000f, 1f)]
    public void Perspective_maps_the_near_and_far_planes_to_the_ends_of_the_depth_range(float distance, float ndcDepth)
    {
        using var test = new TestRuntime();
        var camera = Place(Vector3.Zero, Quaternion.Identity);
        // The rows rely on the camera's defaults: planes at 0.3 and 1000 and a vertical field of
        // view of 60 degrees. Half of that is pi / 6, so at distance 0.3 the top edge lies about
        // 0.173 up.
        var halfHeight = distance * MathF.Tan(MathF.PI / 6f);
        var corner = new Vector3(halfHeight * camera.aspect, halfHeight, -distance);

        Near(new Vector3(1f, 1f, ndcDepth), Apply(camera.projectionMatrix, corner));
        // The -1 in row 4, column 3 makes W equal to -z, which is positive in front of the camera.
        Assert.Equal(-1f, camera.projectionMatrix.M43);
    }

    [Fact]
    public void Orthographic_maps_its_box_to_the_unit_cube()
    {
        using var test = new TestRuntime();
        var camera = Place(Vector3.Zero, Quaternion.Identity);
        camera.orthographic = true;
        camera.orthographicSize = 2f;
        camera.aspect = 2f;
        camera.nearClipPlane = 1f;
        camera.farClipPlane = 11f;

        // Size 2 is the half height, and aspect 2 makes the half width 4. The box therefore spans
        // x from -4 to 4, y from -2 to 2 and z from -1 to -11, and two opposite corners are enough
        // to fix it.
        Near(new Vector3(1f, -1f, -1f), Apply(camera.projectionMatrix, new Vector3(4f, -2f, -1f)));
        Near(new Vector3(-1f, 1f, 1f), Apply(camera.projectionMatrix, new Vector3(-4f, 2f, -11f)));
    }

    [Fact]
    public void The_aspect_follows_the_screen_until_set()
    {
        using var test = new TestRuntime();
        var camera = Place(Vector3.Zero, Quaternion.Identity);
        test.Runtime.Screen.width = 1600;
        test.Runtime.Screen.height = 800;
        Assert.Equal(2f, camera.aspect);

        camera.aspect = 0.5f;
        test.Runtime.Screen.width = 900;
        // Following the screen would now give 900 / 800 = 1.125, so 0.5 shows that the set value
        // wins.
        Assert.Equal(0.5f, camera.aspect);
    }
}
