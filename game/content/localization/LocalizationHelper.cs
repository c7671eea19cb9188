namespace Orn.Localization;

/// <summary>Picks the locale map entry that serves a locale.</summary>
public static class LocalizationHelper
{
    /// <summary>
    /// The index of the best match for the locale among the entries of its language or of "*", the earliest on a tie;
    /// -1 when none matches.
    /// </summary>
    public static int FindBestMatchForLocaleInList(Locale locale, IReadOnlyList<Locale> locales)
    {
        ArgumentNullException.ThrowIfNull(locales);
        var best = -1;
        var bestScore = 0;
        var language = locale.language ?? string.Empty;
        for (var i = 0; i < locales.Count; i++)
        {
            var candidate = locales[i].language ?? string.Empty;
            if (candidate != language && candidate != "*")
            {
                continue;
            }

            var score = locales[i].Match(locale);
            if (score > bestScore)
            {
                best = i;
                bestScore = score;
            }
        }

        return best;
    }
}
