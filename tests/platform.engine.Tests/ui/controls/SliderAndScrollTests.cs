/*
 * Drives sliders, scroll views, scrollbars and a recycling list with a simulated pointer and reads
 * back their values, anchors and positions. MakeSlider and MakeScroll build the common
 * hierarchies; a test then acts through _scene.Pointer and steps the scene where a result needs
 * frames to settle. A 200 by 200 box placed without an offset covers 300..500 across and 200..400
 * up, and the expected numbers follow from that.
 */
using System.Numerics;
using Platform.Engine;

namespace Platform.Engine.Tests.ui.controls;

public sealed class SliderAndScrollTests : IDisposable
{
    private readonly UiScene _scene = new();

    public void Dispose() => _scene.Dispose();

    /// <summary>
    /// Fill and handle sit in areas stretched over the whole track, so their anchors read directly
    /// as fractions of it. minValue is not set; the expected values rely on it being 0.
    /// </summary>
    private (Slider Slider, RectTransform Fill, RectTransform Handle) MakeSlider(SliderDirection direction)
    {
        var track = _scene.Box("Slider", new Vector2(200, 200));
        var fillArea = _scene.Element("Fill Area", Vector2.Zero, parent: track.transform, anchorMin: Vector2.Zero, anchorMax: Vector2.One);
        var fill = _scene.Element("Fill", Vector2.Zero, parent: fillArea, anchorMin: Vector2.Zero, anchorMax: Vector2.One);
        var handleArea = _scene.Element("Handle Area", Vector2.Zero, parent: track.transform, anchorMin: Vector2.Zero, anchorMax: Vector2.One);
        var handle = _scene.Element("Handle", new Vector2(10, 10), parent: handleArea);
        var slider = track.sceneObject.AddComponent<Slider>();
        slider.targetGraphic = track;
        slider.fillRect = fill;
        slider.handleRect = handle;
        slider.direction = direction;
        slider.maxValue = 10f;
        slider.wholeNumbers = true;
        _scene.Step();
        return (slider, fill, handle);
    }

    /// <summary>
    /// The track is 200 px long, so x = 360 lies 60 px in, at 0.3: 3 counted from the left, 7 from
    /// the right. Likewise y = 360 is 160 px above the bottom at 200, which gives 8 upwards and 2
    /// downwards.
    /// </summary>
    [Theory]
    [InlineData(SliderDirection.LeftToRight, 360, 300, 3, 0)]
    [InlineData(SliderDirection.RightToLeft, 360, 300, 7, 0)]
    [InlineData(SliderDirection.BottomToTop, 400, 360, 8, 1)]
    [InlineData(SliderDirection.TopToBottom, 400, 360, 2, 1)]
    public void A_press_on_the_track_sets_the_value_in_whole_steps_and_the_fill_and_handle_follow(SliderDirection direction, float x, float y, float expected, int axis)
    {
        var (slider, fill, handle) = MakeSlider(direction);
        var values = new List<float>();
        slider.onValueChanged.AddListener(values.Add);

        _scene.Pointer.MoveTo(new Vector2(x, y));
        _scene.Pointer.Press();

        Assert.Equal(expected, slider.value);
        Assert.Equal([expected], values);
        // A reversed slider fills from the far end, so the fill's upper anchor stays at 1 while
        // the handle sits at 1 minus the fraction, such as 0.3 for the value 7.
        var reversed = direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom;
        Assert.Equal(reversed ? 1f : expected / 10f, axis == 0 ? fill.anchorMax.X : fill.anchorMax.Y, 3);
        Assert.Equal(reversed ? 1f - expected / 10f : expected / 10f, axis == 0 ? handle.anchorMin.X : handle.anchorMin.Y, 3);
    }

    [Fact]
    public void Dragging_past_the_ends_clamps_to_the_range_and_each_step_is_reported_once()
    {
        var (slider, _, _) = MakeSlider(SliderDirection.LeftToRight);
        var values = new List<float>();
        slider.onValueChanged.AddListener(values.Add);

        // Starts mid-track at 5 and moves 125 px a frame, so the pointer is past the end at 500
        // from the first frame on; the later frames must not report 10 again.
        _scene.Pointer.Drag(new Vector2(400, 300), new Vector2(900, 300), frames: 4);

        Assert.Equal(10f, slider.value);
        Assert.Equal([5f, 10f], values);
        slider.value = -3f;
        Assert.Equal(0f, slider.value);
        // Rounds 4.4 to 4 but runs no listener, so the last entry in values stays the 0 from
        // assigning -3.
        slider.SetValueWithoutNotify(4.4f);
        Assert.Equal((4f, 0.4f), (slider.value, slider.normalizedValue));
        Assert.Equal([5f, 10f, 0f], values);
    }

