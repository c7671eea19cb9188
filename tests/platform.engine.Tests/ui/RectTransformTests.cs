/*
 * Checks where UI elements land on the screen and how writes to their position, size, offsets,
 * scale and parent affect one another. A test builds a UiScene, places elements with its Element
 * helper, runs a frame with Step, and compares the outcome with values worked out by hand. World
 * rectangles are in screen pixels from the bottom left, while sizes and offsets are in canvas
 * units, so the canvas scale stands between the two.
 */
using System.Numerics;
using Platform.Engine;

namespace Platform.Engine.Tests.ui;

public class RectTransformTests
{
    /// <summary>
    /// The last column is the expected canvas scale, for a reference of 1280 by 720. At 800 by 600
    /// the width ratio is 0.625 and the height ratio 0.8333; match 0 takes the first, match 1 the
    /// second, and 0.5 their geometric mean, 0.7217. Expand takes the smaller ratio and Shrink the
    /// larger.
    /// </summary>
    public static TheoryData<int, int, ScaleMode, float, ScreenMatchMode, float> Screens => new()
    {
        { 800, 600, ScaleMode.ConstantPixelSize, 0f, ScreenMatchMode.MatchWidthOrHeight, 1f },
        { 1280, 720, ScaleMode.ConstantPixelSize, 0f, ScreenMatchMode.MatchWidthOrHeight, 2f },
        { 1920, 1080, ScaleMode.ScaleWithScreenSize, 0f, ScreenMatchMode.MatchWidthOrHeight, 1.5f },
        { 800, 600, ScaleMode.ScaleWithScreenSize, 0f, ScreenMatchMode.MatchWidthOrHeight, 0.625f },
        { 800, 600, ScaleMode.ScaleWithScreenSize, 1f, ScreenMatchMode.MatchWidthOrHeight, 600f / 720f },
        { 800, 600, ScaleMode.ScaleWithScreenSize, 0.5f, ScreenMatchMode.MatchWidthOrHeight, 0.72168784f },
        { 800, 600, ScaleMode.ScaleWithScreenSize, 0f, ScreenMatchMode.Expand, 0.625f },
        { 800, 600, ScaleMode.ScaleWithScreenSize, 0f, ScreenMatchMode.Shrink, 600f / 720f },
    };

