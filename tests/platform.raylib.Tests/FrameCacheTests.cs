/*
 * Checks when the host may show a kept picture instead of drawing, and that a kept picture never
 * hides a change it should show. Two counters on the host tell the cases apart: FramesFromCache
 * for whole frames and ScenesFromCache for the scene under a canvas that is drawn anew. Tests
 * build a StillScene, run frames until the cache is in use, note a counter, make a change and
 * compare both counter and pixels. Setting sceneHeld during LateUpdated declares the scene
 * unchanged, and the Hold helper does so while it recolours the canvas every frame.
 */
using System.Numerics;
using Platform.Engine;

namespace Platform.Raylib.Tests;

[Collection(WindowCollection.Name)]
public class FrameCacheTests
{
    private static readonly Color Tint = new(0.2f, 0.6f, 1f);
    private static readonly Color Magenta = new(1f, 0f, 1f);
    private static readonly Color Cyan = new(0f, 1f, 1f);

    [WindowFact]
    public void An_unchanged_frame_is_the_last_picture_drawn_again()
    {
        using var session = new WindowSession(160, 120);
        var scene = new StillScene(session);
        var drawn = SettleAndCapture(session, out var fromCache);

        // Both frames must come from the cache, so the counter rises by exactly two.
        var kept = session.Capture(frames: 2);

        Assert.Equal(fromCache + 2, session.Host.FramesFromCache);
        Assert.True(drawn.Rgba.SequenceEqual(kept.Rgba), "the kept picture differs from the one drawn");
        Assert.Equal(Color.red, kept.GetPixel(25, 25));
        AssertNear(scene.Lit, kept.GetPixel(80, 60));
        Assert.Empty(session.Log);
    }

    /// <summary>
    /// Each point is the centre of what changes. The box moved to x 60 spans 60 to 90, hence 75;
    /// the picture spans 110 to 140, hence 125; the render texture spans y 70 to 100, hence 85. The
    /// slab is read at the middle of the 160 x 120 window.
    /// </summary>
    [WindowTheory]
    [InlineData("moved", 75, 25)]
    [InlineData("recoloured", 25, 25)]
    [InlineData("texture updated in place", 125, 25)]
    [InlineData("render texture redrawn", 25, 85)]
    [InlineData("material value changed", 80, 60)]
    [InlineData("camera moved", 80, 60)]
    public void A_change_between_still_frames_shows_on_the_next_frame(string change, int x, int y)
    {
        using var session = new WindowSession(160, 120);
        var scene = new StillScene(session);
        SettleAndCapture(session, out var fromCache);

        var expected = scene.Apply(change);
        var next = session.Capture(frames: 1);

        // An unmoved counter proves that this frame was drawn and not taken from the cache.
        Assert.Equal(fromCache, session.Host.FramesFromCache);
        AssertNear(expected, next.GetPixel(x, y));
        // Settles once more, because the picture the cache keeps next must hold the change too.
        var settled = SettleAndCapture(session, out _);
        AssertNear(expected, settled.GetPixel(x, y));
        Assert.Empty(session.Log);
    }

    [WindowFact]
    public void A_changed_picture_is_drawn_until_it_has_matched_twice_then_kept()
    {
        using var session = new WindowSession(160, 120);
        var scene = new StillScene(session);
        SettleAndCapture(session, out var fromCache);

        scene.Apply("recoloured");
        // The first frame differs from the kept one, and the second and third match it. Only the
        // fourth, captured below, may come from the cache.
        var drawn = Enumerable.Range(0, 3).Select(_ => session.Capture(frames: 1)).ToList();
        Assert.Equal(fromCache, session.Host.FramesFromCache);
        var kept = session.Capture(frames: 1);

        Assert.Equal(fromCache + 1, session.Host.FramesFromCache);
        Assert.All(drawn, picture => Assert.Equal(Color.blue, picture.GetPixel(25, 25)));
        Assert.True(drawn[^1].Rgba.SequenceEqual(kept.Rgba), "the kept picture differs from the one drawn");
        Assert.Empty(session.Log);
    }

