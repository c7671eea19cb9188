namespace Trn.Reference;

/// <summary>Marks a string field that holds the path of an asset of the given type.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class AssetPathAttribute : Attribute
{
    public AssetPathAttribute(Type targetType)
    {
        this.targetType = targetType;
    }

    public Type targetType { get; }
}
