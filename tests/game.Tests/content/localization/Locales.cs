using Orn.Localization;

namespace Game.Tests.Content.L10n;

/// <summary>Locales and language files written the short way in tests.</summary>
internal static class Locales
{
    /// <summary>Reads the text form language[-script][_region]: "en_US", "zh-Hans", "*-*_*".</summary>
    public static Locale Parse(string text)
    {
        var region = text.IndexOf('_');
        var languageAndScript = region < 0 ? text : text[..region];
        var script = languageAndScript.IndexOf('-');
        return new Locale(
            script < 0 ? languageAndScript : languageAndScript[..script],
            script < 0 ? string.Empty : languageAndScript[(script + 1)..],
            region < 0 ? string.Empty : text[(region + 1)..]);
    }

    /// <summary>A locale map of (locale text, file) pairs in order.</summary>
    public static LocaleMap Map(params (string Locale, string File)[] pairs) =>
        new() { localeMap = pairs.Select(p => new LocaleFilePair { locale = Parse(p.Locale), file = p.File }).ToList() };

    /// <summary>A language file of (id, value) rows with empty contexts.</summary>
    public static LocalizationDataContainer File(params (string Id, string Value)[] rows) =>
        new() { localizationData = new LocalizationData { entries = rows.Select(r => new LocalizationEntry(r.Id, string.Empty, r.Value)).ToList() } };
}
