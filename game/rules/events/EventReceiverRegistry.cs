namespace Trn.Ost.Portable;

/// <summary>Adds and removes the listeners of one composite.</summary>
public sealed class EventReceiverRegistry(CompositeEventReceiver eventReceivers) : IEventReceiverRegistry
{
    public void RegisterReceiver(IEventReceiver receiver) => eventReceivers.Add(receiver);

    public void UnregisterReceiver(IEventReceiver receiver) => eventReceivers.Remove(receiver);
}
