/*
 * Checks where SafeAreaFitter puts the edges of an element, through offsets or through anchors.
 * Scene supplies a screen and a preset with side margins, Fitter adds a configured element, and
 * stepping frames lets the provider, the canvas scale and the fitter settle before anything is
 * measured. Results are compared as world rectangles in screen pixels or, where precision matters,
 * as raw anchors and offsets.
 */
using System.Numerics;
using Platform.Engine;
using Trn.Packages.CanvasTools;
using static Game.Tests.Ui.Root.Device.PresetsScene;

namespace Game.Tests.Ui.Root.Device;

[Collection(CanvasPresetsCollection.Name)]
public class SafeAreaFitterTests
{
    // A 1000 × 500 screen at scale 2 (250 units tall) whose model preset keeps 10 % free on each side.
    private static PresetsScene Scene() => new(
        1000, 500, Table(SizeReferences.height, ModelPreset("margins", 250, 100, [ScreenOrientation.LandscapeLeft], new Rect(0.1f, 0, 0.8f, 1))));

    private static SafeAreaFitter Fitter(PresetsScene scene, AlignMode mode, AlignTo left, AlignTo right, AlignTo top, AlignTo bottom, Transform? parent = null)
    {
        var element = scene.Element("Fitted", parent);
        // Shrinks the element to a point at its parent's centre, so an edge set to None is later
        // found at that centre.
        element.sizeDelta = Vector2.Zero;
        // Configured before it is enabled, as a template's fields are.
        element.sceneObject.SetActive(false);
        var fitter = element.sceneObject.AddComponent<SafeAreaFitter>();
        (fitter.mode, fitter.left, fitter.right, fitter.top, fitter.bottom) = (mode, left, right, top, bottom);
        element.sceneObject.SetActive(true);
        return fitter;
    }

    /// <summary>
    /// Both modes must give the same rectangles. The safe area starts at 0.1 * 1000 = 100 pixels
    /// and is 0.8 * 1000 = 800 wide.
    /// </summary>
    [Theory]
    [InlineData(AlignMode.Offsets)]
    [InlineData(AlignMode.Anchors)]
    public void Edges_go_to_the_whole_canvas_to_the_safe_area_or_stay(AlignMode mode)
    {
        using var scene = Scene();
        var unsafeArea = Fitter(scene, mode, AlignTo.UnsafeArea, AlignTo.UnsafeArea, AlignTo.UnsafeArea, AlignTo.UnsafeArea);
        var safeArea = Fitter(scene, mode, AlignTo.SafeArea, AlignTo.SafeArea, AlignTo.SafeArea, AlignTo.SafeArea);
        var mixed = Fitter(scene, mode, AlignTo.SafeArea, AlignTo.None, AlignTo.UnsafeArea, AlignTo.None);

        scene.Step(3);

        Assert.Equal(2f, scene.Canvas.scaleFactor);
        AssertRect(new Rect(0, 0, 1000, 500), unsafeArea);
        AssertRect(new Rect(100, 0, 800, 500), safeArea);
        // Left to the safe area, top to the screen's; right and bottom where the element had them, at the centre.
        AssertRect(Rect.MinMaxRect(100, 250, 500, 500), mixed);
        Assert.True(unsafeArea.ignoreLayout);
    }

