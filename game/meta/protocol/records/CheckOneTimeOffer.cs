namespace Orn.Portable.Datapackets;

/// <summary>The parameters of "checkOneTimeOffer".</summary>
public class CheckOneTimeOffer : ClientTimeMessageParameters
{
}
