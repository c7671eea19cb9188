/*
 * Turns the pointer callbacks of one object into strings in a list that tests compare with an
 * expected sequence. Subclasses add further events through Add, which keeps a single order across
 * them.
 */
using Platform.Engine;

namespace Platform.Engine.Tests.ui.events;

/// <summary>Records the hover, press, click, drop and selection events its object receives, as "name:event".</summary>
public class PressRecorder : Behaviour, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler,
    IPointerClickHandler, IDropHandler, ISelectHandler
{
    /// <summary>
    /// Has no setter, so a test can hold on to the list, and clear it, while recording goes on.
    /// </summary>
    public List<string> Events { get; } = new();

    public void OnPointerEnter(PointerEventData eventData) => Add("enter");
    public void OnPointerExit(PointerEventData eventData) => Add("exit");
    public void OnPointerDown(PointerEventData eventData) => Add("down");
    public void OnPointerUp(PointerEventData eventData) => Add("up");
    public void OnPointerClick(PointerEventData eventData) => Add("click");
    public void OnDrop(PointerEventData eventData) => Add("drop");
    public void OnSelect(BaseEventData eventData) => Add("select");

    protected void Add(string what) => Events.Add($"{name}:{what}");
}
