using Trn.Ost.Portable;

namespace Trn.Analytics;

/// <summary>The player's inventory for the analytics snapshot.</summary>
public interface IInventoryProvider
{
    IEnumerable<IInventoryItem> GetInventoryItems();
}
