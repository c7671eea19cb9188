namespace Trn.Ost.Portable;

/// <summary>Where rules add and remove event listeners.</summary>
public interface IEventReceiverRegistry
{
    void RegisterReceiver(IEventReceiver receiver);

    void UnregisterReceiver(IEventReceiver receiver);
}
