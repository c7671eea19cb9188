/*
 * Checks how culture names and POSIX locale strings are turned into a system language, and which
 * language the application reports. The first two tests call the pure conversions, where an
 * unsupported, empty or null name gives Unknown and no error. The last one changes the UI culture
 * of the current thread, and so has to put it back.
 */
using System.Globalization;
using Platform.Engine;

namespace Platform.Engine.Tests.Services;

public class SystemLanguagesTests
{
    /// <summary>
    /// For Chinese a script in the name outweighs the region: `zh-Hans-HK` is simplified whatever
    /// the region, while `zh-TW` has only its region to go by. Both written forms of Norwegian,
    /// `nb` and `nn`, give the same language.
    /// </summary>
    [Theory]
    [InlineData("en-US", SystemLanguage.English)]
    [InlineData("de", SystemLanguage.German)]
    [InlineData("pt-BR", SystemLanguage.Portuguese)]
    [InlineData("zh-CN", SystemLanguage.ChineseSimplified)]
    [InlineData("zh-TW", SystemLanguage.ChineseTraditional)]
    [InlineData("zh-Hant", SystemLanguage.ChineseTraditional)]
    [InlineData("zh-Hans-HK", SystemLanguage.ChineseSimplified)]
    [InlineData("nb-NO", SystemLanguage.Norwegian)]
    [InlineData("nn", SystemLanguage.Norwegian)]
    [InlineData("he-IL", SystemLanguage.Hebrew)]
    [InlineData("sw-KE", SystemLanguage.Unknown)]
    [InlineData("", SystemLanguage.Unknown)]
    public void A_culture_name_gives_its_language(string name, SystemLanguage language)
    {
        Assert.Equal(language, SystemLanguages.FromCultureName(name));
    }

    /// <summary>
    /// What follows the dot is an encoding and no part of the language; `KOI8-R` even has a hyphen
    /// of its own, which must not be taken for the one before a region.
    /// </summary>
    [Theory]
    [InlineData("de_DE.UTF-8", SystemLanguage.German)]
    [InlineData("ru_RU.KOI8-R", SystemLanguage.Russian)]
    [InlineData("zh_TW.UTF-8", SystemLanguage.ChineseTraditional)]
    [InlineData("sr_RS@latin", SystemLanguage.Unknown)]
    [InlineData("C.UTF-8", SystemLanguage.Unknown)]
    [InlineData("POSIX", SystemLanguage.Unknown)]
    [InlineData(null, SystemLanguage.Unknown)]
    public void A_posix_locale_gives_its_language(string? value, SystemLanguage language)
    {
        Assert.Equal(language, SystemLanguages.FromPosixLocale(value));
    }

    [Fact]
    public void The_application_reports_the_ui_culture_or_the_language_it_was_given()
    {
        var previous = CultureInfo.CurrentUICulture;
        CultureInfo.CurrentUICulture = new CultureInfo("fr-CA");
        try
        {
            using var fromCulture = new TestRuntime();
            Assert.Equal(SystemLanguage.French, fromCulture.Runtime.Application.systemLanguage);
        }
        finally
        {
            // Restored even when the assertion fails, as later tests on this thread would
            // otherwise run under French.
            CultureInfo.CurrentUICulture = previous;
        }

        var folder = Directory.CreateTempSubdirectory("engine-test-").FullName;
        try
        {
            var given = new Runtime(new RuntimeOptions { DataFolder = folder, SystemLanguage = SystemLanguage.Thai });
            Assert.Equal(SystemLanguage.Thai, Application.systemLanguage);
            // The run time is closed before its folder is deleted below.
            given.Dispose();
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
