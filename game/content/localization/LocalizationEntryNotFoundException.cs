/*
 * Reports a failed text lookup with a message built from the id, context and locale;
 * Localization.GetString throws it with a KeyNotFoundException as the inner exception.
 */
using System.Globalization;

namespace Orn.Localization;

/// <summary>The table of the current locale has no entry for the key.</summary>
public sealed class LocalizationEntryNotFoundException : Exception
{
    public LocalizationEntryNotFoundException(string id, string context, Locale locale, Exception? inner)
        : base(Format(id, context, locale), inner)
    {
    }

    public LocalizationEntryNotFoundException(string id, string context, Locale locale)
        : this(id, context, locale, null)
    {
    }

    /// <summary>
    /// The locale is written through Locale.ToString, for example zh-Hans; the null locale leaves
    /// that place blank.
    /// </summary>
    private static string Format(string id, string context, Locale locale) =>
        string.Format(CultureInfo.InvariantCulture, "Entry with id :{0} and context: {1} cannot be found for locale {2}", id, context, locale);
}
