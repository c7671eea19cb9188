using Trn.Reference;

namespace Orn.Portable.Reference;

public abstract partial class QuestRef
{
    /// <summary>Gives absent rewards an empty map, for every kind of quest; the other collections stay as loaded.</summary>
    public override void CacheReference()
    {
        base.CacheReference();
        rewards ??= new Dictionary<EntityRefId, long>();
    }
}
