namespace Platform.Engine;

/// <summary>Told when the pointer has moved past the drag threshold since it was pressed.</summary>
public interface IBeginDragHandler : IEventSystemHandler
{
    void OnBeginDrag(PointerEventData eventData);
}
