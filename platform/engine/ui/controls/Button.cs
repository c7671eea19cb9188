namespace Platform.Engine;

/// <summary>A control that reports a click (a press and release over it) while it is interactable.</summary>
public class Button : Selectable, IPointerClickHandler
{
    public UIEvent onClick { get; } = new();

    public virtual void OnPointerClick(PointerEventData eventData)
    {
        if (eventData.button == PointerButton.Left && isActiveAndEnabled && IsInteractable())
        {
            onClick.Invoke();
        }
    }
}
