/*
 * Checks which objects receive pointer, drag, scroll and cancel events, and in what order. A test
 * builds its own UiScene, attaches recorders to boxes around Centre, drives ui.Pointer and
 * compares the recorded "name:event" strings. Recorder returns the component's live list, so
 * events that come later show up in a list fetched before. DragOnly and Throwing stand in where a
 * recorder would handle too much or must not be the only handler.
 */
using System.Numerics;
using Platform.Engine;
using Platform.Engine.Tests.ui;

namespace Platform.Engine.Tests.ui.events;

public class PointerEventTests
{
    private static readonly Vector2 Centre = new(400f, 300f);

    [Fact]
    public void A_click_sends_enter_select_down_up_and_click_in_order_frame_by_frame()
    {
        using var ui = new UiScene();
        var events = Recorder(ui.Box("button", new Vector2(100f, 40f)));
        ui.Pointer.Wait();

        ui.Pointer.MoveTo(Centre);
        Assert.Equal(["button:enter"], events);
        ui.Pointer.Press();
        Assert.Equal(["button:enter", "button:select", "button:down"], events);
        ui.Pointer.Release();
        Assert.Equal(["button:enter", "button:select", "button:down", "button:up", "button:click"], events);
        // The button reaches 50 px to either side of Centre, so 200 px away is clearly outside and
        // must send an exit.
        ui.Pointer.MoveTo(Centre + new Vector2(200f, 0f));
        Assert.Equal("button:exit", events[^1]);
        Assert.Empty(ui.Log);
    }

    [Fact]
    public void Events_bubble_to_the_first_parent_with_a_handler_and_a_release_elsewhere_is_no_click()
    {
        using var ui = new UiScene();
        var panel = ui.Box("panel", new Vector2(300f, 300f));
        var events = Recorder(panel);
        // The icon lies under the pointer but has no handler, so its events have to climb to the
        // panel.
        ui.Box("icon", new Vector2(50f, 50f), parent: panel.transform);
        ui.Pointer.Wait();

        ui.Pointer.Click(Centre);
        Assert.Equal(["panel:enter", "panel:select", "panel:down", "panel:up", "panel:click"], events);

        events.Clear();
        ui.Pointer.Press();
        // The panel ends 150 px above Centre, so the release at 250 px falls outside it: the press
        // ends with up and endDrag but no click.
        ui.Pointer.MoveTo(Centre + new Vector2(0f, 250f));
        ui.Pointer.Release();
        // The first click already selected the panel, so the comparison leaves open whether the
        // second press selects it again.
        Assert.Equal(["panel:down", "panel:exit", "panel:beginDrag", "panel:drag", "panel:up", "panel:endDrag"],
            events.Where(e => e != "panel:select"));
    }

    /// <summary>
    /// The cases bracket the threshold: above 9 and at most 10 px at 96 dpi, above 30 and at most
    /// 32 px at 320 dpi. A density of 0 must behave like 96 dpi at these distances.
    /// </summary>
    [Theory]
    [InlineData(96f, 9f, false)]
    [InlineData(96f, 10f, true)]
    [InlineData(320f, 30f, false)]
    [InlineData(320f, 32f, true)]
    [InlineData(0f, 9f, false)]
    [InlineData(0f, 10f, true)]
    public void A_drag_starts_only_once_the_pointer_moved_past_the_threshold_the_screen_density_gives(float dpi, float distance, bool drags)
    {
        using var ui = new UiScene();
        ui.Runtime.Screen.dpi = dpi;
        var events = Recorder(ui.Box("card", new Vector2(200f, 200f)));
        ui.Pointer.Wait();

        ui.Pointer.MoveTo(Centre);
        ui.Pointer.Press();
        // Spreads the distance over three frames, so 10 px comes as about 3.3 px a frame; the drag
        // starts only if the movement is added up since the press.
        ui.Pointer.MoveTo(Centre + new Vector2(distance, 0f), frames: 3);

        Assert.Equal(drags, events.Contains("card:beginDrag"));
        ui.Pointer.Release();
        Assert.Equal(drags, events.Contains("card:endDrag"));
    }

