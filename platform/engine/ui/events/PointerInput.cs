/*
 * Turns one pointer's input into UI events, once per call of Process. Each call refreshes the
 * shared Data, raycasts, then handles press, release, hover, drag and scroll in that order. Data
 * carries the press and drag targets from frame to frame: Press sets them, Drag may drop the press
 * target, and Release clears both. The parameterless Release ends whatever is in progress when the
 * event system is disabled.
 */
using System.Numerics;

namespace Platform.Engine;

/// <summary>The pointer's part of the event system: one mouse or touch, its raycast and its events.</summary>
internal sealed class PointerInput(EventSystem eventSystem)
{
    private const double DoubleClickSeconds = 0.3;

    private readonly List<RaycastResult> _results = new();
    /// <summary>
    /// Null until the first raycast, which makes the first delta zero and keeps that raycast from
    /// being skipped.
    /// </summary>
    private Vector2? _lastPosition;
    private int _lastVersion = -1;

    public PointerEventData Data { get; } = new(eventSystem);

    public void Process()
    {
        var runtime = eventSystem.Runtime;
        var input = runtime.Input;
        // The input state counts from the top left; the UI from the lower left.
        var position = new Vector2(input.pointerPosition.X, runtime.Screen.height - input.pointerPosition.Y);
        // The same Data object serves every frame, so the used mark of the last one must be
        // cleared.
        Data.Reset();
        // Must come before Raycast, which overwrites _lastPosition with the new position.
        Data.delta = _lastPosition is { } last ? position - last : Vector2.Zero;
        Data.position = position;
        Data.scrollDelta = new Vector2(0f, input.scrollDelta);
        // A press or release raycasts even if nothing seems to have changed, so that it acts on a
        // fresh hit.
        Raycast(position, force: input.pointerDown || input.pointerUp);
        var over = Data.pointerCurrentRaycast.sceneObject;
        // Press comes before release, so a tap that starts and ends within one frame still gives a
        // click.
        if (input.pointerDown)
        {
            Press(over, runtime.Time.unscaledTime);
        }

        if (input.pointerUp)
        {
            Release(over);
        }

        HoverChanged(over);
        Drag(input.pointerHeld);
        if (Data.IsScrolling())
        {
            ExecuteEvents.ExecuteHierarchy(ExecuteEvents.GetEventHandler<IScrollHandler>(over), Data, ExecuteEvents.scrollHandler);
        }
    }

    /// <summary>Ends a press or drag in progress as a release over nothing, and leaves what the pointer was over.</summary>
    public void Release()
    {
        if (Data.pointerPress is not null || Data.pointerDrag is not null)
        {
            Release(null);
        }

        HoverChanged(null);
    }

    private void Raycast(Vector2 position, bool force)
    {
        var version = eventSystem.Runtime.Canvases.version;
        // With the same position and canvas version, the hit stored in Data still stands.
        if (!force && _lastPosition == position && _lastVersion == version)
        {
            return;
        }

        _lastPosition = position;
        _lastVersion = version;
        eventSystem.RaycastAll(Data, _results);
        // Results are ordered top-most first. With no hit, the default result has no object, and
        // the pointer is over nothing.
        Data.pointerCurrentRaycast = _results.Count > 0 ? _results[0] : default;
    }

    private void Press(SceneObject? over, double now)
    {
        Data.eligibleForClick = true;
        // Drag runs later in the same frame and ignores a zero delta, so a press does not start a
        // drag in its own frame.
        Data.delta = Vector2.Zero;
        Data.dragging = false;
        // Reset before the handlers run, so one that gets initializePotentialDrag can turn the
        // threshold off for this press.
        Data.useDragThreshold = true;
        Data.pressPosition = Data.position;
        Data.pointerPressRaycast = Data.pointerCurrentRaycast;
        // Pressing where no parent takes selection clears the current selection.
        eventSystem.SetSelected(over is null ? null : ExecuteEvents.GetEventHandler<ISelectHandler>(over));

        var pressed = ExecuteEvents.ExecuteHierarchy(over, Data, ExecuteEvents.pointerDownHandler)
            ?? ExecuteEvents.GetEventHandler<IPointerClickHandler>(over);
        // Presses on the same element at 10.0 and 10.2 seconds count 1 and 2; another at 10.6
        // comes 0.4 seconds after the last and counts 1 again.
        if (pressed is not null && ReferenceEquals(pressed, Data.lastPress) && now - Data.clickTime < DoubleClickSeconds)
        {
            Data.clickCount++;
        }
        else
        {
            Data.clickCount = 1;
        }

        Data.clickTime = now;
        Data.pointerPress = pressed;
        Data.rawPointerPress = over;
        Data.pointerDrag = ExecuteEvents.GetEventHandler<IDragHandler>(over);
        ExecuteEvents.Execute(Data.pointerDrag, Data, ExecuteEvents.initializePotentialDrag);
    }

