/*
 * Asks the inventory which part of a price the player lacks and turns the answer into a bool, a
 * callback or a dialog. Both Check overloads and PreparePayment go through Missing, where an empty
 * result means the price is covered. The dialog tasks are discarded, so callers get control back
 * without waiting for the player.
 */
using Trn.Kap.Meta.Model;
using Trn.Ost.Portable;
using Trn.Ost.UI.Root;
using Trn.Reference;

namespace Trn.Ost.UI.Meta;

/// <summary>The funds check behind every price button; keeps no state between calls.</summary>
public sealed class FundsRegulator(IMetaModel meta, ShowExchangeDialog showExchangeDialog, ShowCantPayPriceDialog showCantPayPriceDialog) : IFundsRegulator
{
    public bool Check(IDictionary<EntityRefId, long> price) => Check(price, true);

    public bool Check(IDictionary<EntityRefId, long> price, bool showHandlers)
    {
        var missing = Missing(price);
        if (missing.Count == 0)
        {
            return true;
        }

        if (showHandlers)
        {
            _ = showCantPayPriceDialog(missing, CancellationToken.None);
        }

        return false;
    }

    public void PreparePayment(IDictionary<EntityRefId, long> price, Action onPaymentPossible)
    {
        var missing = Missing(price);
        if (missing.Count == 0)
        {
            onPaymentPossible();
        }
        else if (meta.inventory.SupportedExchange(missing).Count == 0)
        {
            _ = showCantPayPriceDialog(missing, CancellationToken.None);
        }
        else
        {
            // This dialog takes the full price, not the shortfall, and carries the callback along
            // so that payment can resume after a successful exchange.
            _ = showExchangeDialog(price, DialogsStack.bank, onPaymentPossible, CancellationToken.None);
        }
    }

    private Dictionary<EntityRefId, long> Missing(IDictionary<EntityRefId, long> price)
    {
        var report = new InventoryTakeReport();
        meta.inventory.FillDetailedTakeReport(price, report);
        return new Dictionary<EntityRefId, long>(report.missingItems);
    }
}
