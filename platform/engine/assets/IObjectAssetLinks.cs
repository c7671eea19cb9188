namespace Platform.Engine;

/// <summary>How an object asset names other assets: the field types that hold a link, and the object a link names.</summary>
public interface IObjectAssetLinks
{
    /// <summary>True when a value of the type is written as the key of another asset.</summary>
    bool IsLink(Type type);

    /// <summary>The value the key names for a field of the type; fails with an <see cref="ObjectAssetLinkException"/>.</summary>
    object? Resolve(string key, Type type);
}
