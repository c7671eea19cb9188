/*
 * Tests how LocalizationWrapper lays a chosen test locale over a Localization service. The
 * constructor writes a locale map into a temporary content runtime and starts the service at en_US
 * on a fake source, so texts come from memory while the list of languages comes from the map. A
 * choice passes from one wrapper to the next through PlayerPrefs, under CheatedLocaleKey.
 */
using Game.Tests.Fixtures;
using Orn.Localization;
using Platform.Engine;
using Trn.Ost;

namespace Game.Tests.Content.L10n;

public sealed class LocalizationWrapperTests : IDisposable
{
    private readonly ContentRuntime _content = new();
    private readonly FakeSource _source = new FakeSource()
        .With("en_US", ("LID_LEVEL", "12 ab"))
        .With("ru", ("LID_LEVEL", "12 уровень"))
        .With("de", ("LID_LEVEL", "Stufe 12"));

    private readonly Localization _localization;

    public LocalizationWrapperTests()
    {
        // Russian stands under both ru and ru_RU, so the supported list has to drop the second
        // mention.
        _content.WriteJson("Localization/LocaleMap.json", Locales.Map(("ru", "Russian"), ("de", "German"), ("ru_RU", "Russian")));
        _localization = new Localization(Locales.Parse("en_US"), _source);
    }

    public void Dispose() => _content.Dispose();

    [Fact]
    public void The_test_locales_are_auto_fake_and_each_language_file_once_in_map_order()
    {
        Assert.Equal(["auto", "fake", "Russian", "German"], new LocalizationWrapper(_localization).GetSupportedLocales());
    }

    [Fact]
    public void A_language_file_switches_the_service_and_is_stored_for_the_next_wrapper()
    {
        var wrapper = new LocalizationWrapper(_localization);

        wrapper.CheatSetLocale("German");

        Assert.Equal("Stufe 12", wrapper.GetString("LID_LEVEL"));
        Assert.Equal("de", wrapper.locale.ToString());
        Assert.Equal("German", PlayerPrefs.GetString(LocalizationWrapper.CheatedLocaleKey));

        // The new service starts at en_US again, so German text here can only come from the stored
        // choice.
        var next = new LocalizationWrapper(new Localization(Locales.Parse("en_US"), _source));
        Assert.Equal("Stufe 12", next.GetString("LID_LEVEL"));
        next.CheatSetLocale("auto");
        Assert.Equal("12 ab", next.GetString("LID_LEVEL"));
    }

    /// <summary>
    /// With "fake" the two digits of "12 ab" stay and the space and both letters turn into stars,
    /// giving "12***". Klingon is not in the map and leaves the en_US text.
    /// </summary>
    [Theory]
    [InlineData("fake", "12***")]
    [InlineData("Klingon", "12 ab")]
    [InlineData("auto", "12 ab")]
    public void A_stored_test_locale_is_applied_at_construction_fake_obscuring_all_but_digits(string stored, string shown)
    {
        PlayerPrefs.SetString(LocalizationWrapper.CheatedLocaleKey, stored);
        var changes = 0;
        // Subscribed before the wrapper is built, because the one expected change is raised during
        // its construction.
        _localization.stringsChanged += () => changes++;

        var wrapper = new LocalizationWrapper(_localization);

        Assert.Equal(shown, wrapper.GetString("LID_LEVEL"));
        Assert.True(wrapper.TryGetString("LID_LEVEL", out var value));
        Assert.Equal(shown, value);
        Assert.Equal("en_US", wrapper.locale.ToString());
        Assert.Equal(1, changes);
        Assert.False(wrapper.TryGetString("LID_NONE", out _));
        Assert.Throws<LocalizationEntryNotFoundException>(() => wrapper.GetString("LID_NONE"));
    }

    [Fact]
    public void Without_the_resources_map_only_auto_and_fake_are_offered()
    {
        File.Delete(Path.Combine(_content.ContentFolder, "Localization", "LocaleMap.json"));

        var wrapper = new LocalizationWrapper(_localization);
        wrapper.CheatSetLocale("Russian");

        Assert.Equal(["auto", "fake"], wrapper.GetSupportedLocales());
        Assert.Equal("en_US", wrapper.locale.ToString());
    }
}
