namespace Trn.AssetManager;

/// <summary>Where a bundle is; operations compare states by order.</summary>
public enum BundleState
{
    Unknown = 0,
    Online = 1,
    Downloading = 2,
    Downloaded = 3,
    Loading = 4,
    Loaded = 5,
}
