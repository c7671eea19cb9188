namespace Platform.Engine;

/// <summary>
/// One named asset of a bundle: its archive entry and its type's name ("Texture2D", "ObjectTemplate", or a data
/// asset's class name), with the sub-assets loaded along with it.
/// </summary>
public sealed class BundleManifestAsset
{
    public string name = "";

    public string entry = "";

    public string type = "";

    public List<BundleManifestAsset>? subAssets;
}