    [Theory]
    [InlineData("place", false)]
    [InlineData("scale", false)]
    [InlineData("place", true)]
    [InlineData("scale", true)]
    public void Only_a_changed_place_or_scale_changes_the_canvases(string what, bool changed)
    {
        using var ui = new UiScene(800, 600);
        var element = ui.Element("follower", new Vector2(40f, 40f), new Vector2(10f, 20f));
        ui.Step();
        var version = ui.Runtime.Canvases.version;
        // A zero delta still runs the setter, so the unchanged cases show that writing an equal
        // value leaves the version alone.
        var delta = changed ? 1f : 0f;

        if (what == "place")
        {
            element.position += new Vector3(delta, 0f, 0f);
        }
        else
        {
            element.localScale += new Vector3(delta);
        }

        Assert.Equal(changed, ui.Runtime.Canvases.version != version);
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public void Anchors_and_pivots_place_elements_on_the_scaled_screen(int width, int height, ScaleMode mode, float match,
        ScreenMatchMode matchMode, float scale)
    {
        using var ui = new UiScene(width, height);
        ui.Scaler.uiScaleMode = mode;
        ui.Scaler.scaleFactor = scale;
        ui.Scaler.referenceResolution = new Vector2(1280f, 720f);
        ui.Scaler.matchWidthOrHeight = match;
        ui.Scaler.screenMatchMode = matchMode;
        var topRight = ui.Element("top right", new Vector2(100f, 50f), new Vector2(-10f, -10f), anchorMin: Vector2.One, pivot: Vector2.One);
        var bottomLeft = ui.Element("bottom left", new Vector2(40f, 40f), new Vector2(10f, 20f), anchorMin: Vector2.Zero, pivot: Vector2.Zero);
        var centre = ui.Element("centre", new Vector2(60f, 30f), new Vector2(5f, 0f));
        var stretched = ui.Element("stretched", Vector2.Zero, anchorMin: Vector2.Zero, anchorMax: Vector2.One);
        // With the anchors at opposite corners, the offsets are insets from the parent's edges: a
        // margin of 20 units all round.
        stretched.offsetMin = new Vector2(20f, 20f);
        stretched.offsetMax = new Vector2(-20f, -20f);

        ui.Step();

        Assert.Equal(scale, ui.Canvas.scaleFactor, 4);
        // Anchor and pivot are both the top right corner, so the left edge lies 10 + 100 units in
        // from the right of the screen: at width 800 and scale 0.625, x is 731.25.
        AssertRect(width - 110f * scale, height - 60f * scale, 100f * scale, 50f * scale, topRight.GetWorldRect());
        AssertRect(10f * scale, 20f * scale, 40f * scale, 40f * scale, bottomLeft.GetWorldRect());
        AssertRect(width / 2f + (5f - 30f) * scale, height / 2f - 15f * scale, 60f * scale, 30f * scale, centre.GetWorldRect());
        AssertRect(20f * scale, 20f * scale, width - 40f * scale, height - 40f * scale, stretched.GetWorldRect());
        // rect is in canvas units, so the screen is divided by the scale before both margins come
        // off: 800 / 0.625 - 40 = 1240.
        Assert.Equal(new Vector2(width / scale - 40f, height / scale - 40f), stretched.rect.size, Vector2Comparer.Instance);
    }

    [Fact]
    public void A_resized_screen_moves_anchored_elements_and_resizes_stretched_ones_in_the_next_frame()
    {
        using var ui = new UiScene(800, 600);
        var stretched = ui.Element("stretched", Vector2.Zero, anchorMin: Vector2.Zero, anchorMax: Vector2.One);
        var corner = ui.Element("corner", new Vector2(10f, 10f), anchorMin: Vector2.One, pivot: Vector2.One);
        ui.Step();

        // Only the width changes, so the corner element moves to x 1000 - 10 = 990 and keeps its
        // size.
        ui.Runtime.Screen.width = 1000;
        ui.Step();

        AssertRect(0f, 0f, 1000f, 600f, stretched.GetWorldRect());
        AssertRect(990f, 590f, 10f, 10f, corner.GetWorldRect());
    }

    [Fact]
    public void World_and_local_conversions_round_trip_through_rotated_and_scaled_parents()
    {
        using var ui = new UiScene();
        var parent = ui.Element("parent", new Vector2(200f, 100f), new Vector2(30f, -20f));
        parent.localRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.5f);
        parent.localScale = new Vector3(1.5f, 0.5f, 1f);
        // The child has no rotation of its own. Rotated under an unevenly scaled parent it would
        // be sheared, which position, rotation and scale can't express, and the reparenting below
        // could not keep its corners.
        var child = ui.Element("child", new Vector2(50f, 50f), new Vector2(10f, 5f), parent, pivot: new Vector2(0f, 1f));
        ui.Step();

        var local = new Vector3(12f, -7f, 0f);
        var world = child.TransformPoint(local);
        Assert.Equal(local, child.InverseTransformPoint(world), Vector3Comparer.Instance);
        // The canvas is an overlay, so no camera is passed and world X and Y serve directly as the
        // screen point.
        Assert.True(RectTransformUtility.ScreenPointToLocalPointInRectangle(child, new Vector2(world.X, world.Y), null, out var back));
        Assert.Equal(new Vector2(12f, -7f), back, Vector2Comparer.Instance);

        Span<Vector3> before = stackalloc Vector3[4];
        child.GetWorldCorners(before);
        child.SetParent(ui.CanvasObject.transform, worldPositionStays: true);
        Span<Vector3> after = stackalloc Vector3[4];
        child.GetWorldCorners(after);
        for (var i = 0; i < 4; i++)
        {
            Assert.Equal(before[i], after[i], Vector3Comparer.Instance);
        }
    }

