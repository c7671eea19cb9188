namespace Orn.Portable.Reference;

public partial class SetEffectRef
{
    /// <summary>Gives absent tags and an absent effect list empty lists; present lists stay.</summary>
    public override void CacheReference()
    {
        base.CacheReference();
        effectRefs ??= [];
    }
}
