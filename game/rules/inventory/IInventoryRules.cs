using Trn.Reference;

namespace Trn.Ost.Portable;

/// <summary>The one door through which rules give and take amounts of design entities.</summary>
public interface IInventoryRules
{
    bool CanTake(IDictionary<EntityRefId, long> items);

    void Take(IDictionary<EntityRefId, long> items);

    IInventoryGiveReport Give(IDictionary<EntityRefId, long> items);

    IInventoryGiveReport Give(EntityRefId item, long count);

    /// <summary>Whether the takes of a signed map (its negative amounts) can be taken.</summary>
    bool CanApply(IDictionary<EntityRefId, long> items);

    /// <summary>Gives the positive amounts, then takes the negative ones.</summary>
    void Apply(IDictionary<EntityRefId, long> items);

    void FillDetailedTakeReport(IDictionary<EntityRefId, long> items, IInventoryTakeReporter reporter);
}
