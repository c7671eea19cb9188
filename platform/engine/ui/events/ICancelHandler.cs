namespace Platform.Engine;

/// <summary>Told, while selected, that the back key (Escape) was pressed.</summary>
public interface ICancelHandler : IEventSystemHandler
{
    void OnCancel(BaseEventData eventData);
}
