/*
 * Checks that a camera's conversions between world, viewport and screen undo each other and follow
 * a view matrix set by hand. Turned supplies a camera in a skewed pose on an 800 by 400 screen, so
 * that a swapped axis or a wrong sign cannot cancel out. Near compares the resulting points with a
 * small tolerance.
 */
using System.Numerics;

namespace Platform.Engine.Tests.Cameras;

using Camera = Platform.Engine.Camera;

public class CameraConversionTests
{
    /// <summary>
    /// The tolerance is a distance over all three components, so it mixes pixels with depth when
    /// screen points are compared.
    /// </summary>
    private static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");

    private static Camera Turned(TestRuntime test, bool orthographic)
    {
        (test.Runtime.Screen.width, test.Runtime.Screen.height) = (800, 400);
        var camera = new SceneObject("camera").AddComponent<Camera>();
        camera.orthographic = orthographic;
        camera.transform.position = new Vector3(3f, -2f, 5f);
        camera.transform.rotation = Quaternion.CreateFromYawPitchRoll(0.4f, -0.3f, 0.2f);
        return camera;
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Screen_to_world_at_a_depth_and_back_lands_on_the_same_pixel_and_distance(bool orthographic)
    {
        using var test = new TestRuntime();
        var camera = Turned(test, orthographic);
        // The view covers pixels 200 to 600 across and the full height.
        camera.rect = new Rect(0.25f, 0f, 0.5f, 1f);

        var world = camera.ScreenToWorldPoint(new Vector3(250f, 100f, 7f));

        Near(new Vector3(250f, 100f, 7f), camera.WorldToScreenPoint(world));
        // Viewport coordinates are relative to the rect: (250 - 200) / 400 = 0.125 and 100 / 400 =
        // 0.25. The depth stays 7.
        Near(new Vector3(0.125f, 0.25f, 7f), camera.WorldToViewportPoint(world));
        // The centre of the view lies on the forward axis, and depth is measured along that axis.
        Near(camera.transform.position + camera.transform.forward * 7f, camera.ViewportToWorldPoint(new Vector3(0.5f, 0.5f, 7f)));
    }

    [Fact]
    public void A_world_to_camera_matrix_set_directly_drives_both_conversions()
    {
        using var test = new TestRuntime();
        var camera = Turned(test, orthographic: false);
        var placed = Turned(test, orthographic: false);
        placed.transform.position = new Vector3(-4f, 1f, 0f);
        placed.transform.rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 1f);
        // The camera's own transform stays where Turned put it, so the results can match only if
        // both directions use the matrix that was set.
        camera.worldToCameraMatrix = placed.worldToCameraMatrix;

        var world = new Vector3(-2f, 1.5f, 3f);
        Near(placed.WorldToViewportPoint(world), camera.WorldToViewportPoint(world));
        Near(placed.ViewportToWorldPoint(new Vector3(0.1f, 0.9f, 4f)), camera.ViewportToWorldPoint(new Vector3(0.1f, 0.9f, 4f)));
    }
}
