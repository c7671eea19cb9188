namespace Trn.AssetManager;

/// <summary>The bundles that the registered resource maps describe, through their download and load states.</summary>
public interface IAssetManager
{
    /// <summary>The online folder (a URL) of maps and bundles.</summary>
    string onlineDir { get; }

    IReadOnlyList<IResourceMapBundle> mapBundles { get; }

    /// <summary>Every bundle; the position is the global bundle index.</summary>
    IReadOnlyList<IBundleInfo> bundles { get; }

    /// <summary>True from the first <see cref="Shutdown"/> on.</summary>
    bool isShutdown { get; }

    /// <summary>Copies the shipped bundles out of a compressed package into the local folder; nothing elsewhere.</summary>
    Task DecompressStreamingAssets(ExtractionProgress? progress, CancellationToken cancellationToken);

    /// <summary>Fetches (when not held locally), reads and registers the resource map bundle of that file name.</summary>
    Task AddResourceMap(string resourceMapFileName, CancellationToken cancellationToken);

    /// <summary>The distinct global indices of the bundles the sets and assets need.</summary>
    IReadOnlyList<int> GetBundlesForAssets(IEnumerable<string>? sets, IEnumerable<string>? assets);

    /// <summary>The asset's own bundle, then that bundle's direct dependencies.</summary>
    IReadOnlyList<int> GetBundlesForAsset(string asset);

    /// <summary>Resolves an <see cref="BundleState.Unknown"/> bundle against the streaming-assets list and the local folder.</summary>
    void CheckBundle(int bundleIndex);

    void CheckAllBundles();

    /// <summary>Downloads the bundle unless it is held; one transfer is shared by every caller.</summary>
    Task DownloadBundle(int bundleIndex, CancellationToken cancellationToken);

    /// <summary>Loads a downloaded bundle; one load is shared by every caller.</summary>
    Task LoadBundle(int bundleIndex, CancellationToken cancellationToken);

    bool CanUnloadBundle(int bundleIndex);

    void UnloadBundle(int bundleIndex);

    /// <summary>The named asset of a loaded bundle; null when the bundle has none.</summary>
    T? LoadAsset<T>(int bundleIndex, string asset)
        where T : class;

    T[]? LoadAssetWithSubAssets<T>(int bundleIndex, string asset)
        where T : class;

    Task<T> LoadAssetAsync<T>(int bundleIndex, string asset, CancellationToken cancellationToken)
        where T : class;

    Task<T[]> LoadAssetWithSubAssetsAsync<T>(int bundleIndex, string asset, CancellationToken cancellationToken)
        where T : class;

    /// <summary>Keeps the bundles loaded through <see cref="UnloadAllExcept"/> until disposed.</summary>
    IDisposable DoNotUnload(IEnumerable<int> bundleIndices);

    void UnloadAllExcept(IEnumerable<int>? bundleIndices);

    /// <summary>Deletes local files that neither the given names, the registered maps nor the streaming-assets list name.</summary>
    void CleanupLocalFiles(IEnumerable<string>? bundleFileNamesToStay);

    /// <summary>Unloads every bundle once nothing loads; the same task on every call.</summary>
    Task Shutdown();
}