    [WindowFact]
    public void A_shader_that_reads_the_time_is_drawn_every_frame()
    {
        using var session = new WindowSession(160, 120);
        var scene = new StillScene(session);
        scene.cube.sharedMaterial = new Material(Shader.Find("Tests/Pulse")!);

        // Four readings two frames apart give the pulse time to move. Game time is left running
        // here, unlike in the held tests.
        var reds = Enumerable.Range(0, 4).Select(_ => session.Capture(frames: 2).GetPixel(80, 60).r).ToList();

        Assert.Equal(0, session.Host.FramesFromCache);
        Assert.True(reds.Distinct().Count() > 1, $"the pulse stayed at {reds[0]}");
        Assert.Empty(session.Log);
    }

    [WindowFact]
    public void A_held_scene_shows_its_kept_picture_with_the_canvas_drawn_anew_over_it()
    {
        using var session = new WindowSession(160, 120);
        var scene = new StillScene(session);
        using var hold = Hold(session, scene, () => true);
        // Three frames let the held scene be drawn and kept before the counter is noted.
        session.Capture(frames: 3);
        var kept = session.Host.ScenesFromCache;

        // The hold vouches that nothing in the scene changes: a value changed anyway stays unseen.
        scene.Apply("material value changed");
        var next = session.Capture(frames: 2);

        Assert.Equal(kept + 2, session.Host.ScenesFromCache);
        // The box changes colour every frame, so no whole frame can be repeated and only the scene
        // is reused.
        Assert.Equal(0, session.Host.FramesFromCache);
        AssertNear(scene.Lit, next.GetPixel(80, 60));
        // The box must show the colour of the current frame count, which proves that the canvas
        // was drawn for this very frame.
        AssertNear(session.Runtime.Time.frameCount % 2 == 0 ? Color.red : Color.blue, next.GetPixel(25, 25));
        Assert.Empty(session.Log);
    }

    [WindowFact]
    public void A_held_scene_under_an_unchanged_canvas_is_the_last_picture_drawn_again_though_its_camera_draws_with_callbacks()
    {
        using var session = new WindowSession(160, 120);
        var scene = new StillScene(session);
        scene.camera.sceneObject.AddComponent<PostRenderProbe>();
        session.Runtime.Time.timeScale = 0f;
        // Holds the scene without blinking the box, so whole frames stay equal and can be
        // repeated.
        using var hold = session.Runtime.LateUpdated.Add(() => session.Runtime.Rendering.sceneHeld = true);
        var drawn = SettleAndCapture(session, out var fromCache);

        var kept = session.Capture(frames: 2);

        Assert.Equal(fromCache + 2, session.Host.FramesFromCache);
        Assert.True(drawn.Rgba.SequenceEqual(kept.Rgba), "the kept picture differs from the one drawn");
        // The hold covers the scene only: a canvas change must still show on the next frame.
        scene.Apply("recoloured");
        AssertNear(Color.blue, session.Capture(frames: 1).GetPixel(25, 25));
        Assert.Empty(session.Log);
    }

    [WindowFact]
    public void A_backdrop_over_a_held_scene_is_made_again_only_when_what_lies_below_it_changes()
    {
        using var session = new WindowSession(160, 120);
        var scene = new StillScene(session);
        var canvas = scene.box.transform.parent!.sceneObject;
        var dim = SceneObject.CreateUI(session.Runtime, "dim", canvas.transform);
        dim.AddComponent<Image>().color = new Color(0f, 0f, 0f, 0.5f);
        var backdrop = dim.AddComponent<CountingBackdrop>();
        // Created after the dimmer under the same canvas, so it lies over the backdrop. Its colour
        // changes every frame, which rules out repeating whole frames without touching what the
        // backdrop covers.
        var above = SceneObject.CreateUI(session.Runtime, "above", canvas.transform).AddComponent<Image>();
        session.Runtime.Time.timeScale = 0f;
        using var hold = session.Runtime.LateUpdated.Add(() =>
        {
            session.Runtime.Rendering.sceneHeld = true;
            above.color = session.Runtime.Time.frameCount % 2 == 0 ? Color.red : Color.blue;
        });
        session.Capture(frames: 3);
        var (made, kept) = (backdrop.made, backdrop.kept);

        session.Capture(frames: 2);
        // Two frames add two kept draws and no new backdrop, although the image above changed in
        // both.
        Assert.Equal((made, kept + 2), (backdrop.made, backdrop.kept));

        // The box was created before the dimmer and lies below it, so recolouring it must cause
        // exactly one new backdrop.
        scene.Apply("recoloured");
        session.Capture(frames: 1);
        Assert.Equal((made + 1, kept + 2), (backdrop.made, backdrop.kept));
        Assert.Empty(session.Log);
    }

