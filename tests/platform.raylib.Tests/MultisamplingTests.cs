using System.Numerics;
using Platform.Engine;

namespace Platform.Raylib.Tests;

[Collection(WindowCollection.Name)]
public class MultisamplingTests
{
    [WindowFact]
    public void The_edges_a_camera_draws_into_the_screen_are_smoothed_while_the_2D_over_it_and_frames_without_such_3D_are_not_multisampled()
    {
        using var session = new WindowSession();
        var camera = new SceneObject(session.Runtime, "camera").AddComponent<Camera>();
        camera.backgroundColor = Color.white;
        camera.transform.localPosition = new Vector3(0f, 0f, -3f);
        var cube = new SceneObject(session.Runtime, "cube").AddComponent<PrimitiveRenderer>();
        cube.color = Color.red;
        cube.transform.rotation = Quaternion.CreateFromYawPitchRoll(0.5f, 0.4f, 0.3f);
        // Half a pixel off the grid: multisampled, its edges would show blends of blue and white.
        var panel = new SceneObject(session.Runtime, "panel").AddComponent<ScreenRect>();
        (panel.position, panel.size, panel.color) = (new Vector2(10.5f, 10.5f), new Vector2(40f, 30f), Color.blue);

        var frame = session.Capture();

        Assert.True(session.Host.LastFrameMultisampled);
        Assert.True(Blends(frame, 80, 0, frame.Width, frame.Height) > 40, "the cube's edges are not smoothed");
        Assert.Equal(0, Blends(frame, 0, 0, 70, 60));

        camera.allowMSAA = false;
        session.Capture(1);

        Assert.False(session.Host.LastFrameMultisampled);

        (camera.allowMSAA, cube.enabled) = (true, false);
        session.Capture(1);

        Assert.False(session.Host.LastFrameMultisampled);
        Assert.Empty(session.Log);
    }

    // Pixels partly covered: between white and red or blue, neither of which has green.
    private static int Blends(FramePixels frame, int left, int top, int right, int bottom)
    {
        var count = 0;
        for (var y = top; y < bottom; y++)
        {
            for (var x = left; x < right; x++)
            {
                count += frame.GetPixel(x, y).g is > 0.15f and < 0.85f ? 1 : 0;
            }
        }

        return count;
    }
}
