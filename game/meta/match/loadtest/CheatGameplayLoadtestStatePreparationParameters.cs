using Trn.Reference;

namespace Trn.Ost.Portable.Shared.Loadtest;

/// <summary>Asks the load-test cheat for a player with items added.</summary>
public class CheatGameplayLoadtestStatePreparationParameters
{
    public string? loginId;
    public IDictionary<EntityRefId, long>? itemsToAdd;
}
