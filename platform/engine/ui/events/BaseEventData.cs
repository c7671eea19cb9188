namespace Platform.Engine;

/// <summary>An event sent to UI handlers; a handler that uses it stops nothing but records that it did.</summary>
public class BaseEventData
{
    public BaseEventData(EventSystem? eventSystem)
    {
        this.eventSystem = eventSystem;
    }

    public EventSystem? eventSystem { get; }

    /// <summary>True once a handler marked the event as used.</summary>
    public bool used { get; private set; }

    public void Use() => used = true;

    public void Reset() => used = false;
}
