/*
 * Checks where multisampling takes effect, mostly by counting pixels whose green lies between the
 * colours that meet at an edge. Each test builds a scene in its own WindowSession, captures a
 * frame and reads its pixels back. The two render texture tests borrow cameras, primitives and
 * post-render drawing from RenderingTests, and show their off-screen result through a second
 * camera that sees none of the scene. For colour, Offscreen builds the same picture at a chosen
 * sample count and Blends measures it; for depth, a near pixel is compared with a far one.
 */
using System.Numerics;
using Platform.Engine;

namespace Platform.Raylib.Tests;

/// <summary>
/// xUnit runs the classes of one collection one after another, so tests that open a window do not
/// overlap.
/// </summary>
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
        // Turned on three axes, the cube has slanted edges, which cross pixels partway and so give
        // multisampling something to blend.
        cube.transform.rotation = Quaternion.CreateFromYawPitchRoll(0.5f, 0.4f, 0.3f);
        // Half a pixel off the grid: multisampled, its edges would show blends of blue and white.
        var panel = new SceneObject(session.Runtime, "panel").AddComponent<ScreenRect>();
        (panel.position, panel.size, panel.color) = (new Vector2(10.5f, 10.5f), new Vector2(40f, 30f), Color.blue);

        var frame = session.Capture();

        Assert.True(session.Host.LastFrameMultisampled);
        // The region starts at x = 80, clear of the panel, which ends at x = 50.5, so only the
        // cube's edges are counted.
        Assert.True(Blends(frame, 80, 0, frame.Width, frame.Height) > 40, "the cube's edges are not smoothed");
        Assert.Equal(0, Blends(frame, 0, 0, 70, 60));

        // The cube is still drawn here, so the flag alone must turn multisampling off.
        camera.allowMSAA = false;
        session.Capture(1);

        Assert.False(session.Host.LastFrameMultisampled);

        (camera.allowMSAA, cube.enabled) = (true, false);
        session.Capture(1);

        // The camera allows multisampling again but has no 3D left to draw; the panel alone must
        // not bring it on.
        Assert.False(session.Host.LastFrameMultisampled);
        Assert.Empty(session.Log);
    }

    [WindowFact]
    public void A_multisampled_render_texture_is_resolved_before_it_is_sampled_and_its_edges_are_smoothed()
    {
        using var session = new WindowSession();
        var smooth = Offscreen(session, 4, new Vector3(0f, 0f, 0f));
        // The single-sampled twin is the control. It stands 100 units away so that neither camera
        // sees the other's cube.
        var plain = Offscreen(session, 1, new Vector3(100f, 0f, 0f));
        var screen = RenderingTests.AddCamera(session, new Vector3(0f, 500f, 0f), 0f);
        // With no layer in its mask this camera renders no objects; the window shows just the two
        // quads drawn after it.
        screen.cullingMask = 0;
        var left = new Material(Shader.Find(Graphics.BlitShader)!) { mainTexture = smooth };
        var right = new Material(Shader.Find(Graphics.BlitShader)!) { mainTexture = plain };
        screen.sceneObject.AddComponent<RenderingTests.AfterRender>().Draw = () =>
        {
            RenderingTests.DrawQuad(left, new Rect(0f, 0f, 160f, 240f));
            RenderingTests.DrawQuad(right, new Rect(160f, 0f, 160f, 240f));
        };

        var frame = session.Capture();

        Assert.Equal(4, smooth.antiAliasing);
        Assert.True(Blends(frame, 0, 0, 160, 240) > 40, "the multisampled texture's edges are not smoothed");
        // Each texture is 160 by 240, the size of its viewport, so texels fall one to one on
        // pixels and the plain half gains no blends from scaling.
        Assert.Equal(0, Blends(frame, 160, 0, 320, 240));
        Assert.Empty(session.Log);
    }

    [WindowFact]
    public void A_multisampled_depth_texture_is_resolved_before_its_depth_is_copied()
    {
        using var session = new WindowSession();
        var depth = new RenderTexture(WindowSession.Width, WindowSession.Height, 24, RenderTextureFormat.Depth) { antiAliasing = 4 };
        // The copy keeps the default sample count, so CopyDepth has to bring four samples a pixel
        // down to one value.
        var copy = new RenderTexture(WindowSession.Width, WindowSession.Height, 24, RenderTextureFormat.Depth) { filterMode = FilterMode.Point };
        var offscreen = RenderingTests.AddCamera(session, new Vector3(0f, 1.5f, -6f), 12f);
        (offscreen.targetTexture, offscreen.depth, offscreen.nearClipPlane, offscreen.farClipPlane) = (depth, -1f, 1f, 20f);
        RenderingTests.AddPrimitive(session, PrimitiveType.Plane, new Vector3(0f, -0.5f, 4f), Color.white);
        RenderingTests.AddPrimitive(session, PrimitiveType.Sphere, new Vector3(-1.5f, 0.3f, -1.5f), Color.white).transform.localScale = Vector3.One * 1.5f;
        var material = new Material(Shader.Find("Tests/Depth Grey")!);
        var screen = RenderingTests.AddCamera(session, new Vector3(0f, 100f, 0f), 0f);
        screen.sceneObject.AddComponent<RenderingTests.AfterRender>().Draw = () =>
        {
            // The copy is made after the off-screen camera, whose depth of -1 puts it first, has
            // filled the source.
            Graphics.CopyDepth(depth, copy);
            Graphics.Blit(copy, null, material, 0);
        };

        var frame = session.Capture();

        // The first pixel lies on the sphere, the second near the top right of the frame; nearer
        // depth must come out lighter.
        var (near, far) = (frame.GetPixel(95, 130), frame.GetPixel(250, 20));
        Assert.True(near.r > far.r + 0.2f, $"near {near}, far {far}");
        Assert.Empty(session.Log);
    }

    // A camera drawing a turned red cube on white into a texture of its own, far from the other cameras' cubes.
    private static RenderTexture Offscreen(WindowSession session, int samples, Vector3 at)
    {
        var texture = new RenderTexture(160, 240, 24) { antiAliasing = samples };
        var camera = RenderingTests.AddCamera(session, at + new Vector3(0f, 0f, -3f), 0f);
        (camera.targetTexture, camera.depth, camera.backgroundColor) = (texture, -1f, Color.white);
        var cube = RenderingTests.AddPrimitive(session, PrimitiveType.Cube, at, Color.red);
        cube.transform.rotation = Quaternion.CreateFromYawPitchRoll(0.5f, 0.4f, 0.3f);
        return texture;
    }

    // Pixels partly covered: between white and red or blue, neither of which has green.
    private static int Blends(FramePixels frame, int left, int top, int right, int bottom)
    {
        var count = 0;
        for (var y = top; y < bottom; y++)
        {
            for (var x = left; x < right; x++)
            {
                // Green is 1 on white and 0 on red or blue, so an edge pixel half covered reads
                // about 0.5 and counts, while a fully covered or empty one does not.
                count += frame.GetPixel(x, y).g is > 0.15f and < 0.85f ? 1 : 0;
            }
        }

        return count;
    }
}