    [Fact]
    public void Offsets_edit_the_size_and_position_and_the_local_position_edits_the_anchored_position()
    {
        using var ui = new UiScene();
        var rect = ui.Element("rect", new Vector2(100f, 100f), anchorMin: new Vector2(0.2f, 0.2f), anchorMax: new Vector2(0.8f, 0.8f),
            pivot: new Vector2(0.25f, 0.75f));
        ui.Step();

        // Size 100 and the pivot put offsetMin at (-25, -75) and offsetMax at (75, 25) before
        // this. Setting offsetMin moves that corner alone, so the size delta becomes (85, 20).
        rect.offsetMin = new Vector2(-10f, 5f);
        Assert.Equal(new Vector2(-10f, 5f), rect.offsetMin, Vector2Comparer.Instance);
        Assert.Equal(new Vector2(75f, 25f), rect.offsetMax, Vector2Comparer.Instance);

        // The move shifts both offsets alike, so offsetMin becomes (-10 + 7, 5 - 3); the depth has
        // no place in the offsets and stays in the local position.
        rect.localPosition = rect.localPosition + new Vector3(7f, -3f, 2f);
        Assert.Equal(new Vector2(-3f, 2f), rect.offsetMin, Vector2Comparer.Instance);
        Assert.Equal(2f, rect.localPosition.Z);
    }

    [Fact]
    public void A_cloned_element_keeps_its_rectangle_and_moves_independently()
    {
        using var ui = new UiScene();
        var original = ui.Element("panel", new Vector2(80f, 40f), new Vector2(15f, 25f), anchorMin: Vector2.Zero, pivot: Vector2.Zero);
        ui.Element("label", new Vector2(20f, 10f), parent: original);
        ui.Step();

        var clone = EngineObject.Instantiate(original.sceneObject, ui.CanvasObject.transform).rectTransform!;
        clone.anchoredPosition += new Vector2(100f, 0f);
        ui.Step();

        AssertRect(15f, 25f, 80f, 40f, original.GetWorldRect());
        AssertRect(115f, 25f, 80f, 40f, clone.GetWorldRect());
        // The cloned child must still be a RectTransform, or it would have no size to keep.
        Assert.IsType<RectTransform>(clone.GetChild(0));
        Assert.Equal(new Vector2(20f, 10f), ((RectTransform)clone.GetChild(0)).sizeDelta);
    }

    [Fact]
    public void Resizing_tells_the_element_and_its_stretched_children_but_moving_tells_no_one()
    {
        using var ui = new UiScene();
        var parent = ui.Element("parent", new Vector2(100f, 100f));
        var stretched = ui.Element("stretched", Vector2.Zero, parent: parent, anchorMin: Vector2.Zero, anchorMax: Vector2.One);
        var fixedSize = ui.Element("fixed", new Vector2(10f, 10f), parent: parent);
        var calls = new List<string>();
        foreach (var rect in new[] { parent, stretched, fixedSize })
        {
            // The probes share one list, so it records the order of calls too. It is assigned
            // after AddComponent, so a call made during the adding goes to the probe's own initial
            // list and isn't counted.
            rect.sceneObject.AddComponent<DimensionProbe>().Calls = calls;
        }

        ui.Step();

        parent.anchoredPosition = new Vector2(50f, 0f);
        Assert.Empty(calls);
        parent.sizeDelta = new Vector2(120f, 100f);
        // The stretched child grows with its parent from 100 to 120, while the fixed child's
        // anchors coincide, so its size comes from sizeDelta alone. No frame runs in between: the
        // calls happen during the assignment.
        Assert.Equal(["parent", "stretched"], calls);
    }

    private static void AssertRect(float x, float y, float width, float height, Rect actual)
    {
        Assert.Equal(x, actual.x, 2);
        Assert.Equal(y, actual.y, 2);
        Assert.Equal(width, actual.width, 2);
        Assert.Equal(height, actual.height, 2);
    }

    public sealed class DimensionProbe : UIBehaviour
    {
        public List<string> Calls { get; set; } = new();

        protected override void OnRectTransformDimensionsChange() => Calls.Add(name);
    }
}
