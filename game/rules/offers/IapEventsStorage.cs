using Orn.Portable.Reference;

namespace Trn.Ost.Portable;

/// <summary>The handlers of store deliveries, in registration order.</summary>
public sealed class IapEventsStorage : IIapEventsStorage
{
    private readonly List<IIAPEvents> _list = [];

    public void Register(IIAPEvents handler) => _list.Add(handler);

    public void NotifyIapPurchase(IapRef iapRef) => _list.ForEach(handler => handler.NotifyIapPurchase(iapRef));
}
