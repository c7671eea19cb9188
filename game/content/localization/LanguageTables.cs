/*
 * Maps the engine's language names to locales by a case-sensitive lookup, which LocaleGetters
 * queries with the text of the system language, and holds the reverse map built from the same
 * pairs. Both tables are filled once, when the class is initialised. Static fields initialise in
 * textual order, so languagesToLocales has to stay above localesToLanguages; otherwise the
 * inversion would receive null and the type would fail to initialise.
 */
namespace Orn.Localization;

/// <summary>The engine's system-language names and the locales they stand for.</summary>
public static class LanguageTables
{
    /// <summary>Engine language name ("English", "ChineseSimplified") to locale; a name not here has no locale.</summary>
    public static readonly IReadOnlyDictionary<string, Locale> languagesToLocales = new Dictionary<string, Locale>(StringComparer.Ordinal)
    {
        ["English"] = new("en", null, null),
        ["French"] = new("fr", null, null),
        ["Spanish"] = new("es", null, null),
        ["Portuguese"] = new("pt", null, null),
        ["Italian"] = new("it", null, null),
        ["German"] = new("de", null, null),
        ["Chinese"] = new("zh", null, null),
        ["ChineseSimplified"] = new("zh", "Hans", null),
        ["ChineseTraditional"] = new("zh", "Hant", null),
        ["Chinese(HongKong)"] = new("zh", null, "HK"),
        ["Dutch"] = new("nl", null, null),
        ["Japanese"] = new("ja", null, null),
        ["Korean"] = new("ko", null, null),
        ["Vietnamese"] = new("vi", null, null),
        ["Russian"] = new("ru", null, null),
        ["Swedish"] = new("sv", null, null),
        ["Danish"] = new("da", null, null),
        ["Finnish"] = new("fi", null, null),
        ["Norwegian"] = new("nb", null, null),
        ["Turkish"] = new("tr", null, null),
        ["Greek"] = new("el", null, null),
        ["Indonesian"] = new("id", null, null),
        ["Malay"] = new("ms", null, null),
        ["Thai"] = new("th", null, null),
        ["Hindi"] = new("hi", null, null),
        ["Polish"] = new("pl", null, null),
        ["Czech"] = new("cs", null, null),
        ["Slovak"] = new("sk", null, null),
        ["Ukrainian"] = new("uk", null, null),
        ["Croatian"] = new("hr", null, null),
        ["Catalan"] = new("ca", null, null),
        ["Romanian"] = new("ro", null, null),
        ["Hebrew"] = new("he", null, null),
        ["Arabic"] = new("ar", null, null),
    };

    /// <summary>The inverse of <see cref="languagesToLocales"/>.</summary>
    public static readonly IReadOnlyDictionary<Locale, string> localesToLanguages = FillInvertedDictionary(languagesToLocales);

    /// <summary>
    /// Turns each pair round, so that "Chinese(HongKong)" to zh_HK becomes zh_HK to
    /// "Chinese(HongKong)".
    /// </summary>
    private static Dictionary<Locale, string> FillInvertedDictionary(IReadOnlyDictionary<string, Locale> languages)
    {
        // Sized for one key per name; the comparer takes a missing part as empty, so a null script
        // finds the same key as "".
        var inverted = new Dictionary<Locale, string>(languages.Count, Locale.equalityComparer);
        foreach (var (name, locale) in languages)
        {
            // The indexer overwrites instead of throwing: if two names shared a locale, the one
            // enumerated last would win.
            inverted[locale] = name;
        }

        return inverted;
    }
}
