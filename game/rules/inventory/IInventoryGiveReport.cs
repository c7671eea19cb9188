using Trn.Reference;

namespace Trn.Ost.Portable;

/// <summary>What a give applied, entry by entry.</summary>
public interface IInventoryGiveReport
{
    IReadOnlyList<IInventoryGiveInfo> GetInfo();

    /// <summary>The applied amounts of every entry summed per id.</summary>
    IDictionary<EntityRefId, long> AccumulateItems();
}
