using System.Globalization;

namespace Platform.Engine;

/// <summary>Turns the desktop's UI culture, or the LANG variable when the culture is the invariant one, into a system language.</summary>
public static class SystemLanguages
{
    private static readonly Dictionary<string, SystemLanguage> ByIsoCode = new(StringComparer.OrdinalIgnoreCase)
    {
        ["ar"] = SystemLanguage.Arabic, ["bg"] = SystemLanguage.Bulgarian, ["ca"] = SystemLanguage.Catalan,
        ["hr"] = SystemLanguage.Croatian, ["cs"] = SystemLanguage.Czech, ["da"] = SystemLanguage.Danish,
        ["nl"] = SystemLanguage.Dutch, ["en"] = SystemLanguage.English, ["et"] = SystemLanguage.Estonian,
        ["fi"] = SystemLanguage.Finnish, ["fr"] = SystemLanguage.French, ["de"] = SystemLanguage.German,
        ["el"] = SystemLanguage.Greek, ["he"] = SystemLanguage.Hebrew, ["iw"] = SystemLanguage.Hebrew,
        ["hi"] = SystemLanguage.Hindi, ["hu"] = SystemLanguage.Hungarian, ["is"] = SystemLanguage.Icelandic,
        ["id"] = SystemLanguage.Indonesian, ["in"] = SystemLanguage.Indonesian, ["it"] = SystemLanguage.Italian,
        ["ja"] = SystemLanguage.Japanese, ["ko"] = SystemLanguage.Korean, ["lv"] = SystemLanguage.Latvian,
        ["lt"] = SystemLanguage.Lithuanian, ["ms"] = SystemLanguage.Malay, ["nb"] = SystemLanguage.Norwegian,
        ["nn"] = SystemLanguage.Norwegian, ["no"] = SystemLanguage.Norwegian, ["pl"] = SystemLanguage.Polish,
        ["pt"] = SystemLanguage.Portuguese, ["ro"] = SystemLanguage.Romanian, ["ru"] = SystemLanguage.Russian,
        ["sk"] = SystemLanguage.Slovak, ["sl"] = SystemLanguage.Slovenian, ["es"] = SystemLanguage.Spanish,
        ["sv"] = SystemLanguage.Swedish, ["th"] = SystemLanguage.Thai, ["tr"] = SystemLanguage.Turkish,
        ["uk"] = SystemLanguage.Ukrainian, ["vi"] = SystemLanguage.Vietnamese,
    };

    private static readonly HashSet<string> TraditionalChineseRegions = new(StringComparer.OrdinalIgnoreCase) { "TW", "HK", "MO" };

    /// <summary>The language of the current UI culture, else of LANG, else <see cref="SystemLanguage.Unknown"/>.</summary>
    public static SystemLanguage FromEnvironment() =>
        CultureInfo.CurrentUICulture.Name.Length > 0
            ? FromCultureName(CultureInfo.CurrentUICulture.Name)
            : FromPosixLocale(Environment.GetEnvironmentVariable("LANG"));

    /// <summary>The language of a POSIX locale such as "de_DE.UTF-8" or "sr_RS@latin"; "C", "POSIX" and none give Unknown.</summary>
    public static SystemLanguage FromPosixLocale(string? value)
    {
        if (string.IsNullOrEmpty(value))
        {
            return SystemLanguage.Unknown;
        }

        var end = value.IndexOfAny(['.', '@']);
        return FromCultureName((end < 0 ? value : value[..end]).Replace('_', '-'));
    }

    /// <summary>The language of a culture name such as "en-US", "zh-Hant-TW" or "pt"; unknown names give Unknown.</summary>
    public static SystemLanguage FromCultureName(string name)
    {
        var parts = name.Split('-');
        return parts[0].Equals("zh", StringComparison.OrdinalIgnoreCase)
            ? Chinese(parts)
            : ByIsoCode.GetValueOrDefault(parts[0], SystemLanguage.Unknown);
    }

    // The script decides when the name has one ("zh-Hans-HK" is simplified), else the region.
    private static SystemLanguage Chinese(string[] parts)
    {
        var rest = parts.Skip(1).ToArray();
        var traditional = !rest.Any(p => p.Equals("Hans", StringComparison.OrdinalIgnoreCase))
            && rest.Any(p => p.Equals("Hant", StringComparison.OrdinalIgnoreCase) || TraditionalChineseRegions.Contains(p));
        return traditional ? SystemLanguage.ChineseTraditional : SystemLanguage.ChineseSimplified;
    }
}
