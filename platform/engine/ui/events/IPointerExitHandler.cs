namespace Platform.Engine;

/// <summary>Told when the pointer leaves the element and its children.</summary>
public interface IPointerExitHandler : IEventSystemHandler
{
    void OnPointerExit(PointerEventData eventData);
}
