namespace Platform.Engine;

/// <summary>Told every frame the pointer moves while dragging.</summary>
public interface IDragHandler : IEventSystemHandler
{
    void OnDrag(PointerEventData eventData);
}
