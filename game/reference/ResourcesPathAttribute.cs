namespace Trn.Reference;

/// <summary>Marks a string field that holds a loadable resource path.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class ResourcesPathAttribute : Attribute
{
    public ResourcesPathAttribute(Type assetType)
    {
        this.assetType = assetType;
    }

    public Type assetType { get; }
}
