namespace Orn.Localization;

/// <summary>One entry of a locale map: the language file (a data asset name without folder) that serves a locale.</summary>
public sealed class LocaleFilePair
{
    public Locale locale { get; set; }

    public string file { get; set; } = string.Empty;
}
