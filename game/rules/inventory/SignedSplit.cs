using Trn.Reference;

namespace Trn.Ost.Portable;

/// <summary>Splits a signed amount map into what is given and what is taken, in key order; zeros are dropped.</summary>
internal static class SignedSplit
{
    public static (Dictionary<EntityRefId, long> gives, Dictionary<EntityRefId, long> takes) Of(IDictionary<EntityRefId, long> items)
    {
        var gives = new Dictionary<EntityRefId, long>();
        var takes = new Dictionary<EntityRefId, long>();
        foreach (var (id, count) in items)
        {
            if (count > 0)
            {
                gives[id] = count;
            }
            else if (count < 0)
            {
                takes[id] = -count;
            }
        }

        return (gives, takes);
    }
}
