/*
 * Drives a window through X11 messages and host calls and checks what the engine makes of them:
 * key, pointer and touch input, focus and pause, resizing, frame time, hidden frames and quitting.
 * A test sets up its scene objects on a WindowSession, opens the window and, where it sends
 * events, finds it by title through an X11Client. Sent events show up only as frames run, so each
 * send is followed by RunUntil, which steps frames until its condition holds or the frame limit is
 * reached. RunUntil with a condition that is constantly false just steps a number of frames, and
 * its result is ignored.
 */
using System.Numerics;
using Platform.Engine;

namespace Platform.Raylib.Tests;

[Collection(WindowCollection.Name)]
public class WindowEventTests
{
    [WindowFact]
    public void Escape_reaches_the_engine_as_the_back_key_and_leaves_the_window_open()
    {
        using var session = new WindowSession();
        var probe = new SceneObject(session.Runtime, "probe").AddComponent<InputProbe>();
        session.Open();
        using var x11 = new X11Client();
        var window = x11.FindWindow(session.Title);

        // The release is held back until the press has been counted, so the two fall into
        // different frames.
        x11.SendEscape(window, pressed: true);
        Assert.True(session.RunUntil(() => probe.BackPresses > 0));
        x11.SendEscape(window, pressed: false);
        Assert.True(session.RunUntil(() => !session.Runtime.Input.GetKey(KeyCode.Escape)));

        // RunFrame is called for its effect inside Count, which visits all ten elements; a result
        // of 10 means no call reported the end of the loop after Escape.
        Assert.Equal(10, Enumerable.Range(0, 10).Count(_ => session.Host.RunFrame()));
        Assert.Equal(1, probe.BackPresses);
        Assert.False(session.Runtime.Application.QuitRequested);
    }

    [WindowFact]
    public void Escape_pressed_and_released_between_two_polls_is_still_one_back_press()
    {
        using var session = new WindowSession();
        var probe = new SceneObject(session.Runtime, "probe").AddComponent<InputProbe>();
        session.Open();
        session.RunUntil(() => false, maxFrames: 2);
        using var x11 = new X11Client();

        // No frame runs between press and release, so reading only the key's current state at the
        // next frame would miss the press.
        x11.SendQuickEscape(x11.FindWindow(session.Title));

        Assert.True(session.RunUntil(() => probe.BackPresses > 0, maxFrames: 10));
        // A few more frames give a duplicate press time to appear before the exact count is
        // checked.
        session.RunUntil(() => false, maxFrames: 3);
        Assert.Equal(1, probe.BackPresses);
        Assert.False(session.Runtime.Input.GetKey(KeyCode.Escape));
    }

    [WindowFact]
    public void A_resize_below_the_minimum_size_is_undone_and_one_above_it_stands()
    {
        using var session = new WindowSession(640, 360, minSize: (400, 300));
        var screen = session.Runtime.Screen;
        session.Open();

        // Too small in both directions. The expected result is the minimum 400x300, not the
        // 640x360 the window started with.
        session.Host.Resize(200, 100);
        Assert.True(session.RunUntil(() => (screen.width, screen.height) == (400, 300)), $"{screen.width}x{screen.height}");
        session.Host.Resize(500, 320);
        Assert.True(session.RunUntil(() => (screen.width, screen.height) == (500, 320)), $"{screen.width}x{screen.height}");
        // Keeps stepping after the size has matched, so that a late correction back to another
        // size would be caught.
        session.RunUntil(() => false, maxFrames: 5);
        Assert.Equal((500, 320), (screen.width, screen.height));
    }

    [WindowFact]
    public void A_fixed_frame_time_steps_every_frame_by_it_however_long_the_frame_took()
    {
        using var session = new WindowSession(WindowSession.Width, WindowSession.Height, frameTime: 0.25f);
        session.Open();

        for (var frame = 0; frame < 3; frame++)
        {
            Assert.True(session.Host.RunFrame());
            // 0.25 has an exact binary form, so the float can be compared without a tolerance.
            Assert.Equal(0.25f, session.Runtime.Time.unscaledDeltaTime);
        }

        // Three steps of 0.25 add up to 0.75, whatever real time the frames took.
        Assert.Equal(0.75, session.Runtime.Time.unscaledTime, 6);
    }

