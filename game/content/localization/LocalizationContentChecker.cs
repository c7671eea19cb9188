using Orn.Localization;
using Trn.AssetManager;
using Trn.Ost;

namespace Trn.Zun;

/// <summary>Fetches the localization set "LOCALIZATION" of the resource map whose URL the A/B value "localizationMap_" + platform gives.</summary>
public sealed class LocalizationContentChecker : ILocalizationContentChecker
{
    public const string LocalizationTag = "LOCALIZATION";
    public const string LocalizationMap = "localizationMap_";

    private readonly IPlatformInfo _platformInfo;
    private readonly string _localeMap;
    private IAssetCollection? _assetCollection;

    /// <summary>The locale map path is the asset path of the map inside the bundles, handed to the sources it makes.</summary>
    public LocalizationContentChecker(IPlatformInfo platformInfo, string localeMap)
    {
        _platformInfo = platformInfo;
        _localeMap = localeMap;
    }

    /// <summary>A missing A/B key fails with <see cref="KeyNotFoundException"/>; every failure fails the task and changes nothing in the service.</summary>
    public async Task<ILocalizationSource> Download(IAssetDownloaderProvider assetDownloader, IReadOnlyDictionary<string, string> abTesting)
    {
        var url = abTesting[LocalizationMap + _platformInfo.GetPlatform()];
        var localPath = new Uri(url).LocalPath;
        await assetDownloader.assetManager.AddResourceMap(localPath[(localPath.LastIndexOf('/') + 1)..], CancellationToken.None);
        var downloader = assetDownloader.downloader;
        var collection = downloader.GetCollection([LocalizationTag], null);
        _assetCollection = collection;
        if (!downloader.IsCollectionLoaded(collection))
        {
            await downloader.DownloadCollection(collection, QueuePriority.Immediate, QueuePosition.Head, CancellationToken.None);
            await downloader.LoadCollection(collection, CancellationToken.None);
        }

        return new DLCLocalizationSource(_localeMap, downloader);
    }

    public CollectionDownloadProgress GetProgress(IAssetDownloaderProvider assetDownloader) =>
        _assetCollection is null ? default : assetDownloader.downloader.GetCollectionDownloadProgress(_assetCollection);
}
