using Trn.Reference;

namespace Trn.Ost.Portable;

/// <summary>Sells amounts of one class of entities for other items.</summary>
public interface IExchanger<in T>
{
    bool CanExchange(T entityRef, long count, bool checkPrice);

    IDictionary<EntityRefId, long> GetExchangePrice(T entityRef, long count);

    void Exchange(T entityRef, long count);
}
