namespace Orn.Localization;

/// <summary>A source that picks the language file of a locale from a locale map; loads both anew on every call.</summary>
public abstract class LocalizationSource : ILocalizationSource
{
    public virtual string? localizationResourceName { get; private set; }

    public virtual List<LocalizationEntry> GetEntriesForLocale(Locale locale)
    {
        localizationResourceName = null;
        var pairs = PairsOf(LocaleMapFactory() ?? throw new FailedToLoadLocaleMapException());
        var index = LocalizationHelper.FindBestMatchForLocaleInList(locale, pairs.Select(p => p.locale).ToArray());
        if (index < 0)
        {
            throw new FailedToFindFileForLocale(locale);
        }

        var file = pairs[index].file;
        localizationResourceName = file;
        var container = GetLocalizationDataContainerByName(file) ?? throw new FailedToLoadLocalizationContainerException();
        var entries = container.localizationData?.entries
            ?? throw new FailedToLoadLocalizationContainerException("Either localization data or entries in it were null");
        return new List<LocalizationEntry>(entries);
    }

    private static IReadOnlyList<LocaleFilePair> PairsOf(ILocaleMap map)
    {
        var pairs = map.localeMap;
        if (pairs is null || pairs.Any(p => p is null || string.IsNullOrEmpty(p.file)))
        {
            throw new FailedToLoadLocaleMapException("The locale map lacks its list or has an entry without a file");
        }

        return pairs;
    }

    /// <summary>The path of a language file beside the locale map: the map's folder (up to its last "/" or "\\") and the name.</summary>
    protected static string BesideMap(string localeMapPath, string fileName)
    {
        var folderEnd = localeMapPath.LastIndexOfAny(['/', '\\']);
        return folderEnd < 0 ? fileName : localeMapPath[..(folderEnd + 1)] + fileName;
    }

    protected abstract ILocaleMap? LocaleMapFactory();

    protected abstract ILocalizationDataContainer? GetLocalizationDataContainerByName(string localizationFileName);
}
