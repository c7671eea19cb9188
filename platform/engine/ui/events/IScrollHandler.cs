namespace Platform.Engine;

/// <summary>Told when the wheel turns over the element.</summary>
public interface IScrollHandler : IEventSystemHandler
{
    void OnScroll(PointerEventData eventData);
}
