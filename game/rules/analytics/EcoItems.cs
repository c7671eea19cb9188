using Trn.Reference;

namespace Trn.Ost.Portable;

/// <summary>Amount maps as the items of an economy log.</summary>
public static class EcoItems
{
    /// <summary>The inventory items of the map with their amounts, read now; entries that are no inventory item are left out.</summary>
    public static List<(IInventoryItem, long)> Of(IAnalyticsRules analytics, IEnumerable<KeyValuePair<EntityRefId, long>> items) =>
        analytics.ResolveInventoryItems(items.Select(item => (item.Key, item.Value)))
            .Where(item => item.Item1 != null)
            .Select(item => (item.Item1!, item.Item2))
            .ToList();

    /// <summary>Each item once.</summary>
    public static List<(IInventoryItem, long)> Once(IEnumerable<IInventoryItem> items) => items.Select(item => (item, 1L)).ToList();
}
