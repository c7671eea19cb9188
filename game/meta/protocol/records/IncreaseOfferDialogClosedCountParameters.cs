/*
 * Adds the reference of one offer to the client-time base, the type's default until set.
 */
using Trn.Reference;

namespace Orn.Portable.Datapackets;

/// <summary>The parameters of "increaseOfferDialogClosedCount".</summary>
public class IncreaseOfferDialogClosedCountParameters : ClientTimeMessageParameters
{
    public EntityRefId offerRefId;
}
