using Trn.Reference;

namespace Orn.Portable.Datapackets;

/// <summary>Parameters of a command this system does not send.</summary>
public class ConsumeAdRewardParameters : ClientTimeMessageParameters
{
    public string? transactionId;
    public EntityRefId rewardId;
}
