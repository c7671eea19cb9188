/*
 * Forwards inventory questions to playRules.inventory and exchange questions to
 * playRules.exchange, keeping no state of its own. Only Exchange changes anything, and it involves
 * the server as well as the local rules.
 */
using Orn.Portable.Reference;
using Trn.Kap.Meta.Protocol;
using Trn.Ost.Portable;
using Trn.Reference;
using Trn.Threading;

namespace Trn.Kap.Meta.Model;

/// <summary>Inventory and exchange queries over the rules; the exchange goes to the server first.</summary>
public sealed class InventoryModel(IPlayRules playRules, IServerProtocol serverProtocol) : IInventoryModel
{
    public bool CanTake(IDictionary<EntityRefId, long> items) => playRules.inventory.CanTake(items);

    public void FillDetailedTakeReport(IDictionary<EntityRefId, long> items, IInventoryTakeReporter reporter) =>
        playRules.inventory.FillDetailedTakeReport(items, reporter);

    public IDictionary<EntityRefId, long> SupportedExchange(IDictionary<EntityRefId, long> items) => playRules.exchange.SupportedExchange(items);

    public IDictionary<EntityRefId, long> UnsupportedExchange(IDictionary<EntityRefId, long> items) => playRules.exchange.UnsupportedExchange(items);

    public bool CanExchange(IDictionary<EntityRefId, long> items, bool checkPrice) => playRules.exchange.CanExchange(items, checkPrice);

    public IDictionary<EntityRefId, long> GetExchangePrice(IDictionary<EntityRefId, long> items) => playRules.exchange.GetExchangePrice(items);

    public void Exchange(IDictionary<EntityRefId, long> items)
    {
        // The order matters: if the protocol call throws here, the local exchange below does not
        // run and the client's state stays as it was. No change signal is raised from here, as the
        // class holds no IMetaCallbacks.
        serverProtocol.Exchange(items).Await(CancellationToken.None);
        playRules.exchange.Exchange(items);
    }
}
