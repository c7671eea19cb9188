namespace Platform.Engine;

/// <summary>An invisible graphic over the whole screen behind an open dropdown list: a click on it closes the list.</summary>
public sealed class DropdownBlocker : Graphic, IPointerClickHandler
{
    public Dropdown? dropdown { get; set; }

    public void OnPointerClick(PointerEventData eventData) => dropdown?.Hide();
}
