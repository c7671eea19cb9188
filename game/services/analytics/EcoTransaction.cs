/*
 * Groups the items of one spend or receive call by analytics key, adds up their amounts and sends
 * one event per group through GameAnalytics.LogEvent. The public methods differ only in event name
 * and parameters; Report does the shared work. Several calls on one instance share its transaction
 * id, which links them in the events.
 */
using Trn.Ost.Portable;
using static Trn.Analytics.AnalyticsFields;

namespace Trn.Analytics;

/// <summary>
/// One economic operation of the rules: what was spent ("eco_sink") and received ("eco_source"), summed per item group,
/// all under one transaction id.
/// </summary>
public sealed class EcoTransaction : IEcoTransaction
{
    private readonly GameAnalytics gameAnalytics;
    private readonly IEcoSource ecoSource;
    private readonly IInventoryItemIdResolver itemIdResolver;
    private readonly IInventoryItemCategoryResolver? itemCategoryResolver;
    private readonly IInventoryItemGroupingKeyResolver? itemGroupingKeyResolver;

    internal EcoTransaction(
        GameAnalytics gameAnalytics, IEcoSource ecoSource, IInventoryItemIdResolver? itemIdResolver,
        IInventoryItemCategoryResolver? itemCategoryResolver, IInventoryItemGroupingKeyResolver? itemGroupingKeyResolver)
    {
        this.gameAnalytics = gameAnalytics;
        this.ecoSource = ecoSource;
        // Starting a transaction before GameAnalytics has an id resolver fails here; the category
        // and grouping resolvers may be missing.
        this.itemIdResolver = itemIdResolver ?? throw new NullReferenceException("IItemIdResolver is required");
        this.itemCategoryResolver = itemCategoryResolver;
        this.itemGroupingKeyResolver = itemGroupingKeyResolver;
    }

    /// <summary>32 lower-case hexadecimal digits, shared by every event of the transaction.</summary>
    public string transactionId { get; } = Guid.NewGuid().ToString("N");

    /// <summary>Reports "eco_sink" with the target item's id in st3 unless the parameters hold "st3".</summary>
    public void LogItemsSpent(IInventoryItem targetItem, IEnumerable<(IInventoryItem, long)> items, IDictionary<string, string>? additionalParams)
    {
        // A given dictionary is written in place, so the caller sees the added "st3" afterwards.
        var parameters = additionalParams ?? new Dictionary<string, string>();
        if (!parameters.ContainsKey("st3"))
        {
            parameters["st3"] = itemIdResolver.ResolveItemId(targetItem);
        }

        Report("eco_sink", items, parameters);
    }

    public void LogItemsReceived(IEnumerable<(IInventoryItem, long)> items, IDictionary<string, string>? additionalParams) =>
        Report("eco_source", items, additionalParams);

    public void LogItemReceived(IInventoryItem item, long amount, IDictionary<string, string>? additionalParams) =>
        Report("eco_source", [(item, amount)], additionalParams);

    private void Report(string name, IEnumerable<(IInventoryItem Item, long Amount)> items, IDictionary<string, string>? parameters)
    {
        // Copied to a list once because the same fields go into the event of each group.
        var fields = parameters?.Select(entry => Field(entry.Key, entry.Value)).ToList();
        // Stacks of 3 and 4 with the same key become one event with v "7". The sum is checked, so
        // overflowing a long throws.
        foreach (var group in items.GroupBy(pair => GameAnalytics.ItemKey(pair.Item, itemIdResolver, itemGroupingKeyResolver)))
        {
            var sum = group.Sum(pair => pair.Amount);
            if (sum == 0)
            {
                continue;
            }

            var first = group.First().Item;
            // The source's id is passed as st3, but fields are applied after the slots, so an
            // "st3" parameter replaces it.
            gameAnalytics.LogEvent(
                name, itemIdResolver.ResolveItemId(first), itemCategoryResolver?.ResolveItemCategory(first), ecoSource.id, ecoSource.category,
                transactionId, Number(sum), fields);
        }
    }
}
