/*
 * Converts event values to text under the invariant culture, so numbers read alike whatever the
 * device's locale.
 */
using System.Globalization;

namespace Trn.Analytics;

/// <summary>The text forms analytics events give their values.</summary>
internal static class AnalyticsFields
{
    /// <summary>
    /// Null stays null rather than becoming empty text; 1.5 gives "1.5" even where the locale
    /// writes a decimal comma.
    /// </summary>
    public static string? Text(object? value) => value switch
    {
        null => null,
        string text => text,
        bool flag => flag ? "True" : "False",
        _ => Convert.ToString(value, CultureInfo.InvariantCulture),
    };

    public static string Number(long value) => value.ToString(CultureInfo.InvariantCulture);

    public static string Number(float value) => value.ToString(CultureInfo.InvariantCulture);

    public static KeyValuePair<string, object?> Field(string key, object? value) => new(key, Text(value));
}
