/*
 * Pins down the rules for locales and for choosing among them: text form, equality, match scores,
 * best entry in a list, the language name table and the stored form of a locale map. The parts
 * build on one another, since the best match rests on the scores and the scores rest on comparing
 * language, script and region. Most cases write locales as text and go through Locales.Parse,
 * which gives empty parts for what the text lacks.
 */
using System.Text.Json;
using Orn.Localization;

namespace Game.Tests.Content.L10n;

public class LocaleTests
{
    /// <summary>
    /// A null or empty part disappears together with its separator, so zh without a script but with
    /// region HK is "zh_HK". An asterisk is printed like any other part.
    /// </summary>
    [Theory]
    [InlineData("en", null, null, "en")]
    [InlineData("zh", "Hans", "", "zh-Hans")]
    [InlineData("zh", null, "HK", "zh_HK")]
    [InlineData("pt", "", "BR", "pt_BR")]
    [InlineData("en", "*", "*", "en-*_*")]
    [InlineData(null, null, null, "")]
    public void The_text_form_is_language_then_dash_script_then_underscore_region(string? language, string? script, string? region, string text)
    {
        Assert.Equal(text, new Locale(language, script, region).ToString());
    }

    [Fact]
    public void The_null_locale_equals_three_empty_parts_and_hashes_alike()
    {
        var empty = new Locale(string.Empty, string.Empty, string.Empty);

        Assert.Equal(string.Empty, Locale.Null.ToString());
        Assert.True(Locale.Null == empty);
        Assert.Equal(empty.GetHashCode(), Locale.Null.GetHashCode());
        // Stores under one form and reads with the other, which works only if the comparer agrees
        // on both equality and hash.
        Assert.Equal("yes", new Dictionary<Locale, string>(Locale.equalityComparer) { [empty] = "yes" }[Locale.Null]);
        Assert.NotEqual(Locale.Null, Locales.Parse("en"));
        Assert.True(Locale.Null != Locales.Parse("en"));
    }

    /// <summary>
    /// Equality is strict: letter case counts, and a missing script is a value of its own, not a
    /// wildcard, so zh_HK differs from zh-Hant_HK.
    /// </summary>
    [Theory]
    [InlineData("zh-Hans", "zh-Hant")]
    [InlineData("zh_HK", "zh-Hant_HK")]
    [InlineData("en", "EN")]
    [InlineData("en_US", "en_GB")]
    public void Locales_differing_in_any_part_are_different(string a, string b)
    {
        Assert.NotEqual(Locales.Parse(a), Locales.Parse(b));
        // The cast picks the overload that takes an object, which must agree with the typed
        // comparison.
        Assert.False(Locales.Parse(a).Equals((object)Locales.Parse(b)));
    }

    [Fact]
    public void A_copy_equals_its_original_and_no_other_kind_of_object_equals_a_locale()
    {
        var locale = Locales.Parse("zh-Hans_CN");

        Assert.Equal(locale, new Locale(locale));
        Assert.False(locale.Equals("zh-Hans_CN"));
    }

    /// <summary>
    /// The scores add up by part: an equal language gives 1000, script 100 and region 10, and a
    /// wildcard gives half of that. So en_US against en-*_* is 1000 + 50 + 5 = 1055. Two empty
    /// parts are equal, hence 610 for *_US: 500 + 100 + 10. One part that neither equals nor meets
    /// a wildcard makes the whole score 0.
    /// </summary>
    [Theory]
    [InlineData("en", "en", 1110)]
    [InlineData("en_US", "en-*_*", 1055)]
    [InlineData("en_US", "*-*_US", 560)]
    [InlineData("en_US", "*_US", 610)]
    [InlineData("en_US", "*-*_*", 555)]
    [InlineData("en_US", "en", 0)]
    [InlineData("en_US", "en_GB", 0)]
    [InlineData("zh-Hans_CN", "zh-Hans_*", 1105)]
    [InlineData("zh-Hans_CN", "zh-*_CN", 1060)]
    [InlineData("zh-Hans_CN", "*-Hans_*", 605)]
    [InlineData("zh-Hans", "zh-Hant", 0)]
    [InlineData("", "*-*_*", 555)]
    [InlineData("", "*-*_US", 0)]
    [InlineData("", "en-*_*", 0)]
    public void Match_scores_language_script_and_region_both_ways(string device, string entry, int score)
    {
        Assert.Equal(score, Locales.Parse(device).Match(Locales.Parse(entry)));
        // Swapping the sides must not change the score, so a wildcard counts on either side.
        Assert.Equal(score, Locales.Parse(entry).Match(Locales.Parse(device)));
    }

    /// <summary>
    /// A wildcard accepts an empty part and another empty part equals it, giving 555 and 1110, but
    /// a named region such as US does not match and brings the score to 0.
    /// </summary>
    [Fact]
    public void The_null_locale_matches_only_entries_of_wildcards_and_empty_parts()
    {
        Assert.Equal(555, Locale.Null.Match(Locales.Parse("*-*_*")));
        Assert.Equal(1110, Locale.Null.Match(new Locale(string.Empty, string.Empty, string.Empty)));
        Assert.Equal(0, Locale.Null.Match(Locales.Parse("*-*_US")));
    }

