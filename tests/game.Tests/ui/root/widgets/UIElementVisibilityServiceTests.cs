/*
 * Checks when a UIElementVisibilityService reports its element as fully or partly visible. Each
 * test builds a WidgetScene, places elements by centre offset, adds the service and steps frames
 * so that layout and the service can run before the flags are read. The element is measured
 * against a mask above it, a mask on itself or, with neither, the camera view.
 */
using System.Numerics;
using Platform.Engine;
using Trn.Ost.UI;

namespace Game.Tests.Ui.Root.Widgets;

public class UIElementVisibilityServiceTests
{
    /// <summary>
    /// The mask reaches 100 units from its centre on each axis, and an element spans its offset
    /// plus or minus half its size. At x 100 and size 50 it spans 75 to 125 and is cut by the edge;
    /// at 300 it starts at 275 and is outside. At 75 it ends exactly at 100, which still counts as
    /// fully visible. Size 300 spans -150 to 150, so it covers the mask but is never fully inside.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 50f, true, true)]
    [InlineData(100f, 0f, 50f, false, true)]
    [InlineData(300f, 0f, 50f, false, false)]
    [InlineData(75f, 75f, 50f, true, true)]
    [InlineData(0f, 0f, 300f, false, true)]
    public void An_element_is_fully_and_partly_visible_by_where_it_lies_against_its_mask(float x, float y, float size, bool fully, bool partly)
    {
        using var scene = new WidgetScene();
        // The mask itself is off centre, and the item's offset is relative to it, so the cases
        // hold only if both are compared in a common space.
        var mask = scene.Mask(new Vector2(200f, 200f), new Vector2(30f, -20f));
        var service = scene.Element("Item", new Vector2(size), new Vector2(x, y), mask).sceneObject.AddComponent<UIElementVisibilityService>();
        scene.Step(2);

        Assert.Equal((fully, partly), (service.isFullyVisible.Value, service.isPartialVisible.Value));
    }

    [Fact]
    public void Without_a_mask_the_camera_view_counts_and_a_mask_on_the_element_itself_is_always_fully_seen()
    {
        using var scene = new WidgetScene();
        var outside = scene.Element("Out", new Vector2(50f), new Vector2(500f, 0f)).sceneObject.AddComponent<UIElementVisibilityService>();
        var masked = scene.Element("Masked", new Vector2(50f), new Vector2(380f, 0f));
        masked.sceneObject.AddComponent<RectMask2D>();
        var self = masked.sceneObject.AddComponent<UIElementVisibilityService>();
        scene.Step(2);

        Assert.False(outside.isPartialVisible.Value);
        Assert.True(self.isFullyVisible.Value);
        Assert.True(self.isPartialVisible.Value);
    }

    [Fact]
    public void Scrolling_out_publishes_each_change_once_and_switching_off_publishes_false_on_both()
    {
        using var scene = new WidgetScene();
        var mask = scene.Mask(new Vector2(200f, 200f));
        var item = scene.Element("Item", new Vector2(50f), default, mask);
        var service = item.sceneObject.AddComponent<UIElementVisibilityService>();
        var heard = new List<string>();
        service.isFullyVisible.Subscribe(v => heard.Add($"fully {v}"));
        service.isPartialVisible.Subscribe(v => heard.Add($"partly {v}"));
        scene.Step(2);

        // The item now spans 75 to 125 and crosses the mask's edge at 100, so only the full flag
        // changes and the partial one publishes nothing.
        item.anchoredPosition = new Vector2(100f, 0f);
        scene.Step();
        item.anchoredPosition = new Vector2(0f, 0f);
        scene.Step();
        service.enabled = false;

        // The first pair is the starting state, the second the item found inside the mask. Moving
        // out and back adds one full change each way, and disabling the service adds the last
        // pair.
        Assert.Equal(["fully False", "partly False", "fully True", "partly True", "fully False", "fully True", "fully False", "partly False"], heard);
    }

    [Fact]
    public void Without_a_canvas_with_a_camera_the_service_switches_itself_off()
    {
        using var scene = new WidgetScene();
        // The camera is taken away before the service is added, so the service never sees a usable
        // one.
        scene.Canvas.worldCamera = null;
        var service = scene.Element("Item", new Vector2(50f)).sceneObject.AddComponent<UIElementVisibilityService>();
        scene.Step(2);

        Assert.False(service.enabled);
        Assert.False(service.isPartialVisible.Value);
    }
}
