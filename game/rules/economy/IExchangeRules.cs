/*
 * Splits, checks, prices and carries out exchanges for a map from item id to wanted amount.
 */
using Trn.Reference;

namespace Trn.Ost.Portable;

/// <summary>Exchanges a whole map of wanted amounts.</summary>
public interface IExchangeRules
{
    IDictionary<EntityRefId, long> SupportedExchange(IDictionary<EntityRefId, long> items);

    IDictionary<EntityRefId, long> UnsupportedExchange(IDictionary<EntityRefId, long> items);

    bool CanExchange(IDictionary<EntityRefId, long> items, bool checkPrice);

    /// <summary>
    /// One total for the whole map, with equal price items added together.
    /// </summary>
    IDictionary<EntityRefId, long> GetExchangePrice(IDictionary<EntityRefId, long> items);

    void Exchange(IDictionary<EntityRefId, long> items);
}