    [WindowTheory]
    [InlineData("camera moved")]
    [InlineData("slab moved")]
    [InlineData("not held")]
    public void A_held_scene_is_drawn_again_when_its_cameras_or_renderers_move_or_the_hold_ends(string change)
    {
        using var session = new WindowSession(160, 120);
        var scene = new StillScene(session);
        var held = true;
        using var hold = Hold(session, scene, () => held);
        session.Capture(frames: 3);
        var kept = session.Host.ScenesFromCache;
        Assert.True(kept > 0, "the held scene was never kept");

        switch (change)
        {
            case "camera moved":
                scene.Apply(change);
                break;
            case "slab moved":
                // Ten units to the side takes the slab out of view, so the background is expected
                // in the middle.
                scene.cube.transform.position = new Vector3(10f, 0f, 0f);
                break;
            default:
                held = false;
                break;
        }

        // A move must show on the very first frame. When the hold ends two frames run, and neither
        // may reuse the kept scene.
        var next = session.Capture(frames: change == "not held" ? 2 : 1);

        Assert.Equal(kept, session.Host.ScenesFromCache);
        AssertNear(change == "not held" ? scene.Lit : scene.Background, next.GetPixel(80, 60));
        Assert.Empty(session.Log);
    }

    // Holds the scene frame by frame while the canvas changes every frame, so only the scene can be kept.
    private static IDisposable Hold(WindowSession session, StillScene scene, Func<bool> held)
    {
        // Shaders read the game's time, which a held game stops.
        session.Runtime.Time.timeScale = 0f;
        return session.Runtime.LateUpdated.Add(() =>
        {
            session.Runtime.Rendering.sceneHeld = held();
            scene.Blink();
        });
    }

    /// <summary>
    /// Allows for rounding to eight bits: two steps of 255 (0.0078) pass, three (0.0118) fail.
    /// Alpha is not compared.
    /// </summary>
    private static void AssertNear(Color expected, Color actual) =>
        Assert.True(Math.Abs(expected.r - actual.r) < 0.01f && Math.Abs(expected.g - actual.g) < 0.01f && Math.Abs(expected.b - actual.b) < 0.01f,
            $"expected {expected}, found {actual}");

    // Runs frames until one comes from the cache and returns the picture of the frame drawn before it.
    private static FramePixels SettleAndCapture(WindowSession session, out int fromCache)
    {
        FramePixels? last = null;
        // Ten frames are the limit, so a scene that never settles fails with a message instead of
        // looping forever.
        for (var frame = 0; frame < 10; frame++)
        {
            var before = session.Host.FramesFromCache;
            var picture = session.Capture(frames: 1);
            if (session.Host.FramesFromCache > before)
            {
                fromCache = session.Host.FramesFromCache;
                return last!;
            }

            last = picture;
        }

        throw new Xunit.Sdk.XunitException("no frame came from the cache while nothing changed");
    }

    /// <summary>A camera drawing a flat-coloured slab in the middle behind an overlay with a box, a picture and a render texture in its corners.</summary>
    private sealed class StillScene
    {
        public readonly PrimitiveRenderer cube;
        /// <summary>
        /// Keeps the first tint even after Apply recolours the material, which lets a held scene be
        /// checked against its old colour.
        /// </summary>
        public readonly Color Lit = Tint;
        private readonly Camera _camera;
        private readonly Image _box;
        private readonly Texture2D _picture;
        private readonly RenderTexture _target;
        private readonly Material _material;

