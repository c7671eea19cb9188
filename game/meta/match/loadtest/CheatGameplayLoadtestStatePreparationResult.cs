using Trn.Reference;

namespace Trn.Ost.Portable.Shared.Loadtest;

/// <summary>The player the load-test cheat prepared.</summary>
public class CheatGameplayLoadtestStatePreparationResult
{
    public string? playerId;
    public EntityRefId playerLevel;
    public IList<EntityRefId>? cards;
}
