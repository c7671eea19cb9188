/*
 * Supplies the base class with the locale map at the configured path and the language containers
 * beside it, both fetched through Load, with a null result turned into
 * FailedToLoadLocaleMapException.
 */
using Orn.Localization;
using Trn.AssetManager;

namespace Trn.Zun;

/// <summary>Reads the locale map and the language files from downloaded, loaded asset bundles.</summary>
public sealed class DLCLocalizationSource : LocalizationSource
{
    private readonly string _localeMapPath;
    private readonly IAssetDownloader _assetDownloader;

    /// <summary>Loads nothing until asked for a locale's entries.</summary>
    public DLCLocalizationSource(string localeMapPath, IAssetDownloader assetDownloader)
    {
        _localeMapPath = localeMapPath;
        _assetDownloader = assetDownloader;
    }

    protected override ILocaleMap LocaleMapFactory()
    {
        var path = Normalise(_localeMapPath);
        return Load<LocaleMap>(path) ?? throw new FailedToLoadLocaleMapException("Failed to load LocaleMap from dlc, path: " + path);
    }

    protected override ILocalizationDataContainer GetLocalizationDataContainerByName(string localizationFileName)
    {
        // The extension is added here, so the name "de" asks for "de.asset"; the combined path is
        // normalised again before the lookup.
        var path = Normalise(BesideMap(Normalise(_localeMapPath), localizationFileName + ".asset"));
        return Load<LocalizationDataContainer>(path)
            ?? throw new FailedToLoadLocaleMapException("Failed to load LocalizationDataContainer from dlc, path: " + path);
    }

    private static string Normalise(string path) => path.Replace('\\', '/');

    /// <summary>
    /// The path serves only to find the collection; the asset is then picked by that collection and
    /// the type T.
    /// </summary>
    private T? Load<T>(string path)
        where T : class => _assetDownloader.LoadAsset<T>(_assetDownloader.GetCollection(path));
}