        public StillScene(WindowSession session)
        {
            var runtime = session.Runtime;
            // The window is opened before the textures and the render target are made, since
            // clearing a target needs a graphics context.
            session.Open();
            _camera = RenderingTests.AddCamera(session, new Vector3(0f, 0f, -4f), 0f);
            cube = RenderingTests.AddPrimitive(session, PrimitiveType.Cube, Vector3.Zero, Color.white);
            cube.transform.localScale = new Vector3(2f, 2f, 0.1f);
            _material = new Material(Shader.Find("Tests/Tinted")!);
            _material.SetColor("_Color", Tint);
            cube.sharedMaterial = _material;

            var canvas = SceneObject.CreateUI(runtime, "canvas");
            canvas.AddComponent<Canvas>();
            canvas.AddComponent<CanvasScaler>();
            _box = Corner<Image>(canvas, "box", new Vector2(10f, -10f));
            _box.color = Color.red;
            _picture = new Texture2D(1, 1);
            _picture.SetPixel(0, 0, Color.green);
            _picture.Apply();
            Corner<RawImage>(canvas, "picture", new Vector2(110f, -10f)).texture = _picture;
            _target = new RenderTexture(8, 8, 0) { name = "target" };
            Fill(_target, Color.white);
            Corner<RawImage>(canvas, "target", new Vector2(10f, -70f)).texture = _target;
        }

        public Color Background => _camera.backgroundColor;

        public Camera camera => _camera;

        public Image box => _box;

        /// <summary>Gives the box another colour each frame: red on even frames, blue on odd ones.</summary>
        public void Blink() => _box.color = _box.Runtime.Time.frameCount % 2 == 0 ? Color.red : Color.blue;

        /// <summary>Makes the change between frames and returns the colour it shows at its place.</summary>
        public Color Apply(string change)
        {
            switch (change)
            {
                case "moved":
                    _box.rectTransform.anchoredPosition = new Vector2(60f, -10f);
                    return Color.red;
                case "recoloured":
                    _box.color = Color.blue;
                    return Color.blue;
                case "texture updated in place":
                    _picture.SetPixel(0, 0, Magenta);
                    _picture.Apply();
                    return Magenta;
                case "render texture redrawn":
                    Fill(_target, Cyan);
                    return Cyan;
                case "material value changed":
                    _material.SetColor("_Color", Magenta);
                    return Magenta;
                default:
                    _camera.transform.position = new Vector3(10f, 0f, -4f);
                    return _camera.backgroundColor;
            }
        }

        /// <summary>
        /// Clears the texture at once, outside any frame, then resets the target so that later
        /// drawing does not land in the texture.
        /// </summary>
        private static void Fill(RenderTexture texture, Color color)
        {
            Graphics.SetRenderTarget(texture);
            GL.Clear(clearDepth: true, clearColor: true, color);
            Graphics.SetRenderTarget(null);
        }

        /// <summary>
        /// Anchors and pivot sit at the top left, so x counts from the left edge and a negative y
        /// counts downwards. Position (110, -10) with size 30 covers x 110 to 140 and y 10 to 40.
        /// </summary>
        private static T Corner<T>(SceneObject canvas, string name, Vector2 position) where T : Graphic, new()
        {
            var graphic = SceneObject.CreateUI(canvas.Runtime, name, canvas.transform).AddComponent<T>();
            var rect = graphic.rectTransform;
            rect.anchorMin = rect.anchorMax = rect.pivot = new Vector2(0f, 1f);
            rect.sizeDelta = new Vector2(30f, 30f);
            rect.anchoredPosition = position;
            return graphic;
        }
    }

    /// <summary>A render callback, which no frame key can tell.</summary>
    private sealed class PostRenderProbe : Behaviour
    {
        public int renders;

        protected override void OnPostRender() => renders++;
    }

    /// <summary>Counts the backdrops it makes and the kept ones it draws again.</summary>
    private sealed class CountingBackdrop : BackdropFilter
    {
        public int made;
        public int kept;

        /// <summary>
        /// Draws nothing and only counts, so the backdrop leaves no mark of its own on the picture.
        /// </summary>
        public override void DrawBackdrop() => made++;

        public override bool DrawKept()
        {
            kept++;
            return true;
        }

        /// <summary>
        /// Adds nothing to the key, so the changing counters cannot make two frames look different.
        /// </summary>
        public override bool DescribeDrawing(DrawStateKey key) => true;
    }
}
