namespace Trn.FPSMemSpy;

/// <summary>The events waiting for the next collection, as they are written to XML.</summary>
public sealed class EventsRecord
{
    public List<FPSMemSpyEvent> _eventsList = [];

    public int Count => _eventsList.Count;
}
