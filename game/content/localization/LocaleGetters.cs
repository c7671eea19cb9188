using Platform.Android;
using Platform.Engine;

namespace Orn.Localization;

/// <summary>Reads the device's locale: Android's default locale first, then the engine's system language.</summary>
public static class LocaleGetters
{
    /// <summary>The device locale, else the fallback.</summary>
    public static Locale GetLocale(Locale fallbackLocale)
    {
        var android = GetLocaleFromAndroid();
        if (android != Locale.Null)
        {
            return android;
        }

        var engine = GetLocaleFromEngine();
        return engine != Locale.Null ? engine : fallbackLocale;
    }

    /// <summary>Java's default locale; <see cref="Locale.Null"/> where the calls fail (no Java run time, as on the desktop).</summary>
    public static Locale GetLocaleFromAndroid()
    {
        try
        {
            var locale = new AndroidJavaClass("java.util.Locale").CallStatic<AndroidJavaObject>("getDefault");
            return new Locale(locale.Call<string?>("getLanguage"), locale.Call<string?>("getScript"), locale.Call<string?>("getCountry"));
        }
        catch (Exception)
        {
            // Any failure of the bridge reads as no locale.
            return Locale.Null;
        }
    }

    /// <summary>The locale of the engine's system language; <see cref="Locale.Null"/> when the table has none for it.</summary>
    public static Locale GetLocaleFromEngine() =>
        LanguageTables.languagesToLocales.TryGetValue(Application.systemLanguage.ToString(), out var locale) ? locale : Locale.Null;
}
