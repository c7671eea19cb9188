/*
 * Checks which graphics a raycast at a screen point returns, and in what order, under masks,
 * canvas groups, sorting, disabling and rotation. Tests build a UiScene, change it and call Hits,
 * which steps the scene and asks the event system directly instead of moving the pointer. Boxes
 * without an offset are centred on Centre, so an offset from it can be compared with half a box's
 * size.
 */
using System.Numerics;
using Platform.Engine;
using Platform.Engine.Tests.ui;

namespace Platform.Engine.Tests.ui.events;

public class RaycastTests
{
    private static readonly Vector2 Centre = new(400f, 300f);

    [Fact]
    public void The_top_most_target_comes_first_and_graphics_that_are_no_targets_are_skipped()
    {
        using var ui = new UiScene();
        ui.Box("back", new Vector2(200f, 200f));
        ui.Box("front", new Vector2(100f, 100f));
        // Is last and largest, so it would head the results if it were a target. At 120 px from
        // Centre it is the only box left, which makes the empty result proof that it is skipped.
        ui.Box("decoration", new Vector2(300f, 300f)).raycastTarget = false;

        Assert.Equal(["front", "back"], Hits(ui, Centre));
        Assert.Equal(["back"], Hits(ui, Centre + new Vector2(80f, 0f)));
        Assert.Empty(Hits(ui, Centre + new Vector2(120f, 0f)));
    }

    [Fact]
    public void A_rect_mask_hides_the_clipped_part_of_a_child_from_the_pointer_and_culls_what_lies_outside()
    {
        using var ui = new UiScene();
        var viewport = ui.Element("viewport", new Vector2(100f, 100f));
        viewport.sceneObject.AddComponent<RectMask2D>();
        // Covers x 410..510 while the viewport covers 350..450, so only 410..450 can be hit: 440
        // finds it, and 470 does not although it lies on the box.
        var content = ui.Box("content", new Vector2(100f, 100f), new Vector2(60f, 0f), viewport);
        // Spans x 590..610, wholly beyond the viewport, so it is culled and not just clipped.
        var outside = ui.Box("outside", new Vector2(20f, 20f), new Vector2(200f, 0f), viewport);

        Assert.Equal(["content"], Hits(ui, Centre + new Vector2(40f, 0f)));
        Assert.Empty(Hits(ui, Centre + new Vector2(70f, 0f)));
        Assert.True(content.isClipped);
        Assert.Equal(new Rect(350f, 250f, 100f, 100f), content.clipRect);
        Assert.True(outside.isCulled);
    }

    [Fact]
    public void Canvas_groups_that_do_not_block_raycasts_hide_their_elements_unless_a_group_below_ignores_its_parents()
    {
        using var ui = new UiScene();
        var panel = ui.Box("panel", new Vector2(300f, 300f));
        var group = panel.sceneObject.AddComponent<CanvasGroup>();
        var button = ui.Box("button", new Vector2(50f, 50f), parent: panel.transform);
        group.blocksRaycasts = false;

        Assert.Empty(Hits(ui, Centre));

        var own = button.sceneObject.AddComponent<CanvasGroup>();
        // Frees the button from the panel's group, which goes on hiding the panel itself. From
        // here the button's own blocksRaycasts decides.
        own.ignoreParentGroups = true;
        Assert.Equal(["button"], Hits(ui, Centre));
        own.blocksRaycasts = false;
        Assert.Empty(Hits(ui, Centre));
    }

    [Fact]
    public void Canvases_are_hit_in_sort_order_and_a_nested_canvas_that_overrides_sorting_lifts_its_elements()
    {
        using var ui = new UiScene();
        ui.Canvas.sortingOrder = 1;
        ui.Box("main", new Vector2(100f, 100f));
        // Created later but with the lower order 0, so "main" coming first shows that sortingOrder
        // outweighs creation order.
        var popupObject = SceneObject.CreateUI(ui.Runtime, "popup canvas");
        popupObject.AddComponent<Canvas>().sortingOrder = 0;
        popupObject.AddComponent<GraphicRaycaster>();
        var popup = ui.Box("popup", new Vector2(100f, 100f), parent: popupObject.transform);

        Assert.Equal(["main", "popup"], Hits(ui, Centre));

        // Nested in the popup canvas, yet with order 5 it outranks the main canvas at 1 instead of
        // staying within its parent's 0.
        var lifted = popup.sceneObject.AddComponent<Canvas>();
        lifted.overrideSorting = true;
        lifted.sortingOrder = 5;
        Assert.Equal(["popup", "main"], Hits(ui, Centre));
        Assert.True(popup.depth > ui.CanvasObject.transform.GetChild(0).sceneObject.GetComponent<Box>()!.depth);
    }

