using Orn.Portable.Reference;

namespace Trn.Ost.Portable;

/// <summary>One-time offers: activation by windows and conditions, purchase counting and limits.</summary>
public interface IOffersRules
{
    IDictionary<OfferRef, OfferState> GetActive();

    bool IsActive(OfferRef offerRef);

    /// <summary>Refreshes every offer's state; whether anything changed.</summary>
    bool Check();

    void Buy(OfferRef offerRef);

    bool CanBuy(OfferRef offerRef);

    int GetDialogClosedCount(OfferRef offerRef);

    void IncreaseOfferDialogClosedCount(OfferRef offerRef);
}