    [Fact]
    public void Dragging_a_child_moves_its_draggable_parent_and_cancels_the_child_press()
    {
        using var ui = new UiScene();
        var list = ui.Box("list", new Vector2(300f, 300f));
        var listEvents = new List<string>();
        list.sceneObject.AddComponent<DragOnly>().Events = listEvents;
        var item = ui.Box("item", new Vector2(100f, 100f), parent: list.transform);
        // Uses PressRecorder because EventRecorder handles drags itself and would keep them from
        // reaching the list.
        var itemEvents = item.sceneObject.AddComponent<PressRecorder>().Events;
        var dragOnly = list.GetComponent<DragOnly>()!;
        ui.Pointer.Wait();

        // Moves 10 px in each of 4 frames, which gives four drag events and 40 px in all. The item
        // reaches 50 px from Centre and nothing moves it, so the pointer is still over it at the
        // release and it gets the drop, but no click.
        ui.Pointer.Drag(Centre, Centre + new Vector2(0f, 40f), frames: 4);

        Assert.Equal(["item:enter", "item:select", "item:down", "item:up", "item:drop"], itemEvents);
        Assert.Equal(["list:beginDrag", "list:drag", "list:drag", "list:drag", "list:drag", "list:endDrag"], listEvents);
        Assert.Equal(40f, dragOnly.Travelled, 3);
    }

    [Fact]
    public void Scroll_goes_to_the_first_scroll_handler_and_the_back_key_cancels_the_selected_element()
    {
        using var ui = new UiScene();
        var view = ui.Box("view", new Vector2(300f, 300f));
        var events = Recorder(view);
        ui.Box("row", new Vector2(100f, 30f), parent: view.transform);
        ui.Pointer.Wait();

        // The click selects the view, which makes it the receiver of the cancel sent for Escape.
        ui.Pointer.Click(Centre);
        ui.Pointer.Scroll(-2f);
        ui.Runtime.Input.SetKey(KeyCode.Escape, true);
        ui.Pointer.Wait();
        ui.Runtime.Input.SetKey(KeyCode.Escape, false);

        Assert.Equal(["view:scroll -2", "view:cancel"], events.Skip(events.IndexOf("view:click") + 1));
    }

    [Fact]
    public void A_failing_handler_is_reported_and_the_other_handlers_still_get_the_event()
    {
        using var ui = new UiScene();
        var box = ui.Box("box", new Vector2(100f, 100f));
        // Sits on the same object as the recorder, so an exception that ended the dispatch could
        // cost the recorder its click.
        box.sceneObject.AddComponent<Throwing>();
        var events = Recorder(box);
        ui.Pointer.Wait();

        ui.Pointer.Click(Centre);

        Assert.Contains("box:click", events);
        Assert.Contains(ui.Log, line => line.Contains("click failed"));
    }

    [Fact]
    public void Nothing_under_a_still_pointer_is_raycast_again_until_the_canvas_changes()
    {
        using var ui = new UiScene();
        var events = Recorder(ui.Box("box", new Vector2(100f, 100f)));
        ui.Pointer.MoveTo(Centre + new Vector2(150f, 0f));
        ui.Pointer.Wait(2);
        Assert.Empty(events);

        // Moves the box under the resting pointer, so the enter event can come only from the
        // canvas change. The box is the canvas's first child.
        ui.CanvasObject.transform.GetChild(0).rectTransform().anchoredPosition = new Vector2(150f, 0f);
        ui.Pointer.Wait(2);
        Assert.Equal(["box:enter"], events);
    }

    private static List<string> Recorder(Graphic graphic)
    {
        var recorder = graphic.sceneObject.AddComponent<EventRecorder>();
        return recorder.Events;
    }

    /// <summary>
    /// Handles drags but no presses, so a press on a child is not taken by this object. Its entries
    /// carry a fixed "list:" prefix whatever the object is called.
    /// </summary>
    public sealed class DragOnly : Behaviour, IBeginDragHandler, IDragHandler, IEndDragHandler
    {
        public List<string> Events { get; set; } = new();

        public float Travelled { get; private set; }

        public void OnBeginDrag(PointerEventData eventData) => Events.Add("list:beginDrag");

        public void OnDrag(PointerEventData eventData)
        {
            Events.Add("list:drag");
            // Sums the vertical movement per frame, so the total equals the length of a vertical
            // drag if no frame's delta is lost or counted twice.
            Travelled += eventData.delta.Y;
        }

        public void OnEndDrag(PointerEventData eventData) => Events.Add("list:endDrag");
    }

    public sealed class Throwing : Behaviour, IPointerClickHandler
    {
        public void OnPointerClick(PointerEventData eventData) => throw new InvalidOperationException("click failed");
    }
}
