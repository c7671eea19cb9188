namespace Orn.Portable.Datapackets;

/// <summary>The reply of an ad-reward consumption, a command this system does not send.</summary>
public class ConsumeAdRewardResponsePayload
{
}
