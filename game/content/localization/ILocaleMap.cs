namespace Orn.Localization;

/// <summary>Which language file serves which locale; the order breaks ties in matching.</summary>
public interface ILocaleMap
{
    IReadOnlyList<LocaleFilePair> localeMap { get; }
}
