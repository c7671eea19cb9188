/*
 * Draws canvases in a raylib window and compares the captured frames with golden images, single
 * pixels, or both: anchoring and scaling, sprite modes, text, masks, sort order, and canvases in
 * the world or on a camera. The private helpers build the scenes: Canvas makes a root with an
 * optional white backdrop, Box and Sprite place images by an anchor, BlackLabel makes text, and
 * Stretch fits a rectangle to its parent. Sizes and offsets are in canvas units with y pointing
 * up, while GetPixel counts rows from the top, so an offset of -10 from the top edge is row 10.
 */
using System.Numerics;
using Platform.Engine;

namespace Platform.Raylib.Tests;

[Collection(WindowCollection.Name)]
public class CanvasRendererTests
{
    [WindowTheory]
    [InlineData(160, 120)]
    [InlineData(240, 120)]
    [InlineData(120, 160)]
    public void Anchored_elements_keep_their_corners_and_scale_with_the_screen(int width, int height)
    {
        using var session = new WindowSession(width, height);
        var canvas = Canvas(session);
        var scaler = canvas.GetComponent<CanvasScaler>()!;
        scaler.uiScaleMode = ScaleMode.ScaleWithScreenSize;
        // The first case is this very size; the other two change the screen's shape, and 0.5
        // weighs width and height alike.
        scaler.referenceResolution = new Vector2(160f, 120f);
        scaler.matchWidthOrHeight = 0.5f;
        // Box uses the anchor as pivot too, so the offsets point inwards from each corner: (5, -5)
        // here, (-5, 5) at the bottom right.
        Box(canvas, "top left", Color.red, new Vector2(30f, 20f), new Vector2(5f, -5f), new Vector2(0f, 1f));
        Box(canvas, "top right", Color.green, new Vector2(30f, 20f), new Vector2(-5f, -5f), Vector2.One);
        Box(canvas, "bottom left", Color.blue, new Vector2(30f, 20f), new Vector2(5f, 5f), Vector2.Zero);
        Box(canvas, "bottom right", Color.yellow, new Vector2(30f, 20f), new Vector2(-5f, 5f), Vector2.UnitX);
        Box(canvas, "centre", Color.black, new Vector2(20f, 20f), Vector2.Zero, new Vector2(0.5f));
        var strip = Box(canvas, "strip", Color.gray, new Vector2(0f, 6f), Vector2.Zero, new Vector2(0f, 0.5f));
        // Box gave both anchors the same point, so the right one is moved here to make the strip
        // stretch. Its sizeDelta then counts against the canvas: the strip is 20 units narrower
        // than the canvas and 6 high.
        strip.rectTransform.anchorMax = new Vector2(1f, 0.5f);
        strip.rectTransform.sizeDelta = new Vector2(-20f, 6f);

        GoldenImage.AssertMatches(session.Capture(), $"anchoring_{width}x{height}");
        Assert.Empty(session.Log);
    }

    [WindowFact]
    public void Sprites_draw_sliced_tiled_and_filled_from_an_atlas_in_the_content()
    {
        using var session = new WindowSession(200, 120);
        var canvas = Canvas(session);
        var atlas = session.Runtime.Resources.Load<SpriteAtlas>("pictures/ui")!;
        var frame = atlas.GetSprite("frame")!;
        var dot = atlas.GetSprite("dot")!;
        Sprite(canvas, frame, ImageType.Sliced, new Vector2(100f, 40f), new Vector2(10f, -10f));
        // The same sliced frame again at 12 by 12, to cover a target much smaller than the one
        // before.
        Sprite(canvas, frame, ImageType.Sliced, new Vector2(12f, 12f), new Vector2(120f, -10f));
        Sprite(canvas, dot, ImageType.Tiled, new Vector2(48f, 24f), new Vector2(140f, -10f));
        // Keeps the default fill method, while the three filled images after it set their own.
        var radial = Sprite(canvas, dot, ImageType.Filled, new Vector2(40f, 40f), new Vector2(10f, -60f));
        radial.fillAmount = 0.6f;
        var quarter = Sprite(canvas, frame, ImageType.Filled, new Vector2(40f, 40f), new Vector2(60f, -60f));
        quarter.fillMethod = FillMethod.Radial90;
        quarter.fillAmount = 0.5f;
        var half = Sprite(canvas, frame, ImageType.Filled, new Vector2(40f, 40f), new Vector2(110f, -60f));
        half.fillMethod = FillMethod.Radial180;
        half.fillAmount = 0.75f;
        half.fillClockwise = false;
        var bar = Sprite(canvas, dot, ImageType.Filled, new Vector2(30f, 40f), new Vector2(160f, -60f));
        bar.fillMethod = FillMethod.Horizontal;
        bar.fillAmount = 0.5f;

        GoldenImage.AssertMatches(session.Capture(), "images");
        Assert.Empty(session.Log);
    }

