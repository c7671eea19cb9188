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

    /// <summary>
    /// A missing A/B key fails with <see cref="KeyNotFoundException"/>, a URL that names no plain file with
    /// <see cref="InvalidLocalizationMapUrlException"/>; every failure fails the task and changes nothing in the service.
    /// </summary>
    public async Task<ILocalizationSource> Download(IAssetDownloaderProvider assetDownloader, IReadOnlyDictionary<string, string> abTesting)
    {
        var url = abTesting[LocalizationMap + _platformInfo.GetPlatform()];
        await assetDownloader.assetManager.AddResourceMap(MapFileName(url), CancellationToken.None);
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

    // The map's local file is named after the URL's last path segment, which the server controls: it must be a
    // plain file name, not empty, "." or "..", nor hold an escaped backslash.
    private static string MapFileName(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri))
        {
            throw new InvalidLocalizationMapUrlException(url);
        }

        var localPath = uri.LocalPath;
        var name = localPath[(localPath.LastIndexOf('/') + 1)..];
        if (name is "" or "." or ".." || name.Contains('\\') || name.IndexOfAny(Path.GetInvalidFileNameChars()) >= 0)
        {
            throw new InvalidLocalizationMapUrlException(url);
        }

        return name;
    }

    public CollectionDownloadProgress GetProgress(IAssetDownloaderProvider assetDownloader) =>
        _assetCollection is null ? default : assetDownloader.downloader.GetCollectionDownloadProgress(_assetCollection);
}
