/*
 * Carries amounts keyed by entity id beside the inherited version and time.
 */
using Trn.Reference;

namespace Orn.Portable.Datapackets;

/// <summary>The parameters of "cheatAddItems".</summary>
public class CheatAddItemsParameters : ClientTimeMessageParameters
{
    public IDictionary<EntityRefId, long>? items;
}
