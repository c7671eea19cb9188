/*
 * Accepts economy calls and drops them, so a caller can report spending and income
 * unconditionally; item sequences are not enumerated and a passed parameter dictionary gains no
 * "st3".
 */
using Trn.Ost.Portable;

namespace Trn.Analytics;

/// <summary>An economy transaction that reports nothing.</summary>
public sealed class DummyEcoTransaction : IEcoTransaction
{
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
