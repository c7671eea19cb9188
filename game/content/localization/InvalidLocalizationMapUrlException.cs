namespace Trn.Zun;

/// <summary>The A/B value of the localization resource map is no URL of a plain file name.</summary>
public sealed class InvalidLocalizationMapUrlException(string url)
    : Exception($"The localization map URL \"{url}\" names no file");
