namespace Trn.Reference;

/// <summary>The entity type id of T.</summary>
public static class CreatorCache<T> where T : EntityRef
{
    public static int value;
}
