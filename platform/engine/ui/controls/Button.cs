namespace Platform.Engine;

/// <summary>A control that reports a click (a press and release over it) while it is interactable.</summary>
public class Button : Selectable, IPointerClickHandler
{
    /// <summary>Settable so that templates can name its listeners.</summary>
    public UIEvent onClick { get; set; } = new();

    public virtual void OnPointerClick(PointerEventData eventData)
    {
        if (eventData.button == PointerButton.Left && isActiveAndEnabled && IsInteractable())
        {
            onClick.Invoke();
        }
    }
}
