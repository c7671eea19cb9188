using Trn.Reference;

namespace Trn.Ost.Portable;

/// <summary>What doubling the last match rewards gave.</summary>
public class DoubleRewardCvaReport
{
    public int mmrDelta;
    public IDictionary<EntityRefId, long>? rewards;
}
