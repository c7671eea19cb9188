/*
 * Turns time spans and counts into display text. For a time, FormatTimeLeft picks one of four
 * format keys by the largest unit present, and FormatTimeSpan fetches that text and fills its
 * placeholders; the Long, Short and UnitOnly variants differ only in the keys they pass. For a
 * count, the long overload returns digits and suffix separately, while the int overload returns
 * them joined with size tags. The class keeps no state beyond its constant tables.
 */
using System.Globalization;
using Orn.Localization;

namespace Trn.Ost.UI;

/// <summary>Times left and counts as texts, from localized format texts with placeholders and localized metric suffixes.</summary>
public static class TextFormatUtils
{
    public static readonly LocalizedStringId LID_DAYS_LONG = Key("LID_TIME_FORMAT_DAYS");
    public static readonly LocalizedStringId LID_HOURS_LONG = Key("LID_TIME_FORMAT_HOURS");
    public static readonly LocalizedStringId LID_MINUTES_LONG = Key("LID_TIME_FORMAT_MINUTES");
    public static readonly LocalizedStringId LID_SECONDS_LONG = Key("LID_TIME_FORMAT_SECONDS");
    public static readonly LocalizedStringId LID_DAYS_ONLY = Key("LID_TIME_FORMAT_DAYS_ONLY");
    public static readonly LocalizedStringId LID_HOURS_ONLY = Key("LID_TIME_FORMAT_HOURS_ONLY");
    public static readonly LocalizedStringId LID_MINUTES_ONLY = Key("LID_TIME_FORMAT_MINUTES_ONLY");
    public static readonly LocalizedStringId LID_SECONDS_ONLY = Key("LID_TIME_FORMAT_SECONDS_ONLY");
    public static readonly LocalizedStringId LID_DAYS_SHORT = Key("LID_TIME_FORMAT_DAYS_SHORT");
    public static readonly LocalizedStringId LID_HOURS_SHORT = Key("LID_TIME_FORMAT_HOURS_SHORT");
    public static readonly LocalizedStringId LID_MINUTES_SHORT = Key("LID_TIME_FORMAT_MINUTES_SHORT");
    public static readonly LocalizedStringId LID_SECONDS_SHORT = Key("LID_TIME_FORMAT_SECONDS_SHORT");
    public static readonly LocalizedStringId LID_COUNT_FORMAT_NONE = Key("LID_COUNT_FORMAT_NONE");
    public static readonly LocalizedStringId LID_COUNT_FORMAT_K = Key("LID_COUNT_FORMAT_K");
    public static readonly LocalizedStringId LID_COUNT_FORMAT_M = Key("LID_COUNT_FORMAT_M");
    public static readonly LocalizedStringId LID_COUNT_FORMAT_G = Key("LID_COUNT_FORMAT_G");
    public static readonly LocalizedStringId LID_COUNT_FORMAT_T = Key("LID_COUNT_FORMAT_T");
    public static readonly LocalizedStringId LID_COUNT_FORMAT_P = Key("LID_COUNT_FORMAT_P");
    /// <summary>
    /// The suffix list below copies these ids, and static fields are initialised in textual order,
    /// so the ids must stay above it.
    /// </summary>
    public static readonly LocalizedStringId LID_COUNT_FORMAT_E = Key("LID_COUNT_FORMAT_E");

    /// <summary>Index k is the suffix of a factor of 1000 to the power k.</summary>
    public static readonly IReadOnlyList<LocalizedStringId> metricSuffixes =
        [LID_COUNT_FORMAT_NONE, LID_COUNT_FORMAT_K, LID_COUNT_FORMAT_M, LID_COUNT_FORMAT_G, LID_COUNT_FORMAT_T, LID_COUNT_FORMAT_P, LID_COUNT_FORMAT_E];

    /// <summary>
    /// Also the bound that keeps zero and negative numbers away from the logarithm used for larger
    /// counts.
    /// </summary>
    private const long LargestPlainCount = 999999;

    /// <summary>
    /// Fixed here so that grouping does not depend on the device's culture: 12345 becomes "12 345".
    /// </summary>
    private static readonly NumberFormatInfo GroupedBySpace = new() { NumberGroupSeparator = " ", NumberGroupSizes = [3], NegativeSign = "-" };

    // Substituted in this order.
    private static readonly KeyValuePair<string, Func<TimeSpan, string>>[] _fmtMap =
    [
        new("{d}", static t => t.Days.ToString("0", CultureInfo.InvariantCulture)),
        new("{dd}", static t => t.Days.ToString("00", CultureInfo.InvariantCulture)),
        new("{h}", static t => t.Hours.ToString("0", CultureInfo.InvariantCulture)),
        new("{hh}", static t => t.Hours.ToString("00", CultureInfo.InvariantCulture)),
        new("{m}", static t => t.Minutes.ToString("0", CultureInfo.InvariantCulture)),
        new("{mm}", static t => t.Minutes.ToString("00", CultureInfo.InvariantCulture)),
        new("{s}", static t => t.Seconds.ToString("0", CultureInfo.InvariantCulture)),
        new("{ss}", static t => t.Seconds.ToString("00", CultureInfo.InvariantCulture)),
    ];