    /// <summary>
    /// Leaves 400 px to scroll: content 600 high in a view 200 high. The content's anchors and
    /// pivot are at the top edge, so anchoredPosition.Y is 0 at the top and 400 at the bottom,
    /// where the normalised position runs from 1 to 0.
    /// </summary>
    private (ScrollRect Scroll, RectTransform Content) MakeScroll(MovementType movement)
    {
        var view = _scene.Box("Scroll View", new Vector2(200, 200));
        var content = _scene.Element("Content", new Vector2(0, 600), parent: view.transform,
            anchorMin: new Vector2(0, 1), anchorMax: new Vector2(1, 1), pivot: new Vector2(0.5f, 1));
        var scroll = view.sceneObject.AddComponent<ScrollRect>();
        scroll.content = content;
        scroll.horizontal = false;
        scroll.movementType = movement;
        _scene.Step();
        return (scroll, content);
    }

    [Fact]
    public void Clamped_content_stops_at_its_edges_and_the_normalised_position_tells_where_it_is()
    {
        var (scroll, content) = MakeScroll(MovementType.Clamped);
        // With inertia the content could coast on during the steps after a release and miss the
        // exact positions.
        scroll.inertia = false;
        Assert.Equal(1f, scroll.verticalNormalizedPosition, 3);

        _scene.Pointer.Drag(new Vector2(400, 250), new Vector2(400, 450), frames: 4);
        _scene.Step(30);
        Assert.Equal(200f, content.anchoredPosition.Y, 1);
        Assert.Equal(0.5f, scroll.verticalNormalizedPosition, 3);

        // Asks for 380 px more from 200, but the content stops at 400 instead of 580.
        _scene.Pointer.Drag(new Vector2(400, 210), new Vector2(400, 590), frames: 4);
        _scene.Step(30);
        Assert.Equal(400f, content.anchoredPosition.Y, 1);
        Assert.Equal(0f, scroll.verticalNormalizedPosition, 3);
        Assert.Equal(0f, content.anchoredPosition.X);

        scroll.verticalNormalizedPosition = 0.75f;
        Assert.Equal(100f, content.anchoredPosition.Y, 1);
    }

    [Fact]
    public void Elastic_content_stretches_less_than_the_drag_past_an_edge_and_springs_back()
    {
        var (_, content) = MakeScroll(MovementType.Elastic);

        _scene.Pointer.MoveTo(new Vector2(400, 300));
        _scene.Pointer.Press();
        _scene.Pointer.MoveTo(new Vector2(400, 200), frames: 4);
        // Must be read before the release, since springing back undoes the stretch. The drag is
        // 100 px down from the top edge, so -99 to -1 means the content yielded but lagged behind.
        var stretched = content.anchoredPosition.Y;
        _scene.Pointer.Release();
        _scene.Step(60);

        Assert.InRange(stretched, -99f, -1f);
        Assert.Equal(0f, content.anchoredPosition.Y, 1);
    }

    [Fact]
    public void After_a_fast_drag_inertia_carries_the_content_on_until_it_stops()
    {
        var (scroll, content) = MakeScroll(MovementType.Clamped);

        _scene.Pointer.Drag(new Vector2(400, 200), new Vector2(400, 260), frames: 3);
        var released = content.anchoredPosition.Y;
        // The reading after 5 frames proves movement after the release; the 300 frames that follow
        // give the content time to stop.
        _scene.Step(5);
        var coasting = content.anchoredPosition.Y;
        _scene.Step(300);

        Assert.True(coasting > released, $"{coasting} after {released}");
        Assert.Equal(Vector2.Zero, scroll.velocity);
        Assert.InRange(content.anchoredPosition.Y, coasting, 400f);
    }

    [Fact]
    public void The_wheel_moves_the_content_and_a_scrollbar_follows_and_drives_it()
    {
        var (scroll, content) = MakeScroll(MovementType.Clamped);
        var bar = _scene.Box("Scrollbar", new Vector2(20, 200), new Vector2(200, 0));
        var handle = _scene.Element("Handle", Vector2.Zero, parent: _scene.Element("Sliding Area", Vector2.Zero, parent: bar.transform,
            anchorMin: Vector2.Zero, anchorMax: Vector2.One), anchorMin: Vector2.Zero, anchorMax: Vector2.One);
        var scrollbar = bar.sceneObject.AddComponent<Scrollbar>();
        scrollbar.handleRect = handle;
        scrollbar.direction = SliderDirection.BottomToTop;
        scroll.verticalScrollbar = scrollbar;
        _scene.Step();

        _scene.Pointer.MoveTo(new Vector2(400, 300));
        // A delta of -2 moves the content 40 of its 400 px, so the bar reads 1 - 0.1 = 0.9. Its
        // size is the visible share, 200 / 600.
        _scene.Pointer.Scroll(-2);
        _scene.Step();
        Assert.Equal(40f, content.anchoredPosition.Y, 1);
        Assert.Equal(0.9f, scrollbar.value, 3);
        Assert.Equal(1f / 3f, scrollbar.size, 3);

        scrollbar.value = 0f;
        Assert.Equal(400f, content.anchoredPosition.Y, 1);
    }

