using Orn.Portable.Reference;

namespace Trn.Ost.Portable;

/// <summary>Tells its handlers about store deliveries, in registration order.</summary>
public interface IIapEventsStorage
{
    void Register(IIAPEvents handler);

    void NotifyIapPurchase(IapRef iapRef);
}