    [WindowFact]
    public void Rich_text_shows_its_colour_size_bold_and_italic_tags()
    {
        using var session = new WindowSession(240, 80);
        // Covers a line break and a tag in capitals as well, so tag names have to be read
        // regardless of case.
        BlackLabel(session, "Plain <color=#E02020>red</color> <size=150%>big</size>\n<b>bold</b> <i>italic</i> <SIZE=85%>small</SIZE>");

        GoldenImage.AssertMatches(session.Capture(), "rich_text");
        Assert.Empty(session.Log);
    }

    [WindowFact]
    public void Dashes_ellipses_and_curly_quotes_draw_as_themselves()
    {
        using var session = new WindowSession(240, 40);
        // The escapes are an em dash, an ellipsis, and single and double curly quotes.
        BlackLabel(session, "Wait \u2014 so\u2026 \u2018one\u2019 \u201Ctwo\u201D");

        GoldenImage.AssertMatches(session.Capture(), "punctuation");
        Assert.Empty(session.Log);
    }

    [WindowFact]
    public void A_font_atlas_keeps_no_pixels_once_drawn_and_draws_again_from_the_device()
    {
        using var session = new WindowSession(240, 40);
        // Uses the text and size of the punctuation test, so that its golden image serves here
        // too.
        var label = BlackLabel(session, "Wait \u2014 so\u2026 \u2018one\u2019 \u201Ctwo\u201D");
        GoldenImage.AssertMatches(session.Capture(), "punctuation");

        // The size has to be the label's 20, or another atlas would be looked at. Not readable
        // means that the pixels are no longer held for reading once the first frame is drawn.
        Assert.False(session.Runtime.Fonts.defaultFont!.GetAtlas(20).texture.isReadable);
        // White and back to black makes the label change twice, so the last frame is a new drawing
        // made after the atlas gave up its pixels.
        label.color = Color.white;
        session.Capture();
        label.color = Color.black;
        GoldenImage.AssertMatches(session.Capture(), "punctuation");
        Assert.Empty(session.Log);
    }

    [WindowFact]
    public void A_rect_mask_clips_its_child_and_canvases_draw_in_sort_order()
    {
        using var session = new WindowSession(200, 120);
        var back = Canvas(session);
        var viewport = Box(back, "viewport", new Color(0.85f, 0.85f, 0.85f), new Vector2(60f, 60f), new Vector2(10f, -10f), new Vector2(0f, 1f));
        viewport.sceneObject.AddComponent<RectMask2D>();
        var content = Box(back, "content", new Color(0.9f, 0.5f, 0.1f), new Vector2(50f, 90f), new Vector2(30f, -30f), new Vector2(0f, 1f));
        // Keeps the offset (30, -30) but measures it from the viewport's corner instead of the
        // canvas's. The content thus spans 40 to 90 across and 40 to 130 down, of which the mask
        // leaves the part up to 70.
        content.transform.SetParent(viewport.transform, worldPositionStays: false);

        // No backdrop here or on the upper canvas, since it would hide the canvases sorted below.
        var lower = Canvas(session, sortingOrder: 1, background: false);
        Box(lower, "lower", Color.red, new Vector2(60f, 60f), new Vector2(100f, -20f), new Vector2(0f, 1f));
        var lifted = Box(lower, "lifted", Color.green, new Vector2(30f, 30f), new Vector2(150f, -50f), new Vector2(0f, 1f));
        var nested = lifted.sceneObject.AddComponent<Canvas>();
        // Lifts the green box out of its parent's order 1 to order 3, above the blue box at 2.
        nested.overrideSorting = true;
        nested.sortingOrder = 3;
        var upper = Canvas(session, sortingOrder: 2, background: false);
        Box(upper, "upper", Color.blue, new Vector2(60f, 60f), new Vector2(130f, -40f), new Vector2(0f, 1f));

        var frame = session.Capture();

        GoldenImage.AssertMatches(frame, "mask_and_sorting");
        // Inside the content's full rectangle but below the viewport's end at row 70, so it is
        // white only if the mask clips.
        Assert.Equal(Color.white, frame.GetPixel(65, 110));
        // Green and blue overlap here, and the nested canvas wins. The next point is where blue
        // lies over red, left of the green box, which starts at 150.
        Assert.Equal(Color.green, frame.GetPixel(165, 65));
        Assert.Equal(Color.blue, frame.GetPixel(140, 70));
    }

    [WindowFact]
    public void A_world_space_canvas_draws_in_the_camera_view_behind_the_screen_overlay()
    {
        using var session = new WindowSession();
        var camera = new SceneObject(session.Runtime, "camera").AddComponent<Camera>();
        camera.backgroundColor = Color.white;
        camera.transform.localPosition = new Vector3(0f, 0f, -3f);
        var world = SceneObject.CreateUI(session.Runtime, "world canvas");
        world.AddComponent<Canvas>().renderMode = RenderMode.WorldSpace;
        world.rectTransform!.sizeDelta = new Vector2(100f, 100f);
        // Turns 100 canvas units into one world unit, small enough to leave background around the
        // panel.
        world.transform.localScale = new Vector3(0.01f);
        var panel = SceneObject.CreateUI(session.Runtime, "panel", world.transform).AddComponent<Image>();
        Stretch(panel.rectTransform, 0f);
        panel.color = Color.red;
        // A white backdrop would cover the camera's view, and with it the world canvas.
        var overlay = Canvas(session, background: false);
        Box(overlay, "corner", Color.blue, new Vector2(20f, 20f), Vector2.Zero, Vector2.Zero);

        var frame = session.Capture();

        Assert.Equal(Color.red, frame.GetPixel(frame.Width / 2, frame.Height / 2));
        Assert.Equal(Color.white, frame.GetPixel(20, frame.Height / 2));
        Assert.Equal(Color.blue, frame.GetPixel(10, frame.Height - 10));
        Assert.Empty(session.Log);
    }