    [Fact]
    public void A_scrollbar_handle_is_dragged_along_its_track_in_steps_and_a_press_beside_it_jumps_there()
    {
        var bar = _scene.Box("Scrollbar", new Vector2(200, 20));
        var area = _scene.Element("Sliding Area", Vector2.Zero, parent: bar.transform, anchorMin: Vector2.Zero, anchorMax: Vector2.One);
        var handle = _scene.Element("Handle", Vector2.Zero, parent: area, anchorMin: Vector2.Zero, anchorMax: Vector2.One);
        var scrollbar = bar.sceneObject.AddComponent<Scrollbar>();
        scrollbar.handleRect = handle;
        scrollbar.size = 0.2f;
        // Five steps allow 0, 0.25, 0.5, 0.75 and 1. With size 0.2 the handle's lower anchor is
        // value * 0.8, so 0.5 gives 0.4..0.6.
        scrollbar.numberOfSteps = 5;
        _scene.Step();

        // The handle spans 300..340 at value 0; grabbed at its middle and moved 80 px of the 160 it can travel.
        _scene.Pointer.Drag(new Vector2(320, 300), new Vector2(400, 300), frames: 4);
        Assert.Equal(0.5f, scrollbar.value);
        Assert.Equal((0.4f, 0.6f), (handle.anchorMin.X, handle.anchorMax.X));

        // The handle now covers 380..420, so 495 hits the bare track near its end at 500 and gives
        // the last step.
        _scene.Pointer.Click(new Vector2(495, 300));
        Assert.Equal(1f, scrollbar.value);
    }

    [Fact]
    public void A_long_list_shows_only_the_items_in_view_and_rebinds_the_objects_as_it_scrolls()
    {
        var (scroll, content) = MakeScroll(MovementType.Clamped);
        var prototype = _scene.Box("Row", new Vector2(200, 30), parent: content);
        prototype.sceneObject.AddComponent<Label>();
        var list = content.sceneObject.AddComponent<RecyclingListContent>();
        var binds = 0;
        list.scrollRect = scroll;
        list.itemPrototype = prototype.rectTransform;
        list.bindItem = (index, item) =>
        {
            binds++;
            item.GetComponent<Label>()!.text = $"Item {index}";
        };
        list.itemCount = 1000;
        _scene.Step();

        Assert.Equal(30000f, content.rect.height);
        Assert.Equal(8, list.instanceCount);
        Assert.Equal(Enumerable.Range(0, 8).Select(i => $"Item {i}"), Shown(content));

        binds = 0;
        // Half of the 29800 px of travel is 14900, and 14900 / 30 = 496.7, so rows 496 to 503
        // cross the view. They share no index with rows 0 to 7, hence 8 new binds.
        scroll.verticalNormalizedPosition = 0.5f;
        _scene.Step();

        Assert.Equal(Enumerable.Range(496, 8).Select(i => $"Item {i}"), Shown(content));
        Assert.Equal(8, list.instanceCount);
        Assert.Equal(8, binds);
        Assert.Equal(-496 * 30f, TopRow(content));
    }

    /// <summary>
    /// Sorts by height because the child order of reused objects need not match their rows, and
    /// leaves out inactive children, which are not on show.
    /// </summary>
    private static IEnumerable<string> Shown(RectTransform content) =>
        Enumerable.Range(0, content.childCount).Select(content.GetChild)
            .Where(c => c.sceneObject.activeSelf)
            .OrderByDescending(c => ((RectTransform)c).anchoredPosition.Y)
            .Select(c => c.sceneObject.GetComponent<Label>()!.text);

    /// <summary>
    /// Rows lie at negative Y below the top, so the maximum is the highest one. Max throws if no
    /// child is active.
    /// </summary>
    private static float TopRow(RectTransform content) =>
        Enumerable.Range(0, content.childCount).Select(content.GetChild).Where(c => c.sceneObject.activeSelf)
            .Select(c => ((RectTransform)c).anchoredPosition.Y).Max();
}
