using Trn.Ost.Portable;

namespace Trn.Analytics;

/// <summary>The category analytics give an inventory item.</summary>
public interface IInventoryItemCategoryResolver
{
    string? ResolveItemCategory(IInventoryItem item);
}
