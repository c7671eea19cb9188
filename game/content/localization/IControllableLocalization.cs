namespace Orn.Localization;

/// <summary>The localization service as the composition and the content step see it: it can switch its source and locale.</summary>
public interface IControllableLocalization : ILocalization
{
    ILocalizationSource source { get; }

    /// <summary>Reads the locale's table from the source, puts it in place and raises <see cref="ILocalization.stringsChanged"/>.</summary>
    void SetSourceAndLocale(Locale locale, ILocalizationSource source);
}
