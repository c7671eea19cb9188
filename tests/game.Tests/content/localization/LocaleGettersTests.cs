/*
 * Checks where LocaleGetters finds the player's locale: Java's default locale first, then the
 * engine language, then the fallback given by the caller. Each test opens a ContentRuntime with a
 * chosen engine language and, where Java takes part, registers a fake java.util.Locale class with
 * AndroidPlugin. That registration is static and outlives the test, so it is taken back in a
 * finally block.
 */
using Game.Tests.Fixtures;
using Orn.Localization;
using Platform.Android;
using Platform.Engine;

namespace Game.Tests.Content.L10n;

/// <summary>The only tests that put a Java locale class in place, so none runs beside another that reads it.</summary>
public sealed class LocaleGettersTests
{
    /// <summary>
    /// The name under which the fake class is registered and later removed; both calls must use the
    /// same text.
    /// </summary>
    private const string JavaLocale = "java.util.Locale";
    private static readonly Locale Fallback = new("en", null, null);

    /// <summary>
    /// German, simplified Chinese and Norwegian have a locale of their own. Hungarian and Unknown
    /// end at the fallback, which is why both expect "en".
    /// </summary>
    [Theory]
    [InlineData(SystemLanguage.German, "de")]
    [InlineData(SystemLanguage.ChineseSimplified, "zh-Hans")]
    [InlineData(SystemLanguage.Norwegian, "nb")]
    [InlineData(SystemLanguage.Hungarian, "en")]
    [InlineData(SystemLanguage.Unknown, "en")]
    public void Without_java_the_engine_language_gives_the_locale_else_the_fallback(SystemLanguage language, string locale)
    {
        using var content = new ContentRuntime(language);

        // With no Java class registered the getter must answer the null locale instead of failing,
        // since that answer sends GetLocale on to the engine language.
        Assert.Equal(Locale.Null, LocaleGetters.GetLocaleFromAndroid());
        Assert.Equal(locale, LocaleGetters.GetLocale(Fallback).ToString());
    }

    /// <summary>
    /// The engine language is German throughout, so "de" in the last column shows that Java's
    /// answer was passed over. Null and empty parts count alike: both all-empty rows fall through,
    /// and a null script is left out of "pt_BR".
    /// </summary>
    [Theory]
    [InlineData("en", "", "US", "en_US")]
    [InlineData("zh", "Hant", "TW", "zh-Hant_TW")]
    [InlineData("pt", null, "BR", "pt_BR")]
    [InlineData("", "", "", "de")]
    [InlineData(null, null, null, "de")]
    public void Javas_default_locale_is_used_as_it_is_unless_it_is_empty(string? language, string? script, string? country, string locale)
    {
        using var content = new ContentRuntime(SystemLanguage.German);
        AndroidPlugin.RegisterStatic(JavaLocale, new JavaLocaleClass(new JavaLocaleObject(language, script, country)));
        try
        {
            Assert.Equal(locale, LocaleGetters.GetLocale(Fallback).ToString());
        }
        finally
        {
            // Runs even when the assertion fails; otherwise the fake would stay registered and
            // change the result of the tests that expect no Java.
            AndroidPlugin.RegisterStatic(JavaLocale, null);
        }
    }

    [Fact]
    public void A_failing_java_call_reads_as_no_locale()
    {
        using var content = new ContentRuntime(SystemLanguage.Russian);
        // A class without a default locale makes getDefault throw. The getter has to absorb that
        // and give the null locale, after which the engine's Russian decides.
        AndroidPlugin.RegisterStatic(JavaLocale, new JavaLocaleClass(null));
        try
        {
            Assert.Equal(Locale.Null, LocaleGetters.GetLocaleFromAndroid());
            Assert.Equal("ru", LocaleGetters.GetLocale(Fallback).ToString());
        }
        finally
        {
            AndroidPlugin.RegisterStatic(JavaLocale, null);
        }
    }

    /// <summary>The static side of java.util.Locale; without a default locale its call throws as Java would.</summary>
    private sealed class JavaLocaleClass(JavaLocaleObject? locale)
    {
        public JavaLocaleObject getDefault() => locale ?? throw new InvalidOperationException("java.lang.NullPointerException");
    }

    /// <summary>
    /// Carries the three parts exactly as given, null included, so a test can tell how missing
    /// parts are read.
    /// </summary>
    private sealed class JavaLocaleObject(string? language, string? script, string? country)
    {
        public string? getLanguage() => language;

        public string? getScript() => script;

        public string? getCountry() => country;
    }
}
