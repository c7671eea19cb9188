using Orn.Portable.Reference;
using Trn.Ost.Portable;
using Trn.Reference;

namespace Trn.Kap.Meta.Model;

/// <summary>Prices the player can pay, and exchanges of missing currency.</summary>
public interface IInventoryModel
{
    bool CanTake(IDictionary<EntityRefId, long> items);

    void FillDetailedTakeReport(IDictionary<EntityRefId, long> items, IInventoryTakeReporter reporter);

    IDictionary<EntityRefId, long> SupportedExchange(IDictionary<EntityRefId, long> items);

    IDictionary<EntityRefId, long> UnsupportedExchange(IDictionary<EntityRefId, long> items);

    bool CanExchange(IDictionary<EntityRefId, long> items, bool checkPrice);

    IDictionary<EntityRefId, long> GetExchangePrice(IDictionary<EntityRefId, long> items);

    /// <summary>Sends the exchange, then applies it; raises no notification (the action that follows does).</summary>
    void Exchange(IDictionary<EntityRefId, long> items);
}
