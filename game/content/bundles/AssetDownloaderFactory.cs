/*
 * Builds an asset manager and a downloader for a given content base URL, and replaces the pair
 * when initialized again. Initialize must have finished before downloader or assetManager is read,
 * since both throw without a current object. The old downloader needs no stop of its own, because
 * its per-frame pass ends when it sees its manager shut down.
 */
using Trn.AssetManager;
using Trn.DownloadableFiles;
using Trn.Ost;

namespace Trn.Zun;

/// <summary>Owns the current asset manager and downloader; each <see cref="Initialize"/> shuts the old ones down.</summary>
public sealed class AssetDownloaderFactory : IAssetDownloaderFactory, IAssetDownloaderProvider, IDisposable
{
    private readonly IDownloadableFilesFactory _downloadableFilesFactory;
    /// <summary>
    /// Names the bundles shipped with the game; null is treated as an empty list.
    /// </summary>
    private readonly StreamingAssetsBundlesDescriptor? _bundlesDescriptor;
    private readonly IPlatformInfo _platformInfo;
    private readonly string _persistentDirectory;
    private readonly string _streamingAssets;
    private IAssetManager? _assetManager;
    private IAssetDownloader? _assetDownloader;

    public AssetDownloaderFactory(
        IDownloadableFilesFactory downloadableFilesFactory,
        StreamingAssetsBundlesDescriptor? bundlesDescriptor,
        IPlatformInfo platformInfo,
        string persistentDirectory,
        string streamingAssets)
    {
        _downloadableFilesFactory = downloadableFilesFactory;
        _bundlesDescriptor = bundlesDescriptor;
        _platformInfo = platformInfo;
        _persistentDirectory = persistentDirectory;
        _streamingAssets = streamingAssets;
    }

    /// <summary>The local bundle folder's name in the persistent data folder.</summary>
    public const string LocalFolderName = "AssetsBundles";

    public IAssetDownloader downloader => _assetDownloader ?? throw new InvalidOperationException("The asset downloader factory has not been initialized");

    public IAssetManager assetManager => _assetManager ?? throw new InvalidOperationException("The asset downloader factory has no asset manager");

    /// <summary>True when there is a current manager and downloader.</summary>
    public bool isInitialized => _assetManager is not null && _assetDownloader is not null;

    public async Task Initialize(string cdnBaseUrl)
    {
        if (_assetManager is { } old)
        {
            // Awaited before the new pair is made, so that the old manager has unloaded its
            // bundles first. Until then the properties still return the old pair.
            await old.Shutdown();
            _assetManager = null;
            _assetDownloader = null;
        }

        // The last argument leaves out a fallback loader, so names missing from the loaded maps
        // throw.
        var manager = new AssetManager.AssetManager(
            GetBaseCDNPath(cdnBaseUrl), _streamingAssets, _persistentDirectory, _downloadableFilesFactory, _bundlesDescriptor?.bundleNames ?? [], null);
        _assetManager = manager;
        _assetDownloader = new AssetDownloader(manager);
    }

    public void Dispose()
    {
        if (_assetManager is { } manager)
        {
            // Dispose cannot await, so the shutdown finishes on its own; clearing the field turns
            // isInitialized false and makes a second Dispose do nothing.
            _ = manager.Shutdown();
            _assetManager = null;
        }
    }

    /// <summary>
    /// Adds the slash only where it is missing: "base" and "base/" both give
    /// "base/liveops/assetbundles/", followed by the platform and a slash.
    /// </summary>
    private string GetBaseCDNPath(string cdnBaseUrl) =>
        cdnBaseUrl + (cdnBaseUrl.EndsWith('/') ? "liveops/assetbundles/" : "/liveops/assetbundles/") + _platformInfo.GetPlatform() + "/";
}
