using Trn.Reference;

namespace Orn.Portable.Datapackets;

/// <summary>The parameters of "buyOneTimeOffer".</summary>
public class BuyOneTimeOffer : ClientTimeMessageParameters
{
    public EntityRefId offerRefId;
}
