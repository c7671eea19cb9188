/*
 * Draws small scenes in a window and judges them by the pixels that come back. Most tests open a
 * WindowSession, add scene objects to its runtime, let Capture run frames, then check single
 * pixels or the values that drawing left in the runtime. The test for shown frames reads the
 * window through an X11 client instead, since a captured picture does not tell what the display
 * shows. The tests belong to the window collection, and each disposes of its own session.
 */
using System.Numerics;
using Platform.Engine;

namespace Platform.Raylib.Tests;

[Collection(WindowCollection.Name)]
public class DrawingTests
{
    [WindowFact]
    public void A_red_cube_on_white_shows_red_at_its_centre_and_white_at_the_corner()
    {
        using var session = new WindowSession();
        var camera = new SceneObject(session.Runtime, "camera").AddComponent<Camera>();
        camera.backgroundColor = Color.white;
        // The cube stays at the origin, so the camera steps back along minus z and looks towards
        // plus z to see it.
        camera.transform.localPosition = new Vector3(0f, 0f, -3f);
        var cube = new SceneObject(session.Runtime, "cube").AddComponent<PrimitiveRenderer>();
        cube.color = Color.red;

        var frame = session.Capture();

        Assert.Equal((WindowSession.Width, WindowSession.Height), (frame.Width, frame.Height));
        Assert.True(IsRed(frame.GetPixel(frame.Width / 2, frame.Height / 2)), $"centre is {frame.GetPixel(frame.Width / 2, frame.Height / 2)}");
        Assert.Equal(Color.white, frame.GetPixel(2, 2));
        Assert.Empty(session.Log);
    }

    // Uncapped, a frame is shown by the next one's drawing, the last one when the loop ends; a frame whose rate leaves it
    // time is shown at its own end.
    [WindowTheory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_window_shows_every_frame_drawn_the_last_one_too(bool uncapped)
    {
        using var session = new WindowSession(WindowSession.Width, WindowSession.Height, uncapped: uncapped);
        // Five frames a second give each frame 200 ms, far more than this scene needs, so the
        // capped case has time left and shows a frame at its own end.
        session.Runtime.Application.targetFrameRate = 5;
        var camera = new SceneObject(session.Runtime, "camera").AddComponent<Camera>();
        camera.backgroundColor = Color.red;
        session.Open();
        using var x11 = new X11Client();
        var window = x11.FindWindow(session.Title);
        Assert.True(session.RunUntil(() => x11.ReadPixel(window, 10, 10) == (255, 0, 0), maxFrames: 20), "the window never showed the frames drawn");

        camera.backgroundColor = Color.blue;
        Assert.True(session.Host.RunFrame());
        // Without a cap the blue frame still waits for a next one to show it, so the loop is ended
        // here: RunFrame returns false after Quit.
        if (uncapped)
        {
            session.Runtime.Application.Quit();
            Assert.False(session.Host.RunFrame());
        }

        // Nothing draws any more: the X server shows the last frame soon, whatever the machine's load.
        var shown = x11.ReadPixel(window, 10, 10);
        // Polls for up to five seconds, 50 tries of 100 ms, and stops as soon as blue appears.
        for (var attempt = 0; attempt < 50 && shown != (0, 0, 255); attempt++)
        {
            Thread.Sleep(100);
            shown = x11.ReadPixel(window, 10, 10);
        }

        Assert.True(shown == (0, 0, 255), $"the window shows {shown} after the last frame");
    }

    [WindowFact]
    public void The_scene_is_seen_left_handed_with_plus_x_on_the_right()
    {
        using var session = new WindowSession();
        var camera = new SceneObject(session.Runtime, "camera").AddComponent<Camera>();
        camera.backgroundColor = Color.white;
        camera.transform.localPosition = new Vector3(0f, 0f, -6f);
        var sphere = new SceneObject(session.Runtime, "right").AddComponent<PrimitiveRenderer>();
        sphere.primitive = PrimitiveType.Sphere;
        sphere.color = Color.red;
        sphere.transform.localPosition = new Vector3(2f, 0f, 0f);

        var frame = session.Capture();

        // A right-handed view along plus z would mirror the picture and put the sphere at a
        // quarter of the width, where white is expected.
        Assert.True(IsRed(frame.GetPixel(frame.Width * 3 / 4, frame.Height / 2)));
        Assert.Equal(Color.white, frame.GetPixel(frame.Width / 4, frame.Height / 2));
    }

    [WindowFact]
    public void Screen_rectangles_and_text_draw_over_the_scene_with_the_shipped_font()
    {
        using var session = new WindowSession();
        var camera = new SceneObject(session.Runtime, "camera").AddComponent<Camera>();
        camera.backgroundColor = Color.white;
        var panel = new SceneObject(session.Runtime, "panel").AddComponent<ScreenRect>();
        panel.position = new Vector2(10f, 10f);
        panel.size = new Vector2(60f, 40f);
        panel.color = Color.blue;
        var label = new SceneObject(session.Runtime, "label").AddComponent<ScreenText>();
        label.text = "Hello";
        label.position = new Vector2(100f, 100f);
        label.fontSize = 32f;
        label.color = Color.black;

        var frame = session.Capture();

        // The panel covers x 10 to 70 and y 10 to 50: (40, 30) is its centre, and (80, 30) lies
        // ten pixels past its right edge.
        Assert.Equal(Color.blue, frame.GetPixel(40, 30));
        Assert.Equal(Color.white, frame.GetPixel(80, 30));
        var inkPixels = Enumerable.Range(100, 100).SelectMany(x => Enumerable.Range(100, 32).Select(y => frame.GetPixel(x, y)))
            .Count(pixel => pixel.r < 0.3f);
        // The searched block has 100 x 32 = 3200 pixels. Missing text falls below the lower bound,
        // and a solid block in place of glyphs exceeds the upper one.
        Assert.InRange(inkPixels, 100, 2000);
        Assert.Empty(session.Log);
    }

    [WindowFact]
    public void The_host_fills_in_the_screen_from_the_window_and_the_monitor()
    {
        using var session = new WindowSession();
        session.Capture(frames: 1);

        var screen = session.Runtime.Screen;
        Assert.Equal((WindowSession.Width, WindowSession.Height), (screen.width, screen.height));
        Assert.NotNull(screen.physicalSizeMillimetres);
        Assert.InRange(screen.dpi, 50f, 400f);
    }

    [WindowFact]
    public void Drawing_keeps_the_aspect_a_game_set_and_lets_other_cameras_follow_the_screen()
    {
        using var session = new WindowSession();
        var fixedAspect = new SceneObject(session.Runtime, "fixed").AddComponent<Camera>();
        fixedAspect.aspect = 0.5f;
        var following = new SceneObject(session.Runtime, "following").AddComponent<Camera>();

        session.Capture(frames: 1);
        // No frame runs after this change, so the following camera must work out its aspect from
        // the screen when it is read.
        session.Runtime.Screen.width = 2 * WindowSession.Height;

        Assert.Equal(0.5f, fixedAspect.aspect);
        Assert.Equal(2f, following.aspect);
    }

    /// <summary>
    /// The margins let shaded reds pass, such as (0.7, 0.1, 0.1), while white fails on its green
    /// and blue.
    /// </summary>
    private static bool IsRed(Color pixel) => pixel.r > 0.6f && pixel.g < 0.25f && pixel.b < 0.25f;
}