    [Fact]
    public void A_canvas_added_to_lift_an_element_of_a_camera_canvas_sorts_among_the_camera_canvases_not_over_them()
    {
        using var ui = new UiScene();
        ui.Canvas.renderMode = RenderMode.ScreenSpaceCamera;
        var card = ui.Box("card", new Vector2(100f, 100f));
        var dialogObject = SceneObject.CreateUI(ui.Runtime, "dialog canvas");
        var dialogCanvas = dialogObject.AddComponent<Canvas>();
        (dialogCanvas.renderMode, dialogCanvas.sortingOrder) = (RenderMode.ScreenSpaceCamera, 10);
        dialogObject.AddComponent<GraphicRaycaster>();
        ui.Box("dialog", new Vector2(100f, 100f), parent: dialogObject.transform);

        var lifted = card.sceneObject.AddComponent<Canvas>();
        (lifted.overrideSorting, lifted.sortingOrder) = (true, 5);
        card.sceneObject.AddComponent<GraphicRaycaster>();

        // The mode was never set on the nested canvas, so it has to come from the canvas above it.
        // That puts its order 5 on the same scale as the dialog's 10: below it at first, above it
        // at 11.
        Assert.Equal(RenderMode.ScreenSpaceCamera, lifted.renderMode);
        Assert.Equal(["dialog", "card"], Hits(ui, Centre));
        lifted.sortingOrder = 11;
        Assert.Equal(["card", "dialog"], Hits(ui, Centre));
    }

    [Fact]
    public void Disabled_canvases_inactive_objects_and_canvases_without_a_raycaster_are_not_hit()
    {
        using var ui = new UiScene();
        var box = ui.Box("box", new Vector2(100f, 100f));
        Assert.Equal(["box"], Hits(ui, Centre));

        box.sceneObject.SetActive(false);
        Assert.Empty(Hits(ui, Centre));
        // Undoes one cause before trying the next, so that an empty result can be traced to a
        // single switch.
        box.sceneObject.SetActive(true);
        ui.Canvas.enabled = false;
        Assert.Empty(Hits(ui, Centre));
        ui.Canvas.enabled = true;
        ui.CanvasObject.GetComponent<GraphicRaycaster>()!.enabled = false;
        Assert.Empty(Hits(ui, Centre));
    }

    [Fact]
    public void A_rotated_element_is_hit_inside_its_turned_rectangle_only()
    {
        using var ui = new UiScene();
        var box = ui.Box("diamond", new Vector2(100f, 100f));
        // Turned by 45 degrees, the corners reach 50 * √2 ≈ 70.7 px along the axes. The point (0,
        // 65) is inside only when turned, and (45, 45) only when not.
        box.transform.localRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 4f);

        Assert.Equal(["diamond"], Hits(ui, Centre + new Vector2(0f, 65f)));
        Assert.Empty(Hits(ui, Centre + new Vector2(45f, 45f)));
    }

    /// <summary>
    /// Returns the names in the order RaycastAll gives them, the front one first. The step comes
    /// before the query so that changes made since the last call are taken in.
    /// </summary>
    private static List<string> Hits(UiScene ui, Vector2 point)
    {
        ui.Step();
        var results = new List<RaycastResult>();
        var eventSystem = ui.Runtime.Canvases.eventSystem!;
        eventSystem.RaycastAll(new PointerEventData(eventSystem) { position = point }, results);
        return results.Select(r => r.sceneObject!.name).ToList();
    }
}
