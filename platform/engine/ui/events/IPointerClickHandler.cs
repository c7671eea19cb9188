namespace Platform.Engine;

/// <summary>Told when the pointer is pressed and released over the same element without dragging.</summary>
public interface IPointerClickHandler : IEventSystemHandler
{
    void OnPointerClick(PointerEventData eventData);
}
