namespace Platform.Sdk;

/// <summary>The SDK's event tracker; tracked events are recorded.</summary>
public sealed class PskTracker
{
    public List<PskComposableEvent> events { get; } = [];

    public void Track(PskComposableEvent trackedEvent) => events.Add(trackedEvent);
}