    private void Release(SceneObject? over)
    {
        // Goes to the pressed element, wherever the pointer is now.
        ExecuteEvents.Execute(Data.pointerPress, Data, ExecuteEvents.pointerUpHandler);
        var clickHandler = ExecuteEvents.GetEventHandler<IPointerClickHandler>(over);
        // A click needs the nearest click handler under the release point to be the pressed
        // element itself.
        if (Data.pointerPress is not null && ReferenceEquals(Data.pointerPress, clickHandler) && Data.eligibleForClick)
        {
            ExecuteEvents.Execute(Data.pointerPress, Data, ExecuteEvents.pointerClickHandler);
        }
        else if (Data.pointerDrag is not null && Data.dragging)
        {
            ExecuteEvents.ExecuteHierarchy(over, Data, ExecuteEvents.dropHandler);
        }

        Data.eligibleForClick = false;
        if (Data.pointerPress is not null)
        {
            Data.lastPress = Data.pointerPress;
        }

        Data.pointerPress = null;
        Data.rawPointerPress = null;
        // Sent after the drop, whose handler can therefore still read pointerDrag and dragging.
        if (Data.pointerDrag is not null && Data.dragging)
        {
            ExecuteEvents.Execute(Data.pointerDrag, Data, ExecuteEvents.endDragHandler);
        }

        Data.dragging = false;
        Data.pointerDrag = null;
    }

    private void Drag(bool held)
    {
        if (!held || Data.pointerDrag is null || !Data.IsPointerMoving())
        {
            return;
        }

        // The threshold matters only until the drag starts; moving back towards the press point
        // does not end it.
        if (!Data.dragging && eventSystem.ShouldStartDrag(Data.pressPosition, Data.position, Data.useDragThreshold))
        {
            ExecuteEvents.Execute(Data.pointerDrag, Data, ExecuteEvents.beginDragHandler);
            Data.dragging = true;
        }

        if (!Data.dragging)
        {
            return;
        }

        // A press that turned into a drag is no longer a click.
        if (!ReferenceEquals(Data.pointerPress, Data.pointerDrag))
        {
            // Later frames of the drag come here again with a null pointerPress, which Execute
            // ignores.
            ExecuteEvents.Execute(Data.pointerPress, Data, ExecuteEvents.pointerUpHandler);
            Data.eligibleForClick = false;
            Data.pointerPress = null;
            Data.rawPointerPress = null;
        }

        ExecuteEvents.Execute(Data.pointerDrag, Data, ExecuteEvents.dragHandler);
    }

    /// <summary>Sends exit to the elements the pointer left and enter to those it came over, below their common parent.</summary>
    private void HoverChanged(SceneObject? over)
    {
        if (ReferenceEquals(over, Data.pointerEnter))
        {
            return;
        }

        // For siblings A and B under a panel, moving from A to B sends exit to A and enter to B,
        // and the panel hears nothing. Without a common parent, both walks go up to the root.
        var common = CommonAncestor(Data.pointerEnter, over);
        for (var node = EngineObject.IsNull(Data.pointerEnter) ? null : Data.pointerEnter!.transform; node is not null; node = node.parent)
        {
            if (ReferenceEquals(node, common))
            {
                break;
            }

            ExecuteEvents.Execute(node.sceneObject, Data, ExecuteEvents.pointerExitHandler);
            Data.hovered.Remove(node.sceneObject);
        }

        // Changed between the two walks: exit handlers still see the old element, enter handlers
        // the new one.
        Data.pointerEnter = over;
        for (var node = over?.transform; node is not null; node = node.parent)
        {
            if (ReferenceEquals(node, common))
            {
                break;
            }

            ExecuteEvents.Execute(node.sceneObject, Data, ExecuteEvents.pointerEnterHandler);
            // If the old element was destroyed, no common parent is found and the walk passes
            // parents that may already be listed.
            if (!Data.hovered.Contains(node.sceneObject))
            {
                Data.hovered.Add(node.sceneObject);
            }
        }
    }

    private static Transform? CommonAncestor(SceneObject? a, SceneObject? b)
    {
        if (EngineObject.IsNull(a) || b is null)
        {
            return null;
        }

        // Climbs from a and returns the first node also found above b, which is the deepest shared
        // one. It may be a or b itself.
        for (var x = a!.transform; x is not null; x = x.parent)
        {
            for (var y = b.transform; y is not null; y = y.parent)
            {
                if (ReferenceEquals(x, y))
                {
                    return x;
                }
            }
        }

        return null;
    }
}
