using Orn.Localization;
using Trn.AssetManager;

namespace Trn.Zun;

/// <summary>
/// The boot content step: a fresh manager and downloader, the localization bundles, the switch of the
/// localization service to them, and the clean-up of local files no map names.
/// </summary>
public sealed class AssetDownloadProvider : IAssetDownloadProcessProvider, IAssetDownloadProgressProvider
{
    /// <summary>The A/B key of the content network base URL.</summary>
    public const string BundlesBaseUrlKey = "bundlesBaseUrl";

    private readonly AssetDownloaderFactory _assetDownloaderFactory;
    private readonly ILocalizationContentChecker _localizationContentChecker;
    private readonly ILocalization _localization;
    private readonly IControllableLocalization _controllableLocalization;

    public AssetDownloadProvider(
        AssetDownloaderFactory assetDownloaderFactory,
        ILocalizationContentChecker localizationContentChecker,
        ILocalization localization,
        IControllableLocalization controllableLocalization)
    {
        _assetDownloaderFactory = assetDownloaderFactory;
        _localizationContentChecker = localizationContentChecker;
        _localization = localization;
        _controllableLocalization = controllableLocalization;
    }

    public async Task Download(IReadOnlyDictionary<string, string> abTesting)
    {
        var baseUrl = abTesting[BundlesBaseUrlKey];
        await _assetDownloaderFactory.Initialize(baseUrl);
        var source = await _localizationContentChecker.Download(_assetDownloaderFactory, abTesting);
        _controllableLocalization.SetSourceAndLocale(_localization.locale, source);
        _assetDownloaderFactory.assetManager.CleanupLocalFiles(null);
    }

    public CollectionDownloadProgress GetProgress() =>
        _assetDownloaderFactory.isInitialized ? _localizationContentChecker.GetProgress(_assetDownloaderFactory) : default;
}
