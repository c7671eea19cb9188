using Trn.Ost.Portable;

namespace Trn.Analytics;

/// <summary>The extra data analytics report with an inventory item.</summary>
public interface IInventoryItemParamsResolver
{
    object? ResolveItemParams(IInventoryItem item);
}
