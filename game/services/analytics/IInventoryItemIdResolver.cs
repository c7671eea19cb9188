using Trn.Ost.Portable;

namespace Trn.Analytics;

/// <summary>The id analytics give an inventory item.</summary>
public interface IInventoryItemIdResolver
{
    string ResolveItemId(IInventoryItem item);
}
