namespace Platform.Engine;

public class Button : Selectable, IPointerClickHandler
{
    /// <summary>Settable so that templates can name its listeners.</summary>
    public UIEvent onClick { get; set; } = new();

    /// <summary>A click on the button while it is itself not interactable (a canvas group that forbids input takes no clicks either).</summary>
    public UIEvent onDisabledClick { get; } = new();

    public virtual void OnPointerClick(PointerEventData eventData)
    {
        if (eventData.button != PointerButton.Left || !isActiveAndEnabled)
        {
            return;
        }

        if (IsInteractable())
        {
            onClick.Invoke();
        }
        else if (!interactable && GroupsAllowInteraction())
        {
            onDisabledClick.Invoke();
        }
    }
}
