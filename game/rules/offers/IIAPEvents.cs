using Orn.Portable.Reference;

namespace Trn.Ost.Portable;

/// <summary>Hears that the store delivered a product.</summary>
public interface IIAPEvents
{
    void NotifyIapPurchase(IapRef iapRef);
}
