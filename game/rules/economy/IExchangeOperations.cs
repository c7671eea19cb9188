using Trn.Reference;

namespace Trn.Ost.Portable;

/// <summary>The exchange operations over any design entity.</summary>
public interface IExchangeOperations
{
    bool CanExchange(EntityRef entityRef, long count, bool checkPrice);

    IDictionary<EntityRefId, long> GetExchangePrice(EntityRef entityRef, long count);

    void Exchange(EntityRef entityRef, long count);
}
