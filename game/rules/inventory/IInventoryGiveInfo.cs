using Trn.Reference;

namespace Trn.Ost.Portable;

/// <summary>One requested entry of a give and what its storage applied.</summary>
public interface IInventoryGiveInfo
{
    EntityRef requestedItem { get; }

    long requestedCount { get; }

    IReadOnlyDictionary<EntityRefId, long> appliedItems { get; }
}