    public static string FormatTimeLeftLong(TimeSpan timeleft, ILocalization localization) =>
        FormatTimeLeft(timeleft, localization, LID_DAYS_LONG, LID_HOURS_LONG, LID_MINUTES_LONG, LID_SECONDS_LONG);

    public static string FormatTimeLeftShort(TimeSpan timeleft, ILocalization localization) =>
        FormatTimeLeft(timeleft, localization, LID_DAYS_SHORT, LID_HOURS_SHORT, LID_MINUTES_SHORT, LID_SECONDS_SHORT);

    public static string FormatTimeLeftUnitOnly(TimeSpan timeleft, ILocalization localization) =>
        FormatTimeLeft(timeleft, localization, LID_DAYS_ONLY, LID_HOURS_ONLY, LID_MINUTES_ONLY, LID_SECONDS_ONLY);

    /// <summary>The format of the largest unit the span has at least one of; seconds for a zero or negative span.</summary>
    public static string FormatTimeLeft(TimeSpan timeleft, ILocalization localization, LocalizedStringId LID_DAYS, LocalizedStringId LID_HOURS,
        LocalizedStringId LID_MINUTES, LocalizedStringId LID_SECONDS)
    {
        // Days, Hours and Minutes are components, not totals, but each is tested only after the
        // larger ones were found to be below one. 1 day 5 hours takes the days key, 59 seconds the
        // seconds key. Components of a negative span are never positive, so it falls through to
        // seconds.
        var key = timeleft.Days >= 1 ? LID_DAYS : timeleft.Hours >= 1 ? LID_HOURS : timeleft.Minutes >= 1 ? LID_MINUTES : LID_SECONDS;
        return FormatTimeSpan(timeleft, localization, key);
    }

    /// <summary>The localized format text with every placeholder replaced from the span.</summary>
    public static string FormatTimeSpan(TimeSpan timeleft, ILocalization localization, LocalizedStringId fmtLid)
    {
        // Placeholders receive components too: 90 minutes put into a text that has only {m} shows
        // 30, so the format must name the larger units it needs.
        var text = localization.GetString(fmtLid);
        foreach (var (placeholder, value) in _fmtMap)
        {
            // The closing brace keeps {d} from matching inside {dd}, so the short and the padded
            // form can stand in one text.
            if (text.Contains(placeholder, StringComparison.Ordinal))
            {
                text = text.Replace(placeholder, value(timeleft), StringComparison.Ordinal);
            }
        }

        return text;
    }

    /// <summary>Up to 999 999 the grouped digits; from a million on four significant digits and a metric suffix.</summary>
    public static ShortFormat FormatCountToShortFormat(long value, ILocalization localization)
    {
        // Negative counts of whatever size come through here, so −5000000 is written in full as
        // "-5 000 000".
        if (value <= LargestPlainCount)
        {
            return new ShortFormat(value.ToString("N0", GroupedBySpace), string.Empty);
        }

        // Number of decimal digits: for 12345678 the logarithm is about 7.09, which gives 8.
        var digits = (int)Math.Floor(Math.Log10(value) + 1);
        // Index of the thousands group: 8 digits give 7 / 3 = 2. Values here have at least 7
        // digits, so k starts at 2; the largest long has 19 digits and gives 6, the last index of
        // metricSuffixes. A wider number type would need more suffixes.
        var k = (digits - 1) / 3;
        var scaled = value / Math.Pow(1000, k);
        // G4 rounds to four significant digits and drops trailing zeros: 12345678 is scaled to
        // 12.345678 and written "12.35", while 2000000 becomes "2".
        return new ShortFormat(string.Format(CultureInfo.InvariantCulture, "{0:G4}", scaled), localization.GetString(metricSuffixes[k]));
    }

    /// <summary>The short count with the suffix in the smaller size tags.</summary>
    public static string FormatCountToShortFormat(int value, ILocalization localization) =>
        FormatCountToShortFormat((long)value, localization).ConvertToTmxStyle();

    private static LocalizedStringId Key(string id) => new(id, string.Empty);

    /// <summary>The digits of a short count and its localized suffix (empty when none).</summary>
    public readonly record struct ShortFormat(string value, string suffixe)
    {
        /// <summary>
        /// The closing tag sets the size back to 100% for text that follows. Both tags are written
        /// even when the suffix is empty, so the result suits only a text component that reads rich
        /// text tags.
        /// </summary>
        public string ConvertToTmxStyle() => value + "<SIZE=85%>" + suffixe + "<SIZE=100%>";

        /// <summary>
        /// For places that would show the tags literally.
        /// </summary>
        public string ConvertToPlainStyle() => value + suffixe;
    }
}
