/*
 * Collects what one operation cost and gave; AbilitiesRules, for example, logs the price against
 * the ability, then the ability itself as received once.
 */
namespace Trn.Ost.Portable;

/// <summary>One economy operation's spent and received items.</summary>
public interface IEcoTransaction
{
    void LogItemsSpent(IInventoryItem targetItem, IEnumerable<(IInventoryItem, long)> items, IDictionary<string, string>? additionalParams);

    void LogItemsReceived(IEnumerable<(IInventoryItem, long)> items, IDictionary<string, string>? additionalParams);

    void LogItemReceived(IInventoryItem item, long amount, IDictionary<string, string>? additionalParams);
}
