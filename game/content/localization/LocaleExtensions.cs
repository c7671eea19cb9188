namespace Orn.Localization;

/// <summary>How well two locales match.</summary>
public static class LocaleExtensions
{
    private const string Any = "*";

    /// <summary>
    /// The match score, 0 for none: the language gives 1000 (500 for "*"), the script 100 (50), the region 10 (5);
    /// a part that differs, an empty part included, ends in 0. Symmetric; en_US against en-*_* scores 1055.
    /// </summary>
    public static int Match(this Locale l1, Locale l2)
    {
        var language = Score(l1.language, l2.language, 1000);
        var script = language == 0 ? 0 : Score(l1.script, l2.script, 100);
        var region = script == 0 ? 0 : Score(l1.region, l2.region, 10);
        return region == 0 ? 0 : language + script + region;
    }

    private static int Score(string? a, string? b, int exact)
    {
        if (a == Any || b == Any)
        {
            return exact / 2;
        }

        return string.Equals(a ?? string.Empty, b ?? string.Empty, StringComparison.Ordinal) ? exact : 0;
    }
}
