using Orn.Localization;
using Trn.AssetManager;

namespace Trn.Zun;

/// <summary>Downloads and loads the localization bundles and hands back a source over them.</summary>
public interface ILocalizationContentChecker
{
    /// <summary>Registers the platform's localization resource map named in the A/B values, then fetches its set.</summary>
    Task<ILocalizationSource> Download(IAssetDownloaderProvider assetDownloader, IReadOnlyDictionary<string, string> abTesting);

    /// <summary>The bytes of the localization collection; (0, 0) until a download has made it.</summary>
    CollectionDownloadProgress GetProgress(IAssetDownloaderProvider assetDownloader);
}
