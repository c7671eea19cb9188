using Platform.Engine;

namespace Orn.Localization;

/// <summary>Reads the locale map and the language files that ship with the application as engine resources.</summary>
public sealed class ResourcesLocalizationSource : LocalizationSource
{
    private readonly string _localeMapPath;

    /// <summary>Loads nothing until asked for a locale's entries.</summary>
    public ResourcesLocalizationSource(string localeMapPath)
    {
        _localeMapPath = localeMapPath;
    }

    protected override ILocaleMap LocaleMapFactory() =>
        Load<LocaleMap>(_localeMapPath, "Failed to load LocaleMap from resources, path: " + _localeMapPath);

    protected override ILocalizationDataContainer GetLocalizationDataContainerByName(string localizationFileName)
    {
        var path = BesideMap(_localeMapPath, localizationFileName);
        return Load<LocalizationDataContainer>(path, "Failed to load LocalizationDataContainer from resources, path: " + path);
    }

    // A missing asset and one that is not valid JSON of its type fail alike, the latter with the reader's error inside.
    private static T Load<T>(string path, string failure)
        where T : class
    {
        try
        {
            return Resources.Load<T>(path) ?? throw new FailedToLoadLocaleMapException(failure);
        }
        catch (DataAssetException e)
        {
            throw new FailedToLoadLocaleMapException(failure, e);
        }
    }
}
