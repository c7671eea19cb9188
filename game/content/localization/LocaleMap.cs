namespace Orn.Localization;

/// <summary>The locale map data asset, stored as {"localeMap": [{"locale": {"_language", "_script", "_region"}, "file"}]}.</summary>
public sealed class LocaleMap : ILocaleMap
{
    public List<LocaleFilePair>? localeMap { get; set; } = new();

    IReadOnlyList<LocaleFilePair>? ILocaleMap.localeMap => localeMap;
}
