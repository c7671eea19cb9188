/*
 * Checks that WorldToScreenPoint, ScreenToWorldPoint and ScreenPointToRay agree with one another
 * and with screen positions worked out by hand, for perspective and orthographic cameras. Facing
 * sets the screen size and a camera whose view is easy to calculate, and Near compares vectors by
 * distance. A second test copies one camera's matrices onto another to show that rays follow the
 * matrices rather than the camera's own settings.
 */
using System.Numerics;

namespace Platform.Engine.Tests.Cameras;

using Camera = Platform.Engine.Camera;

public class CameraRayTests
{
    private static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");

    // At (0, 0, -10) looking along +Z: world x is screen x, world y is screen y, world z + 10 is the depth.
    private static Camera Facing(TestRuntime test, bool orthographic, int width, int height)
    {
        (test.Runtime.Screen.width, test.Runtime.Screen.height) = (width, height);
        var camera = new SceneObject("camera").AddComponent<Camera>();
        (camera.orthographic, camera.orthographicSize, camera.fieldOfView) = (orthographic, 5f, 90f);
        camera.transform.position = new Vector3(0f, 0f, -10f);
        return camera;
    }

    /// <summary>
    /// First row: the depth is 10, so the view reaches 10 up and, at aspect 2, 20 sideways. The
    /// point (2, 5) is then 0.1 and 0.5 of the way to the edges, which gives 400 + 0.1 * 400 = 440
    /// and 200 + 0.5 * 200 = 300.
    /// </summary>
    [Theory]
    // A perspective camera of 90 degrees: at depth d the view reaches d either side of the centre vertically.
    [InlineData(false, 800, 400, 2f, 5f, 0f, 440f, 300f)]
    [InlineData(false, 400, 800, 2f, 5f, 0f, 280f, 600f)]
    [InlineData(false, 800, 400, -8f, -4f, 10f, 320f, 160f)]
    // An orthographic camera of size 5: 5 units either side of the centre vertically, whatever the depth.
    [InlineData(true, 800, 400, 2f, 5f, 10f, 480f, 400f)]
    [InlineData(true, 400, 800, 2f, -5f, 10f, 360f, 0f)]
    public void Screen_and_world_points_and_the_ray_agree(bool orthographic, int width, int height, float x, float y, float z, float screenX, float screenY)
    {
        using var test = new TestRuntime();
        var camera = Facing(test, orthographic, width, height);
        var world = new Vector3(x, y, z);
        var depth = z + 10f;

        Near(new Vector3(screenX, screenY, depth), camera.WorldToScreenPoint(world));
        Near(world, camera.ScreenToWorldPoint(new Vector3(screenX, screenY, depth)));

        // The z of 123 is arbitrary: the ray has to start on the near plane whatever depth is
        // passed in.
        var ray = camera.ScreenPointToRay(new Vector3(screenX, screenY, 123f));
        Near(new Vector3(screenX, screenY, camera.nearClipPlane), camera.WorldToScreenPoint(ray.origin));
        // A perspective ray is slanted, so the depth left after the near plane is divided by the
        // direction's share of +Z to get the length along the ray.
        var along = (depth - camera.nearClipPlane) / Vector3.Dot(ray.direction, Vector3.UnitZ);
        Near(world, ray.GetPoint(along));
        if (orthographic)
        {
            Near(Vector3.UnitZ, ray.direction, 1e-5f);
        }
    }

    [Fact]
    public void Matrices_set_directly_drive_the_ray()
    {
        using var test = new TestRuntime();
        var camera = Facing(test, orthographic: false, 800, 400);
        var other = Facing(test, orthographic: true, 800, 400);
        other.transform.position = new Vector3(3f, 4f, -2f);
        other.transform.rotation = Quaternion.CreateFromYawPitchRoll(0.5f, 0.3f, -0.2f);
        // From here the perspective camera at (0, 0, -10) has to act like the turned orthographic
        // one. A ray built from its transform, field of view or orthographic flag would miss the
        // expected origin and direction.
        camera.worldToCameraMatrix = other.worldToCameraMatrix;
        camera.projectionMatrix = other.projectionMatrix;

        var screen = new Vector3(130f, 310f, 0f);
        var expected = other.ScreenPointToRay(screen);
        var ray = camera.ScreenPointToRay(screen);

        Near(expected.origin, ray.origin);
        Near(expected.direction, ray.direction, 1e-5f);
        Near(other.transform.forward, ray.direction, 1e-5f);
        Near(new Vector3(130f, 310f, other.nearClipPlane), other.WorldToScreenPoint(ray.origin));
    }
}
