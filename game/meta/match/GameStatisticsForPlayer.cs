using Trn.Reference;

namespace Trn.Ost.Portable.Shared;

/// <summary>The state of each mission condition and the most coins collected.</summary>
public class GameStatisticsForPlayer
{
    public IDictionary<EntityRefId, MissionConditionState>? missionConditions;
    public int maxCoinsCollected;
}
