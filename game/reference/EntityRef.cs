namespace Trn.Reference;

/// <summary>Base of every design entity; equality is object identity.</summary>
public class EntityRef
{
    public EntityRefId id;

    /// <summary>Works out derived values once the whole data set exists.</summary>
    public virtual void CacheReference()
    {
    }

    public override string ToString() => $"{GetType().Name}({id.id})";
}
