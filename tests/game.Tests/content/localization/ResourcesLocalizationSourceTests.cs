/*
 * Tests how ResourcesLocalizationSource turns a locale into entries: it loads the locale map,
 * picks the entry that serves the locale, then loads that entry's language file from the map's
 * folder. The tests write both files into a content runtime and check the entries, the remembered
 * resource name and the exceptions for files that are missing, malformed or lack data.
 */
using Game.Tests.Fixtures;
using Orn.Localization;
using Platform.Engine;

namespace Game.Tests.Content.L10n;

public sealed class ResourcesLocalizationSourceTests : IDisposable
{
    private readonly ContentRuntime _content = new();

    public void Dispose() => _content.Dispose();

    /// <summary>
    /// The folder is the part of the map path before the last separator, and a backslash counts as
    /// one: "Localization\LocaleMap" must look for Localization/English.
    /// </summary>
    [Theory]
    [InlineData("LocaleMap", "")]
    [InlineData("Localization/LocaleMap", "Localization/")]
    [InlineData("Localization\\LocaleMap", "Localization/")]
    public void A_language_file_is_loaded_from_the_folder_of_the_locale_map(string mapPath, string folder)
    {
        // No Other.json is written, so the read succeeds only if the en pattern is chosen for
        // en_US over the wildcard one.
        _content.WriteJson(folder + "LocaleMap.json", Locales.Map(("en-*_*", "English"), ("*-*_*", "Other")));
        _content.WriteJson(folder + "English.json", Locales.File(("LID_OK", "OK")));
        var source = new ResourcesLocalizationSource(mapPath);

        var entries = source.GetEntriesForLocale(Locales.Parse("en_US"));

        Assert.Equal("OK", Assert.Single(entries).value);
        Assert.Equal("English", source.localizationResourceName);
    }

    [Fact]
    public void Each_read_loads_the_files_anew_and_hands_out_its_own_list()
    {
        _content.WriteJson("LocaleMap.json", Locales.Map(("en", "English")));
        _content.WriteJson("English.json", Locales.File(("LID_OK", "OK")));
        var source = new ResourcesLocalizationSource("LocaleMap");
        var first = source.GetEntriesForLocale(Locales.Parse("en"));
        // Emptying the returned list and then rewriting the file shows that the second read reuses
        // neither the list nor the earlier content.
        first.Clear();

        _content.WriteJson("English.json", Locales.File(("LID_OK", "Okay")));

        Assert.Equal("Okay", Assert.Single(source.GetEntriesForLocale(Locales.Parse("en"))).value);
    }

    /// <summary>
    /// The columns are map path, map text, language file text, exception type and message. A null
    /// text leaves that file unwritten, and "map" stands for a valid map from en to English. A
    /// language file that cannot be loaded also raises the locale map exception; the container
    /// exception is for one that loads but has null data or null entries, so entries of 3 fall
    /// under the former.
    /// </summary>
    public static TheoryData<string, string?, string?, Type, string> Failures => new()
    {
        { "LocaleMap", null, null, typeof(FailedToLoadLocaleMapException), "Failed to load LocaleMap from resources, path: LocaleMap" },
        { "LocaleMap", "{\"localeMap\": [", null, typeof(FailedToLoadLocaleMapException), "Failed to load LocaleMap from resources, path: LocaleMap" },
        { "Texts/LocaleMap", "map", null, typeof(FailedToLoadLocaleMapException), "Failed to load LocalizationDataContainer from resources, path: Texts/English" },
        { "LocaleMap", "{\"localeMap\": null}", null, typeof(FailedToLoadLocaleMapException), "The locale map lacks its list or has an entry without a file" },
        { "LocaleMap", "{\"localeMap\": [{\"locale\": {\"_language\": \"en\"}}]}", null, typeof(FailedToLoadLocaleMapException), "The locale map lacks its list or has an entry without a file" },
        { "LocaleMap", "{\"localeMap\": [null]}", null, typeof(FailedToLoadLocaleMapException), "The locale map lacks its list or has an entry without a file" },
        { "LocaleMap", "map", "{\"localizationData\": null}", typeof(FailedToLoadLocalizationContainerException), "Either localization data or entries in it were null" },
        { "LocaleMap", "map", "{\"localizationData\": {\"entries\": null}}", typeof(FailedToLoadLocalizationContainerException), "Either localization data or entries in it were null" },
        { "LocaleMap", "map", "{\"localizationData\": {\"entries\": 3}}", typeof(FailedToLoadLocaleMapException), "Failed to load LocalizationDataContainer from resources, path: English" },
    };

    [Theory]
    [MemberData(nameof(Failures))]
    public void A_missing_or_broken_map_or_language_file_fails_with_its_path(string mapPath, string? map, string? file, Type failure, string message)
    {
        // Follows the one path in the table that has a folder, so the files land where the source
        // will look.
        var folder = mapPath.Contains('/') ? "Texts/" : string.Empty;
        if (map is not null)
        {
            _content.Write(folder + "LocaleMap.json", map == "map" ? System.Text.Json.JsonSerializer.Serialize(Locales.Map(("en", "English"))) : map);
        }

        if (file is not null)
        {
            _content.Write(folder + "English.json", file);
        }

        var error = Record.Exception(() => new ResourcesLocalizationSource(mapPath).GetEntriesForLocale(Locales.Parse("en")));

        Assert.IsType(failure, error);
        Assert.Equal(message, error.Message);
        // An inner DataAssetException is demanded only for the truncated map. Rows with no map or
        // the valid one are let through, as are maps that parse but break the rules on their
        // content, recognised by the start of their message.
        Assert.True(map is null or "map" || error.InnerException is DataAssetException || error.Message.StartsWith("The locale map", StringComparison.Ordinal));
    }

    [Fact]
    public void A_locale_that_no_entry_serves_fails_and_clears_the_chosen_file()
    {
        _content.WriteJson("LocaleMap.json", Locales.Map(("en", "English"), ("fr", "French")));
        _content.WriteJson("English.json", Locales.File(("LID_OK", "OK")));
        var source = new ResourcesLocalizationSource("LocaleMap");
        // This read succeeds and sets the resource name to English; without it the null check at
        // the end would prove nothing.
        source.GetEntriesForLocale(Locales.Parse("en"));

        var error = Assert.Throws<FailedToFindFileForLocale>(() => source.GetEntriesForLocale(Locales.Parse("de_AT")));

        Assert.Equal("Failed to find file in LocaleMap for locale :de_AT", error.Message);
        Assert.Equal(Locales.Parse("de_AT"), error.locale);
        Assert.Null(source.localizationResourceName);
    }
}
