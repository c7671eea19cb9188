namespace Orn.Portable.Reference;

public partial class EffectRef
{
    /// <summary>Gives absent tags an empty list, for every kind of effect; the other lists stay as loaded.</summary>
    public override void CacheReference()
    {
        base.CacheReference();
        tags ??= [];
    }
}