    [WindowFact]
    public void A_camera_canvas_draws_in_its_cameras_viewport_as_the_camera_sees_it()
    {
        using var session = new WindowSession();
        var camera = new SceneObject(session.Runtime, "camera").AddComponent<Camera>();
        camera.backgroundColor = Color.white;
        camera.rect = new Rect(0.5f, 0f, 0.5f, 1f);
        // Turning the camera must not move the picture, because the canvas goes with its camera.
        camera.transform.rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.5f);
        var canvas = SceneObject.CreateUI(session.Runtime, "camera canvas");
        var component = canvas.AddComponent<Canvas>();
        (component.renderMode, component.worldCamera, component.planeDistance) = (RenderMode.ScreenSpaceCamera, camera, 10f);
        var panel = SceneObject.CreateUI(session.Runtime, "panel", canvas.transform).AddComponent<Image>();
        Stretch(panel.rectTransform, 10f);
        panel.color = Color.red;
        Box(canvas, "corner", Color.blue, new Vector2(20f, 20f), Vector2.Zero, new Vector2(0f, 1f));

        var frame = session.Capture();

        Assert.Equal(Color.red, frame.GetPixel(frame.Width * 3 / 4, frame.Height / 2));
        // Falls in the 10-unit margin around the panel, so the camera's background shows.
        Assert.Equal(Color.white, frame.GetPixel(frame.Width - 5, frame.Height / 2));
        // The box sits in the top left corner of the viewport, which begins at half the window's
        // width.
        Assert.Equal(Color.blue, frame.GetPixel(frame.Width / 2 + 10, 10));
        // The camera does not cover the left half, so the test only asks that the panel has not
        // spilled into it.
        Assert.NotEqual(Color.red, frame.GetPixel(frame.Width / 4, frame.Height / 2));
        Assert.Empty(session.Log);
    }

    /// <summary>
    /// The backdrop's Image keeps its default colour, which the tests expect to be white.
    /// </summary>
    private static SceneObject Canvas(WindowSession session, int sortingOrder = 0, bool background = true)
    {
        var canvas = SceneObject.CreateUI(session.Runtime, $"canvas {sortingOrder}");
        canvas.AddComponent<Canvas>().sortingOrder = sortingOrder;
        canvas.AddComponent<CanvasScaler>();
        if (background)
        {
            var white = SceneObject.CreateUI(session.Runtime, "background", canvas.transform).AddComponent<Image>();
            Stretch(white.rectTransform, 0f);
        }

        return canvas;
    }

    /// <summary>
    /// Anchor and pivot are one point, so position is the distance from a corner of the parent to
    /// the same corner of the box. Size (30, 20) at (5, -5) from the top left covers 5 to 35 across
    /// and 5 to 25 down.
    /// </summary>
    private static Image Box(SceneObject canvas, string name, Color color, Vector2 size, Vector2 position, Vector2 anchor)
    {
        var image = SceneObject.CreateUI(canvas.Runtime, name, canvas.transform).AddComponent<Image>();
        image.color = color;
        var rect = image.rectTransform;
        rect.anchorMin = anchor;
        rect.anchorMax = anchor;
        rect.pivot = anchor;
        rect.sizeDelta = size;
        rect.anchoredPosition = position;
        return image;
    }

    private static Image Sprite(SceneObject canvas, Sprite sprite, ImageType type, Vector2 size, Vector2 position)
    {
        // White tint leaves the sprite's own colours as they are; the position counts from the top
        // left.
        var image = Box(canvas, sprite.name, Color.white, size, position, new Vector2(0f, 1f));
        image.sprite = sprite;
        image.type = type;
        return image;
    }

    // A 20 px black label over the whole canvas, 6 px in from its edges.
    private static Text BlackLabel(WindowSession session, string text)
    {
        var label = SceneObject.CreateUI(session.Runtime, "label", Canvas(session).transform).AddComponent<Text>();
        Stretch(label.rectTransform, 6f);
        label.fontSize = 20f;
        label.color = Color.black;
        label.text = text;
        return label;
    }

    /// <summary>
    /// With the anchors on the parent's corners, the offsets are plain margins: 6 in a 240 by 40
    /// canvas leaves 228 by 28.
    /// </summary>
    private static void Stretch(RectTransform rect, float margin)
    {
        rect.anchorMin = Vector2.Zero;
        rect.anchorMax = Vector2.One;
        rect.offsetMin = new Vector2(margin);
        rect.offsetMax = new Vector2(-margin);
    }
}
