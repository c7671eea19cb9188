/*
 * Follows LocalizationContentChecker from a set of configuration values to a source that
 * Localization can switch to. Download picks the map URL for the current platform, adds the
 * resource map named by it, asks for the LOCALIZATION collection, downloads and loads that when it
 * is not loaded yet, and returns the source. The strings stay as they were until the caller passes
 * the source to SetSourceAndLocale. FakeBundles records the steps, so the tests can check their
 * order and that a refused value stops them early.
 */
using Game.Tests.Fixtures;
using Orn.Localization;
using Platform.Engine;
using Trn.AssetManager;
using Trn.Ost;
using Trn.Zun;

namespace Game.Tests.Content.L10n;

public sealed class LocalizationContentCheckerTests : IDisposable
{
    private const string MapPath = "Assets/Localization/Resources/LocaleMap.asset";

    private readonly ContentRuntime _content = new(platform: RuntimePlatform.Android);
    private readonly FakeBundles _bundles = new();
    private readonly Localization _localization;
    private readonly LocalizationContentChecker _checker;

    /// <summary>
    /// The key ends in the platform name, and the map's file name is the last path segment without
    /// the query: localization_map_v3.
    /// </summary>
    private readonly Dictionary<string, string> _abTesting = new()
    {
        ["bundlesBaseUrl"] = "https://cdn.example.com/",
        ["localizationMap_android"] = "https://cdn.example.com/liveops/assetbundles/android/localization_map_v3?build=7",
    };

    public LocalizationContentCheckerTests()
    {
        // The built-in text is in Latin letters and the downloaded one in Cyrillic. They look
        // alike, but the difference tells the tests which table is in use.
        _localization = new Localization(Locales.Parse("ru_RU"), new FakeSource().With("ru_RU", ("LID_OK", "OK")));
        _checker = new LocalizationContentChecker(new PlatformInfo(_localization), MapPath);
        _bundles.Assets[MapPath] = Locales.Map(("ru-*_*", "Russian"));
        _bundles.Assets["Assets/Localization/Resources/Russian.asset"] = Locales.File(("LID_OK", "ОК"));
    }

    /// <summary>
    /// The test framework builds a new instance for each test and disposes it afterwards, so
    /// bundles, values and runtime start fresh.
    /// </summary>
    public void Dispose() => _content.Dispose();

    [Fact]
    public async Task The_platforms_map_is_added_and_its_localization_set_downloaded_first_in_the_queue_then_loaded()
    {
        // Before a download there is no collection to report on, so the progress is the default
        // value.
        Assert.Equal(default, _checker.GetProgress(_bundles));

        var source = await _checker.Download(_bundles, _abTesting);

        Assert.Equal(
            ["AddResourceMap localization_map_v3", "GetCollection LOCALIZATION", "DownloadCollection Immediate Head", "LoadCollection"],
            _bundles.Calls);
        Assert.Equal(new CollectionDownloadProgress(40, 100), _checker.GetProgress(_bundles));

        var changes = 0;
        _localization.stringsChanged += () => changes++;
        // Reading the new table works only because Download has loaded the bundles; the locale
        // stays the same, yet subscribers are still notified.
        _localization.SetSourceAndLocale(_localization.locale, source);
        Assert.Equal(1, changes);
        Assert.Equal("ОК", _localization.GetString("LID_OK"));
    }

    [Fact]
    public async Task A_loaded_collection_is_neither_downloaded_nor_loaded_again()
    {
        _bundles.Loaded = true;

        await _checker.Download(_bundles, _abTesting);

        Assert.Equal(["AddResourceMap localization_map_v3", "GetCollection LOCALIZATION"], _bundles.Calls);
    }

    [Fact]
    public async Task Values_without_the_platforms_key_or_a_failing_map_fail_the_download()
    {
        // An empty platform leads to a key the values lack, and the lookup has to fail before the
        // bundles are touched.
        var desktop = new LocalizationContentChecker(new StubPlatform(string.Empty), MapPath);
        await Assert.ThrowsAsync<KeyNotFoundException>(() => desktop.Download(_bundles, _abTesting));
        Assert.Empty(_bundles.Calls);

        _bundles.AddResourceMapFailure = new InvalidOperationException("Only one resource map bundle can be loaded at a time");
        await Assert.ThrowsAsync<InvalidOperationException>(() => _checker.Download(_bundles, _abTesting));
        // A failed resource map leaves no collection behind, so progress stays at the default and
        // the old strings remain.
        Assert.Equal(default, _checker.GetProgress(_bundles));
        Assert.Equal("OK", _localization.GetString("LID_OK"));
    }

    /// <summary>
    /// The first URL ends in a slash and leaves an empty name. The next two decode to ".." and to a
    /// name with backslashes, so the check must look at the decoded text. The last has no scheme or
    /// host.
    /// </summary>
    [Theory]
    [InlineData("https://cdn.example.com/liveops/")]
    [InlineData("https://cdn.example.com/liveops/%2e%2e")]
    [InlineData("https://cdn.example.com/liveops/..%5C..%5Cprefs.json")]
    [InlineData("liveops/localization_map")]
    public async Task A_map_url_that_names_no_plain_file_is_refused_before_anything_is_fetched(string url)
    {
        _abTesting["localizationMap_android"] = url;

        var error = await Assert.ThrowsAsync<InvalidLocalizationMapUrlException>(() => _checker.Download(_bundles, _abTesting));

        Assert.Equal($"The localization map URL \"{url}\" names no file", error.Message);
        Assert.Empty(_bundles.Calls);
    }

    /// <summary>
    /// Lets a test choose the platform name freely, including an empty one.
    /// </summary>
    private sealed class StubPlatform(string platform) : IPlatformInfo
    {
        public string GetLocale() => "en";

        public string GetPlatform() => platform;
    }
}
