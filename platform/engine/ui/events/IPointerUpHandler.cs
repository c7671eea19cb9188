namespace Platform.Engine;

/// <summary>Told when the pointer pressed over the element is released, wherever it is.</summary>
public interface IPointerUpHandler : IEventSystemHandler
{
    void OnPointerUp(PointerEventData eventData);
}
