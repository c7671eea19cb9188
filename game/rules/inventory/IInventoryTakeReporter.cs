using Trn.Reference;

namespace Trn.Ost.Portable;

/// <summary>What a storage tells about a take it cannot make.</summary>
public interface IInventoryTakeReporter
{
    /// <summary>count more of the item would be needed.</summary>
    void NotEnough(EntityRef item, long count);

    /// <summary>The item cannot be taken at all.</summary>
    void NotSupported();
}
