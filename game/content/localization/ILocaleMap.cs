namespace Orn.Localization;

/// <summary>Which language file serves which locale; the order breaks ties in matching.</summary>
public interface ILocaleMap
{
    /// <summary>The pairs in map order; null only in a broken asset.</summary>
    IReadOnlyList<LocaleFilePair>? localeMap { get; }
}
