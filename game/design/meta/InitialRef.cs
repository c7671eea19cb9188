using Trn.Reference;

namespace Orn.Portable.Reference;

public partial class InitialRef
{
    /// <summary>Gives an absent rewarded-video reward an empty map; the starting currencies stay as loaded.</summary>
    public override void CacheReference()
    {
        base.CacheReference();
        energyCvaReward ??= new SerializableDictionary<EntityRefId, long>();
    }
}