    [Fact]
    public void Anchors_at_the_parents_edge_are_exactly_0_or_1_and_a_parent_without_width_keeps_the_sides()
    {
        using var scene = Scene();
        var fitter = Fitter(scene, AlignMode.Anchors, AlignTo.SafeArea, AlignTo.SafeArea, AlignTo.SafeArea, AlignTo.SafeArea);
        var thin = scene.Element("Thin");
        // Anchors are fractions of the parent's size, and no fraction of a zero width exists, so
        // the side anchors stay at 0.5. The height still works: 100 units centred in 250 span 75
        // to 175, so the screen's edges lie at (0 - 75) / 100 = -0.75 and (250 - 75) / 100 = 1.75.
        thin.sizeDelta = new Vector2(0, 100);
        var inThin = Fitter(scene, AlignMode.Anchors, AlignTo.UnsafeArea, AlignTo.UnsafeArea, AlignTo.UnsafeArea, AlignTo.UnsafeArea, thin);

        scene.Step(3);

        var rect = fitter.sceneObject.rectTransform!;
        // Compared without a tolerance, since edges on the parent's border must land on exactly 0
        // and 1; the side anchors below may carry rounding.
        Assert.Equal((0f, 1f), (rect.anchorMin.Y, rect.anchorMax.Y));
        Assert.Equal(0.1f, rect.anchorMin.X, 5);
        Assert.Equal(0.9f, rect.anchorMax.X, 5);
        var thinRect = inThin.sceneObject.rectTransform!;
        Assert.Equal((0.5f, 0.5f), (thinRect.anchorMin.X, thinRect.anchorMax.X));
        Assert.Equal((-0.75f, 1.75f), (thinRect.anchorMin.Y, thinRect.anchorMax.Y));
    }

    /// <summary>
    /// 1.0000001f is stored as the next float above 1, about 1.2e-7 away, and is still pulled.
    /// 0.9999997f is about 3e-7 away and has to come back unchanged.
    /// </summary>
    [Theory]
    [InlineData(5e-8f, 0f)]
    [InlineData(-9e-8f, 0f)]
    [InlineData(0.99999994f, 1f)]
    [InlineData(1.0000001f, 1f)]
    [InlineData(0.9999997f, 0.9999997f)]
    [InlineData(0.5f, 0.5f)]
    public void Values_within_a_ten_millionth_of_0_or_1_are_pulled_onto_it(float value, float pulled)
    {
        Assert.Equal(pulled, SafeAreaFitter.PullToZeroOrOne(value));
    }

    [Fact]
    public void With_both_corners_written_the_change_is_the_upper_right_ones()
    {
        using var scene = Scene();
        var fitter = Fitter(scene, AlignMode.Offsets, AlignTo.SafeArea, AlignTo.SafeArea, AlignTo.SafeArea, AlignTo.SafeArea);
        scene.Step(3);
        var rect = fitter.sceneObject.rectTransform!;
        var (min, max) = (rect.offsetMin, rect.offsetMax);

        rect.offsetMin = min + new Vector2(20, 0);
        // The lower left corner is put back, as the next line shows, yet the result is false: it
        // reports the upper right corner's change alone. A caller cannot read false as "nothing
        // was written".
        Assert.False(fitter.UpdateRect());
        Assert.Equal(min, rect.offsetMin);

        rect.offsetMax = max + new Vector2(0, 20);
        Assert.True(fitter.UpdateRect());
        Assert.Equal(max, rect.offsetMax);
    }

    [Fact]
    public void A_fitter_follows_a_rotation_in_the_frame_the_provider_evaluates()
    {
        using var scene = Scene();
        var fitter = Fitter(scene, AlignMode.Offsets, AlignTo.UnsafeArea, AlignTo.UnsafeArea, AlignTo.UnsafeArea, AlignTo.UnsafeArea);
        scene.Step(3);

        (scene.Runtime.Screen.width, scene.Runtime.Screen.height) = (500, 1000);
        // The preset lists just LandscapeLeft but is the sole one for the model, so it still
        // applies: 1000 / 250 gives scale 4, and the fitter must cover the turned screen.
        scene.Step(2);

        AssertRect(new Rect(0, 0, 500, 1000), fitter);
    }

    /// <summary>
    /// Compares position and size to three decimals, because scaling and anchoring leave small
    /// float errors.
    /// </summary>
    private static void AssertRect(Rect expected, SafeAreaFitter fitter)
    {
        var actual = fitter.sceneObject.rectTransform!.GetWorldRect();
        Assert.Equal(expected.x, actual.x, 3);
        Assert.Equal(expected.y, actual.y, 3);
        Assert.Equal(expected.width, actual.width, 3);
        Assert.Equal(expected.height, actual.height, 3);
    }
}
