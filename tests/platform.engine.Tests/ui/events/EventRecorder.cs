/*
 * Adds drag, scroll and cancel handlers to PressRecorder and writes through its Add, so both
 * groups of events land in one list in the order they arrive.
 */
using Platform.Engine;

namespace Platform.Engine.Tests.ui.events;

/// <summary>Records every pointer event its object receives, drags, scrolls and cancels included.</summary>
public sealed class EventRecorder : PressRecorder, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler, ICancelHandler
{
    public void OnBeginDrag(PointerEventData eventData) => Add("beginDrag");
    public void OnDrag(PointerEventData eventData) => Add("drag");
    public void OnEndDrag(PointerEventData eventData) => Add("endDrag");
    /// <summary>
    /// Keeps the vertical delta, so -2 on "view" becomes "view:scroll -2".
    /// </summary>
    public void OnScroll(PointerEventData eventData) => Add($"scroll {eventData.scrollDelta.Y}");
    public void OnCancel(BaseEventData eventData) => Add("cancel");
}
