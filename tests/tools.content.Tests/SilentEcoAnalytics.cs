/*
 * Lets the game rules report spending and income to nowhere: one object serves as both the sink
 * and the transaction it hands out, and with no fields to share, transactions may overlap freely.
 */
using Trn.Ost.Portable;

namespace Content.Tests;

/// <summary>An economy sink whose transactions record nothing.</summary>
public sealed class SilentEcoAnalytics : IEcoAnalytics, IEcoTransaction
{
    public IEcoTransaction StartEcoTransaction(IEcoSource source) => this;

    public void LogItemsSpent(IInventoryItem targetItem, IEnumerable<(IInventoryItem, long)> items, IDictionary<string, string>? additionalParams)
    {
    }

    public void LogItemsReceived(IEnumerable<(IInventoryItem, long)> items, IDictionary<string, string>? additionalParams)
    {
    }

    public void LogItemReceived(IInventoryItem item, long amount, IDictionary<string, string>? additionalParams)
    {
    }
}
