/*
 * Checks a canvas drawn through a camera: where it stands in the world, how it follows the camera,
 * and how pointer hits, point conversion and rect mask clipping work through that view. Each test
 * builds a UiScene, ties its canvas to a tilted camera with CameraCanvas, steps the scene and
 * compares positions with a small tolerance. The expected pixels rest on an 800 x 600 screen whose
 * centre is (400, 300).
 */
using System.Numerics;

namespace Platform.Engine.Tests.ui;

using Camera = Platform.Engine.Camera;

public class CameraCanvasTests
{
    private static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-2f) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");

    /// <summary>
    /// Comparing two opposite corners covers position and size together, within a twentieth of a
    /// pixel.
    /// </summary>
    private static void NearRect(Rect expected, Rect actual)
    {
        Near(new Vector3(expected.xMin, expected.yMin, 0f), new Vector3(actual.xMin, actual.yMin, 0f), 0.05f);
        Near(new Vector3(expected.xMax, expected.yMax, 0f), new Vector3(actual.xMax, actual.yMax, 0f), 0.05f);
    }

    /// <summary>
    /// The camera is off the origin and turned on three axes, so a canvas that ignored its position
    /// or rotation would miss the expected viewport points. Placement happens only when the scene
    /// is next stepped.
    /// </summary>
    private static Camera CameraCanvas(UiScene ui, bool orthographic)
    {
        var camera = new SceneObject(ui.Runtime, "camera").AddComponent<Camera>();
        camera.orthographic = orthographic;
        camera.transform.position = new Vector3(10f, 4f, -3f);
        camera.transform.rotation = Quaternion.CreateFromYawPitchRoll(0.7f, 0.3f, 0.1f);
        ui.Canvas.renderMode = RenderMode.ScreenSpaceCamera;
        ui.Canvas.worldCamera = camera;
        ui.Canvas.planeDistance = 20f;
        return camera;
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_camera_canvas_fills_its_cameras_view_at_the_plane_distance_turned_with_it(bool orthographic)
    {
        using var ui = new UiScene();
        var camera = CameraCanvas(ui, orthographic);
        var element = ui.Element("corner", new Vector2(100f, 50f), new Vector2(-350f, -275f));
        ui.Step();

        Span<Vector3> corners = stackalloc Vector3[4];
        ui.Canvas.rectTransform.GetWorldCorners(corners);
        // Corner 0 is the lower left and corner 2 the upper right, (0, 0) and (1, 1) in the
        // viewport; the third number is the depth, equal to planeDistance.
        Near(new Vector3(0f, 0f, 20f), camera.WorldToViewportPoint(corners[0]));
        Near(new Vector3(1f, 1f, 20f), camera.WorldToViewportPoint(corners[2]));
        // TransformNormal leaves out the translation and Normalize takes out the canvas's scale,
        // so only the direction is compared.
        Near(camera.transform.forward, Vector3.Normalize(Vector3.TransformNormal(Vector3.UnitZ, ui.Canvas.rectTransform.localToWorldMatrix)));
        // The element 400 - 350 = 50 pixels right of the left edge and 25 above the bottom, seen through the camera.
        Near(new Vector3(50f, 25f, 20f), camera.WorldToScreenPoint(element.position));
        // Centred on (50, 25) and 100 x 50 in size, the element reaches from (0, 0) to (100, 50).
        NearRect(new Rect(0f, 0f, 100f, 50f), Canvas.ScreenRect(element));

        camera.transform.position += new Vector3(0f, 5f, 0f);
        ui.Step();
        Near(new Vector3(50f, 25f, 20f), camera.WorldToScreenPoint(element.position));
    }

    [Fact]
    public void A_camera_under_its_own_canvas_stays_where_it_is_and_the_canvas_settles_in_front_of_it()
    {
        using var ui = new UiScene();
        var camera = CameraCanvas(ui, orthographic: true);
        // This makes a loop: the canvas is placed from the camera, and moving the canvas moves its
        // child camera. Unless the camera is held in place, both would drift further with each
        // step.
        camera.transform.SetParent(ui.Canvas.transform, worldPositionStays: true);
        var start = camera.transform.position;
        ui.Step();
        var placed = ui.Canvas.transform.position;
        var version = ui.Runtime.Canvases.version;

        for (var frame = 0; frame < 5; frame++)
        {
            ui.Step();
        }

        Near(start, camera.transform.position);
        Near(new Vector3(0.5f, 0.5f, 20f), camera.WorldToViewportPoint(ui.Canvas.transform.position));
        // Compared exactly, without tolerance: after the first step the placement must be settled,
        // and an unchanged version shows that the later frames counted as no change.
        Assert.Equal(placed, ui.Canvas.transform.position);
        Assert.Equal(version, ui.Runtime.Canvases.version);
    }

    [Fact]
    public void The_pointer_hits_and_converts_through_the_cameras_view_and_rect_masks_clip_as_it_sees_them()
    {
        using var ui = new UiScene();
        CameraCanvas(ui, orthographic: false);
        var mask = ui.Element("mask", new Vector2(200f, 200f));
        mask.sceneObject.AddComponent<RectMask2D>();
        var box = ui.Box("box", new Vector2(300f, 100f), parent: mask);
        var hits = 0;
        box.sceneObject.AddComponent<ClickCounter>().Clicked = () => hits++;
        ui.Pointer.Wait();

        // The box is centred on (400, 300), so (430, 310) lies 30 right of and 10 above its
        // middle. The camera argument is null, yet the result must still be right for a canvas
        // seen through a camera.
        Assert.True(RectTransformUtility.ScreenPointToLocalPointInRectangle(box.rectTransform, new Vector2(430f, 310f), null, out var local));
        Assert.Equal(30f, local.X, 1);
        Assert.Equal(10f, local.Y, 1);
        ui.Pointer.Click(new Vector2(450f, 300f));
        // The box spans 250 to 550 across but the mask only 300 to 500, so the click at 450 counts
        // and the one at 530, on the clipped part, does not.
        ui.Pointer.Click(new Vector2(530f, 300f));
        Assert.Equal(1, hits);
        NearRect(new Rect(300f, 200f, 200f, 200f), box.clipRect);
    }

    [Fact]
    public void Rect_masks_clip_at_the_new_size_after_a_resize_through_another_aspect_that_leaves_the_canvas_where_it_was()
    {
        using var ui = new UiScene();
        CameraCanvas(ui, orthographic: true);
        // Scaled with the screen: at 400 x 300 and 800 x 600 the canvas spans the same units and stands in the same place.
        var scaler = ui.Canvas.sceneObject.AddComponent<CanvasScaler>();
        scaler.uiScaleMode = ScaleMode.ScaleWithScreenSize;
        scaler.referenceResolution = new Vector2(800f, 600f);
        var mask = ui.Element("mask", new Vector2(200f, 200f));
        mask.sceneObject.AddComponent<RectMask2D>();
        var box = ui.Box("box", new Vector2(300f, 100f), parent: mask);

        // The 1 x 1 step changes the aspect, while the last two sizes share one. At 400 x 300 the
        // mask covers (150, 100) to (250, 200) in pixels; a clip rectangle kept from that step
        // would fail the checks below.
        foreach (var (width, height) in new[] { (1, 1), (400, 300), (800, 600) })
        {
            (ui.Runtime.Screen.width, ui.Runtime.Screen.height) = (width, height);
            ui.Step();
        }

        NearRect(Canvas.ScreenRect(mask), box.clipRect);
        NearRect(new Rect(300f, 200f, 200f, 200f), box.clipRect);
    }

    public sealed class ClickCounter : Behaviour, IPointerClickHandler
    {
        public Action? Clicked { get; set; }

        public void OnPointerClick(PointerEventData eventData) => Clicked?.Invoke();
    }
}