    [WindowFact]
    public void The_mouse_becomes_the_pointer_and_finger_0_and_focus_and_minimise_become_focus_and_pause()
    {
        using var session = new WindowSession();
        var probe = new SceneObject(session.Runtime, "probe").AddComponent<InputProbe>();
        session.Open();
        session.RunUntil(() => false, maxFrames: 2);
        using var x11 = new X11Client();
        var window = x11.FindWindow(session.Title);

        x11.SendPointerMove(window, 40, 50);
        x11.SendLeftButton(window, 40, 50, pressed: true);
        Assert.True(session.RunUntil(() => probe.PointerWentDown));
        // The pointer position keeps the coordinates that were sent, counted from the top, while
        // touches count y from the bottom, as bottomUp does below.
        Assert.Equal(new Vector2(40, 50), session.Runtime.Input.pointerPosition);
        x11.SendLeftButton(window, 40, 50, pressed: false);
        Assert.True(session.RunUntil(() => !session.Runtime.Input.pointerHeld));
        // The end of the touch is awaited on its own, because the released pointer alone does not
        // prove that the probe has recorded it.
        Assert.True(session.RunUntil(() => probe.Touches.Any(t => t.phase == TouchPhase.Ended)));
        var bottomUp = new Vector2(40, WindowSession.Height - 50);
        Assert.Equal(new Touch(0, TouchPhase.Began, bottomUp), probe.Touches[0]);
        Assert.Equal(new Touch(0, TouchPhase.Ended, bottomUp), probe.Touches[^1]);
        // The pointer stays put between press and release, so touches between the first and the
        // last must be stationary. There may be none, and the check then passes.
        Assert.All(probe.Touches.Skip(1).SkipLast(1), t => Assert.Equal(TouchPhase.Stationary, t.phase));

        // Test processes share the virtual display, and a window another one opens takes the focus: start focused,
        // ask again when such a change undid a request, and look for this test's events in order among the changes.
        Assert.True(Focus(session, x11, window, true));
        // Drops the changes recorded so far, so that matching starts with the loss of focus
        // requested next.
        probe.ApplicationEvents.Clear();
        Assert.True(Focus(session, x11, window, false));
        x11.SetMinimised(window, true);
        Assert.True(session.RunUntil(() => session.Runtime.Application.isPaused));
        x11.SetMinimised(window, false);
        Assert.True(session.RunUntil(() => !session.Runtime.Application.isPaused));
        Assert.True(Focus(session, x11, window, true));

        string[] expected = ["focus False", "pause True", "pause False", "focus True"];
        // Counts how many expected entries occur in order, skipping others in between. With "focus
        // False", "focus True", "pause True", "pause False", "focus True" the early "focus True"
        // is passed over, because "pause True" is wanted next, and the count still reaches 4.
        var found = probe.ApplicationEvents.Aggregate(0, (matched, e) => matched < expected.Length && e == expected[matched] ? matched + 1 : matched);
        Assert.True(found == expected.Length, "events: " + string.Join(", ", probe.ApplicationEvents));
    }

    [WindowFact]
    public void An_unmapped_window_steps_its_run_time_without_drawing_until_it_is_mapped_again()
    {
        using var session = new WindowSession();
        var counter = new SceneObject(session.Runtime, "camera").AddComponent<FrameCounter>();
        // The camera sits on the counter's own object, and the test relies on that for OnPreRender
        // to be called.
        counter.sceneObject.AddComponent<Camera>();
        session.Open();
        Assert.True(session.RunUntil(() => counter.Drawn > 0));
        using var x11 = new X11Client();
        var window = x11.FindWindow(session.Title);

        x11.SetMapped(window, false);
        // Unmapping takes effect some frames later, so the baseline counts are taken only once the
        // host has reported a hidden frame. Taken earlier, they could be upset by a frame that is
        // still drawn.
        Assert.True(session.RunUntil(() => session.Host.FramesHidden > 0));
        var (updated, drawn) = (counter.Updated, counter.Drawn);
        Assert.Equal(10, Enumerable.Range(0, 10).Count(_ => session.Host.RunFrame()));
        // Ten hidden frames must give exactly ten updates and no draw, which shows that the run
        // time goes on while rendering rests.
        Assert.Equal(updated + 10, counter.Updated);
        Assert.Equal(drawn, counter.Drawn);
        Assert.NotNull(session.Runtime.Renderer);

        x11.SetMapped(window, true);
        Assert.True(session.RunUntil(() => counter.Drawn > drawn));
        // Read after drawing has resumed, so one further frame must leave the hidden count as it
        // is.
        var hidden = session.Host.FramesHidden;
        session.Host.RunFrame();
        Assert.Equal(hidden, session.Host.FramesHidden);
    }

