/*
 * Tells the rest of the game which platform and locale it runs with, computing both on each call
 * so that a language change shows at once.
 */
using Orn.Localization;
using Platform.Engine;

namespace Trn.Ost;

/// <summary>Platform names from the engine, the locale from the localization service.</summary>
public sealed class PlatformInfo : IPlatformInfo
{
    private readonly ILocalization _localization;

    public PlatformInfo(ILocalization localization)
    {
        _localization = localization;
    }

    public string GetLocale()
    {
        var locale = _localization.locale;
        // Language "zh" with script "Hans" gives "zh-Hans"; without a script "en" stays "en", and
        // a null language gives an empty string.
        return string.IsNullOrEmpty(locale.script) ? locale.language ?? string.Empty : $"{locale.language}-{locale.script}";
    }

    /// <summary>
    /// Platforms outside these four give an empty string, not an exception.
    /// </summary>
    public string GetPlatform() => Application.platform switch
    {
        RuntimePlatform.Android => "android",
        RuntimePlatform.WindowsPlayer => "win",
        RuntimePlatform.OSXPlayer => "mac",
        RuntimePlatform.IPhonePlayer => "ios",
        _ => string.Empty,
    };
}
