using System.Diagnostics.CodeAnalysis;
using Orn.Localization;
using Platform.Engine;

namespace Trn.Ost;

/// <summary>
/// A localization with test locales: any language file of the resources' locale map, "auto" (the locale the
/// service had when the wrapper was made) or "fake" (the auto locale with every character but digits shown as "*").
/// The choice is kept in the stored preferences under "cheatedLocale" and applied again by every new wrapper.
/// </summary>
public sealed class LocalizationWrapper : ILocalization
{
    public const string CheatedLocaleKey = "cheatedLocale";
    public const string Auto = "auto";
    public const string Fake = "fake";
    public const string LocaleMapPath = "Localization/LocaleMap";

    public static readonly LocalizedStringId LID_EMPTY_STRING = new("LID_EMPTY_STRING", string.Empty);

    private readonly IControllableLocalization _localization;
    private readonly ILocalizationSource _localizationSource;
    private readonly List<LocaleFilePair> _locales;
    private readonly Locale _autoLocale;
    private bool _isFake;

    /// <summary>Without the resources' locale map the wrapper offers only "auto" and "fake".</summary>
    public LocalizationWrapper(IControllableLocalization localization)
    {
        _localization = localization;
        _localizationSource = localization.source;
        _autoLocale = localization.locale;
        var pairs = Resources.Load<LocaleMap>(LocaleMapPath)?.localeMap ?? [];
        _locales = pairs.GroupBy(p => p.file, StringComparer.Ordinal).Select(g => g.First()).ToList();
        if (PlayerPrefs.HasKey(CheatedLocaleKey))
        {
            CheatSetLocale(PlayerPrefs.GetString(CheatedLocaleKey));
        }
    }

    public Locale locale => _localization.locale;

    public event Action stringsChanged
    {
        add => _localization.stringsChanged += value;
        remove => _localization.stringsChanged -= value;
    }

    /// <summary>Switches the wrapped service, with the source it had at construction, to the named test locale and stores the name.</summary>
    public void CheatSetLocale(string cheatLocaleName)
    {
        _isFake = cheatLocaleName == Fake;
        var target = cheatLocaleName == Auto ? null : _locales.Find(p => p.file == cheatLocaleName);
        PlayerPrefs.SetString(CheatedLocaleKey, cheatLocaleName);
        _localization.SetSourceAndLocale(target?.locale ?? _autoLocale, _localizationSource);
    }

    /// <summary>"auto", "fake", then the language files of the locale map in map order.</summary>
    public List<string> GetSupportedLocales() => [Auto, Fake, .. _locales.Select(p => p.file)];

    public bool TryGetString(LocalizedStringId id, [MaybeNullWhen(false)] out string value)
    {
        if (!_localization.TryGetString(id, out value))
        {
            return false;
        }

        value = Shown(value);
        return true;
    }

    public bool Contains(LocalizedStringId id) => _localization.Contains(id);

    public string GetString(LocalizedStringId id) => Shown(_localization.GetString(id));

    private string Shown(string text) => _isFake ? Obscure(text) : text;

    private static string Obscure(string text) => string.Create(text.Length, text, static (chars, source) =>
    {
        for (var i = 0; i < chars.Length; i++)
        {
            chars[i] = char.IsDigit(source[i]) ? source[i] : '*';
        }
    });
}