    /// <summary>
    /// Counts updates and draws separately, so a frame that was only stepped can be told from one
    /// that was also drawn.
    /// </summary>
    private sealed class FrameCounter : Behaviour
    {
        public int Updated { get; private set; }

        public int Drawn { get; private set; }

        protected override void Update() => Updated++;

        protected override void OnPreRender() => Drawn++;
    }

    [WindowFact]
    public void A_click_pressed_and_released_between_two_frames_clicks_a_button_once()
    {
        using var session = new WindowSession();
        var probe = new SceneObject(session.Runtime, "probe").AddComponent<InputProbe>();
        new SceneObject(session.Runtime, "events").AddComponent<EventSystem>();
        var canvas = SceneObject.CreateUI(session.Runtime, "canvas");
        canvas.AddComponent<Canvas>();
        canvas.AddComponent<GraphicRaycaster>();
        var face = SceneObject.CreateUI(session.Runtime, "button", canvas.transform).AddComponent<Image>();
        // Anchors in opposite corners and no extra size stretch the button over the whole canvas,
        // so the click at (40, 50) lands on it.
        face.rectTransform.anchorMin = Vector2.Zero;
        face.rectTransform.anchorMax = Vector2.One;
        face.rectTransform.sizeDelta = Vector2.Zero;
        var clicks = 0;
        face.sceneObject.AddComponent<Button>().onClick.AddListener(() => clicks++);
        session.Open();
        session.RunUntil(() => false, maxFrames: 2);
        using var x11 = new X11Client();
        var window = x11.FindWindow(session.Title);
        x11.SendPointerMove(window, 40, 50);
        // Waits for the move to arrive first, so the quick click is tested with the pointer
        // already over the button.
        Assert.True(session.RunUntil(() => session.Runtime.Input.pointerPosition == new Vector2(40, 50)));

        x11.SendQuickClick(window, 40, 50);

        Assert.True(session.RunUntil(() => clicks > 0, maxFrames: 10));
        session.RunUntil(() => false, maxFrames: 3);
        Assert.Equal(1, clicks);
        // Even without a frame between press and release, the touch has both its phases, with no
        // stationary one between them.
        Assert.Equal([TouchPhase.Began, TouchPhase.Ended], probe.Touches.Select(t => t.phase));
    }

    [WindowFact]
    public void Closing_the_window_quits_the_application_and_ends_the_loop()
    {
        using var session = new WindowSession();
        var quitting = 0;
        session.Runtime.Application.Quitting += () => quitting++;
        session.Open();
        session.RunUntil(() => false, maxFrames: 2);
        using var x11 = new X11Client();

        x11.RequestClose(x11.FindWindow(session.Title));

        Assert.True(session.RunUntil(() => session.Runtime.Application.QuitRequested));
        // Once quitting is requested, the next frame reports the end of the loop, and this further
        // call must not raise Quitting a second time.
        Assert.False(session.Host.RunFrame());
        Assert.Equal(1, quitting);
    }

    [WindowFact]
    public void The_window_names_its_graphics_device_and_the_monitors_become_the_displays()
    {
        using var session = new WindowSession();
        session.Open();
        session.RunUntil(() => false, maxFrames: 1);

        var info = session.Runtime.SystemInfo;
        Assert.NotEqual("", info.graphicsDeviceVendor);
        Assert.NotEqual("", info.graphicsDeviceName);
        Assert.Equal(GraphicsDeviceType.OpenGLCore, info.graphicsDeviceType);
        Assert.StartsWith("OpenGL ", info.graphicsDeviceVersion);
        Assert.True(info.graphicsShaderLevel >= 33, $"shader level {info.graphicsShaderLevel}");
        Assert.Equal(NPOTSupport.Full, info.npotSupport);
        var main = session.Runtime.Screen.displays[0];
        // The display reports the monitor's size and the window's drawing size separately; the
        // window must fit on the monitor.
        Assert.True(main.systemWidth >= main.renderingWidth && main.systemHeight >= main.renderingHeight);
        Assert.Equal((WindowSession.Width, WindowSession.Height), (main.renderingWidth, main.renderingHeight));
    }

    /// <summary>
    /// Requests the focus state up to five times, each time stepping frames until the application
    /// reports it. Any stops at the first success, so no further request is sent after it; the
    /// result is false only if all five attempts fail.
    /// </summary>
    private static bool Focus(WindowSession session, X11Client x11, ulong window, bool focused) => Enumerable.Range(0, 5).Any(_ =>
    {
        x11.SendFocus(window, focused);
        return session.RunUntil(() => session.Runtime.Application.isFocused == focused);
    });
}
