namespace Trn.AssetManager;

/// <summary>The data asset that stores one map inside its map bundle.</summary>
public sealed class ResourceMapContainer
{
    public const string DEFAULT_ASSET_PATH = "Assets/ResourceMapContainer.asset";

    public ResourceMap? map;
}
