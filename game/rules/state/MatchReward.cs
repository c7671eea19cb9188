using Trn.Reference;

namespace Trn.Ost.Portable;

/// <summary>Match results of the day and the rewards of the last match.</summary>
public class MatchReward
{
    public DateTime dayTime;
    public int receivedRewards;
    public IDictionary<EntityRefId, long>? lastReceivedRewards;
    public int lastReceivedMMR;
}
