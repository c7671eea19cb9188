namespace Platform.Engine;

/// <summary>Told when the pointer is pressed over an element that can be dragged, before any drag starts.</summary>
public interface IInitializePotentialDragHandler : IEventSystemHandler
{
    void OnInitializePotentialDrag(PointerEventData eventData);
}
