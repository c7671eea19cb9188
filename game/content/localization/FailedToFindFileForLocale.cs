namespace Orn.Localization;

/// <summary>No entry of the locale map serves the locale.</summary>
public sealed class FailedToFindFileForLocale : Exception
{
    public FailedToFindFileForLocale(Locale locale)
        : base($"Failed to find file in LocaleMap for locale :{locale}")
    {
        this.locale = locale;
    }

    public Locale locale { get; }
}
