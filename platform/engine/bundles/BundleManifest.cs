namespace Platform.Engine;

/// <summary>The manifest of a bundle: its named assets, each with the archive entry that holds it.</summary>
public sealed class BundleManifest
{
    /// <summary>The name of the manifest's entry in the archive.</summary>
    public const string EntryName = "manifest.json";

    public List<BundleManifestAsset> assets = [];
}
