namespace Trn.AssetManager;

/// <summary>A bundle of the asset manager's list: its map, record, state and byte progress.</summary>
public interface IBundleInfo
{
    /// <summary>The map that lists the bundle; null for the fallback bundle.</summary>
    IResourceMapBundle? mapBundle { get; }

    IBundleData data { get; }

    BundleState state { get; }

    long bytesDownloaded { get; }

    long bytesToDownload { get; }
}
