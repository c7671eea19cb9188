namespace Orn.Localization;

/// <summary>Where the localization service reads a locale's table from.</summary>
public interface ILocalizationSource
{
    /// <summary>The language file chosen by the last <see cref="GetEntriesForLocale"/>; null before the first and after a failed one.</summary>
    string? localizationResourceName { get; }

    /// <summary>A new list with the entries of the best language file for the locale.</summary>
    List<LocalizationEntry> GetEntriesForLocale(Locale locale);
}
