namespace Orn.Portable.Reference;

public partial class EntityWithStatsRef
{
    /// <summary>Gives absent stat tags an empty array; the other arrays stay as loaded.</summary>
    public override void CacheReference()
    {
        base.CacheReference();
        statsTag ??= [];
    }
}
