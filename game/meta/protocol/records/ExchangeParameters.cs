/*
 * Maps entity reference ids to long values; the map may be null.
 */
using Trn.Reference;

namespace Orn.Portable.Datapackets;

/// <summary>The parameters of "exchange".</summary>
public class ExchangeParameters : ClientTimeMessageParameters
{
    public IDictionary<EntityRefId, long>? items;
}
