namespace Platform.Engine;

/// <summary>Told when a drag ends over the element.</summary>
public interface IDropHandler : IEventSystemHandler
{
    void OnDrop(PointerEventData eventData);
}
