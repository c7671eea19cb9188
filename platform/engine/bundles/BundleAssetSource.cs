namespace Platform.Engine;

/// <summary>What the bundle writer packs as one asset: its name, type name, bytes and sub-assets.</summary>
public sealed record BundleAssetSource(string Name, string Type, byte[] Bytes, IReadOnlyList<BundleAssetSource>? SubAssets = null);
