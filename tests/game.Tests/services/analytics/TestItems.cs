using Trn.Analytics;
using Trn.Ost.Portable;

namespace Game.Tests.Services.Analytics;

/// <summary>An inventory item of the tests: its id, category and grouping key are its own.</summary>
public sealed record TestItem(string Id, string? Category = null, string? Group = null, object? Params = null) : IInventoryItem;

/// <summary>Resolves test items from their own fields and lists a fixed inventory.</summary>
public sealed class TestItems(params TestItem[] inventory)
    : IInventoryItemIdResolver, IInventoryItemCategoryResolver, IInventoryItemGroupingKeyResolver, IInventoryItemParamsResolver, IInventoryProvider
{
    public string ResolveItemId(IInventoryItem item) => ((TestItem)item).Id;

    public string? ResolveItemCategory(IInventoryItem item) => ((TestItem)item).Category;

    public string? ResolveItemGroupingKey(IInventoryItem item) => ((TestItem)item).Group;

    public object? ResolveItemParams(IInventoryItem item) => ((TestItem)item).Params;

    public IEnumerable<IInventoryItem> GetInventoryItems() => inventory;
}
