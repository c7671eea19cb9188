using System.Text.Json;

namespace Platform.Engine;

/// <summary>The manifest of a bundle: its named assets, each with the archive entry that holds it.</summary>
public sealed class BundleManifest
{
    /// <summary>The name of the manifest's entry in the archive.</summary>
    public const string EntryName = "manifest.json";

    /// <summary>How the manifest is written and read: its fields are its members.</summary>
    internal static readonly JsonSerializerOptions Json = new() { IncludeFields = true };

    public List<BundleManifestAsset> assets = [];
}
