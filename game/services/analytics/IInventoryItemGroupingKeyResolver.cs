using Trn.Ost.Portable;

namespace Trn.Analytics;

/// <summary>The key by which analytics group inventory items; none groups by id.</summary>
public interface IInventoryItemGroupingKeyResolver
{
    string? ResolveItemGroupingKey(IInventoryItem item);
}
