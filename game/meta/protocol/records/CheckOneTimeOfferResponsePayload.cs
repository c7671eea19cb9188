namespace Orn.Portable.Datapackets;

/// <summary>The reply of "checkOneTimeOffer": whether any offer changed.</summary>
public class CheckOneTimeOfferResponsePayload
{
    public bool status;
}