    /// <summary>
    /// For zh-Hans_CN the entries score 555, 1055 and 1105, so the last wins. For zh-Hant_TW the
    /// third scores 0 because the scripts differ, leaving the second. For de_AT only the catch-all
    /// matches.
    /// </summary>
    [Theory]
    [InlineData("zh-Hans_CN", 2)]
    [InlineData("de_AT", 0)]
    [InlineData("zh-Hant_TW", 1)]
    public void The_best_match_in_a_list_wins(string device, int index)
    {
        var map = new[] { "*-*_*", "zh-*_*", "zh-Hans_*" }.Select(Locales.Parse).ToArray();

        Assert.Equal(index, LocalizationHelper.FindBestMatchForLocaleInList(Locales.Parse(device), map));
    }

    /// <summary>
    /// Both en-*_* entries score 1055 for en_US, and index 1 is expected over 3, so the order of a
    /// map's entries matters when scores tie.
    /// </summary>
    [Fact]
    public void Of_two_entries_with_the_best_score_the_earlier_wins()
    {
        var map = new[] { "fr", "en-*_*", "de", "en-*_*" }.Select(Locales.Parse).ToArray();

        Assert.Equal(1, LocalizationHelper.FindBestMatchForLocaleInList(Locales.Parse("en_US"), map));
    }

    /// <summary>
    /// The result -1 stands for no match, and an empty list gives it as well. Callers must check
    /// for it before using the value as an index.
    /// </summary>
    [Theory]
    [InlineData("en_US")]
    [InlineData("")]
    public void Only_entries_of_other_languages_or_no_entries_give_no_match(string device)
    {
        var others = new[] { "fr", "de-*_*" }.Select(Locales.Parse).ToArray();

        Assert.Equal(-1, LocalizationHelper.FindBestMatchForLocaleInList(Locales.Parse(device), others));
        Assert.Equal(-1, LocalizationHelper.FindBestMatchForLocaleInList(Locales.Parse(device), []));
    }

    /// <summary>
    /// The region US differs from the empty region of "en", so the score is 0 despite the equal
    /// language. A map entry meant to cover regional variants needs wildcards, as in en-*_*.
    /// </summary>
    [Fact]
    public void An_entry_of_the_language_that_scores_nothing_gives_no_match()
    {
        Assert.Equal(-1, LocalizationHelper.FindBestMatchForLocaleInList(Locales.Parse("en_US"), [Locales.Parse("en")]));
    }

    /// <summary>
    /// Looks each pair up in both directions, so a changed name or locale must be changed
    /// consistently in the two tables.
    /// </summary>
    [Theory]
    [InlineData("English", "en")]
    [InlineData("Chinese", "zh")]
    [InlineData("ChineseSimplified", "zh-Hans")]
    [InlineData("ChineseTraditional", "zh-Hant")]
    [InlineData("Chinese(HongKong)", "zh_HK")]
    [InlineData("Norwegian", "nb")]
    [InlineData("Hebrew", "he")]
    public void The_language_table_turns_engine_language_names_into_locales(string name, string locale)
    {
        Assert.Equal(locale, LanguageTables.languagesToLocales[name].ToString());
        Assert.Equal(name, LanguageTables.localesToLanguages[Locales.Parse(locale)]);
    }

    /// <summary>
    /// Equal counts on both sides mean that no two names share a locale; a shared one would make
    /// the reverse table smaller.
    /// </summary>
    [Fact]
    public void The_language_table_has_thirty_four_names_of_distinct_locales()
    {
        Assert.Equal(34, LanguageTables.languagesToLocales.Count);
        Assert.Equal(34, LanguageTables.localesToLanguages.Count);
        // Names are looked up with their exact letter case.
        Assert.False(LanguageTables.languagesToLocales.ContainsKey("english"));
    }

    /// <summary>
    /// The order of the pairs has to survive reading, because the earlier entry wins a tie.
    /// </summary>
    [Fact]
    public void A_locale_map_reads_its_pairs_in_order_from_the_stored_field_names()
    {
        const string json = """
            {"localeMap": [
              {"locale": {"_language": "en", "_script": "*", "_region": "*"}, "file": "English"},
              {"locale": {"_language": "zh", "_script": "Hans", "_region": ""}, "file": "Chinese"}
            ]}
            """;

        var map = Platform.Engine.DataAssets.Parse<LocaleMap>(json, "LocaleMap");

        Assert.Equal(["en-*_*", "zh-Hans"], map.localeMap!.Select(p => p.locale.ToString()));
        // Reads through the interface as well, which must expose the same pairs as the class.
        Assert.Equal(["English", "Chinese"], ((ILocaleMap)map).localeMap!.Select(p => p.file));
        // The serializer skips fields unless told otherwise, so IncludeFields is needed for the
        // underscored names to appear in the output.
        Assert.Contains("\"_language\":\"en\"", JsonSerializer.Serialize(map.localeMap![0].locale, new JsonSerializerOptions { IncludeFields = true }));
    }
}
