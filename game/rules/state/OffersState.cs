using Trn.Reference;

namespace Trn.Ost.Portable;

/// <summary>Offer history and the offers running now.</summary>
public class OffersState
{
    public IList<EntityRefId>? history;
    public IDictionary<EntityRefId, OfferState>? active;
    public IList<EntityRefId>? passedByConditions;
}
