/*
 * Checks the start-up step that downloads the localization bundles and switches the game's
 * language to them, together with the factory that builds the asset manager behind it. Bundles are
 * published on a test server through a shelf, which also supplies the local folder and counts
 * requests. The step reads its addresses from a dictionary of A/B test values, loads the map
 * bundle and then the bundles the map marks for localization.
 */
using System.Text;
using Game.Tests.Content.L10n;
using Game.Tests.Transport;
using Orn.Localization;
using Platform.Engine;
using Trn.AssetManager;
using Trn.Ost;
using Trn.Zun;

namespace Game.Tests.Content.Bundles;

public sealed class AssetDownloadProviderTests(ServerFixture fixture) : IClassFixture<ServerFixture>, IDisposable
{
    /// <summary>
    /// The checker looks for the map under this path, so the published asset and the resource map
    /// must use the same one.
    /// </summary>
    private const string MapPath = "Assets/Localization/Resources/LocaleMap.asset";

    /// <summary>
    /// The server is shared by the tests of the class, while each test has its own shelf and
    /// disposes it.
    /// </summary>
    private readonly BundleShelf _shelf = new(fixture.Server);

    public void Dispose() => _shelf.Dispose();

    private sealed class Platform(string name) : IPlatformInfo
    {
        public string GetPlatform() => name;

        public string GetLocale() => "ru";
    }

    /// <summary>Publishes the localization bundle and its map bundle for "android"; gives the bundle's size.</summary>
    private long PublishLocalization()
    {
        // The locale map sends Russian, with any script and region, to the file "Russian", so
        // "ru_RU" finds the second asset. Its name must match that entry.
        var bundle = AssetBundleWriter.Write(
        [
            new BundleAssetSource(MapPath, nameof(LocaleMap), Encoding.UTF8.GetBytes("{\"localeMap\":[{\"locale\":{\"_language\":\"ru\",\"_script\":\"*\",\"_region\":\"*\"},\"file\":\"Russian\"}]}")),
            new BundleAssetSource("Assets/Localization/Resources/Russian.asset", nameof(LocalizationDataContainer), Encoding.UTF8.GetBytes("{\"localizationData\":{\"entries\":[{\"_id\":\"LID_OK\",\"_context\":\"\",\"_value\":\"ОК\"}]}}")),
        ]);
        _shelf.Publish("android/loc.bundle", bundle);
        // The tag lists assets 0 and 1, and both point at bundle 0, so asking for the localization
        // set leads to this one bundle. The sizes must be those of the published bytes, as
        // progress is counted from them.
        _shelf.Publish("android/locmap.bundle", BundleShelf.MapBundle(new ResourceMap(
            [new SetData(LocalizationContentChecker.LocalizationTag, [0, 1])],
            [new AssetData(MapPath, 0), new AssetData("Assets/Localization/Resources/Russian.asset", 0)],
            [new BundleData("loc", "loc.bundle", bundle.Length, bundle.Length, [])],
            "h")));
        return bundle.Length;
    }

    [Fact]
    public async Task TheStepSwitchesTheLanguageToTheDownloadedBundlesAndASecondRunTransfersNothing()
    {
        var size = PublishLocalization();
        // The starting text is in Latin letters and the downloaded one in Cyrillic letters that
        // look the same. The strings differ, so the assertion does tell the two sources apart.
        var localization = new Localization(Locales.Parse("ru_RU"), new FakeSource().With("ru_RU", ("LID_OK", "OK")));
        var checker = new LocalizationContentChecker(new Platform("android"), MapPath);
        var factory = new AssetDownloaderFactory(_shelf.Factory, null, new Platform("android"), _shelf.LocalDir, _shelf.ShippedDir);
        // The same object fills both localization parameters.
        var provider = new AssetDownloadProvider(factory, checker, localization, localization);
        var abTesting = new Dictionary<string, string>
        {
            [AssetDownloadProvider.BundlesBaseUrlKey] = _shelf.CdnBase,
            ["localizationMap_android"] = _shelf.CdnBase + "/liveops/assetbundles/android/locmap.bundle",
        };
        var changes = 0;
        localization.stringsChanged += () => changes++;
        Directory.CreateDirectory(_shelf.LocalDir);
        // A file that the map does not list, left as if by an earlier run; the step is expected to
        // remove it.
        File.WriteAllText(Path.Combine(_shelf.LocalDir, "stale.bundle"), "old");
        Assert.Equal(default, provider.GetProgress());

        await _shelf.Run(() => provider.Download(abTesting));

        Assert.Equal(("ОК", 1), (localization.GetString("LID_OK"), changes));
        // The total is the localization bundle alone: the map bundle is downloaded too but is not
        // part of the progress.
        Assert.Equal(new CollectionDownloadProgress(size, size), provider.GetProgress());
        Assert.Equal(["loc.bundle", "locmap.bundle"], Directory.GetFiles(_shelf.LocalDir).Select(Path.GetFileName).Order());
        // The new provider carries no progress over, yet the files already on disk spare it both
        // transfers. It still applies the strings, so the change count goes to 2 while each
        // request count stays at 1.
        await _shelf.Run(() => new AssetDownloadProvider(factory, checker, localization, localization).Download(abTesting));
        Assert.Equal((1, 1, 2), (_shelf.GetsOf("android/loc.bundle"), _shelf.GetsOf("android/locmap.bundle"), changes));
    }

    /// <summary>
    /// A base with or without its final slash must give the same folder. An empty platform name is
    /// not treated specially and leaves two slashes at the end.
    /// </summary>
    [Theory]
    [InlineData("https://cdn.example.com", "android", "https://cdn.example.com/liveops/assetbundles/android/")]
    [InlineData("https://cdn.example.com/", "android", "https://cdn.example.com/liveops/assetbundles/android/")]
    [InlineData("https://cdn.example.com/", "", "https://cdn.example.com/liveops/assetbundles//")]
    public async Task TheOnlineFolderIsTheBaseTheBundlesFolderAndThePlatform(string baseUrl, string platform, string expected)
    {
        var factory = new AssetDownloaderFactory(_shelf.Factory, null, new Platform(platform), _shelf.LocalDir, _shelf.ShippedDir);

        await _shelf.Run(() => factory.Initialize(baseUrl));
        // Kept because the second Initialize replaces the manager; the old one must be shut down
        // and not left running beside the new one.
        var first = factory.assetManager;
        await _shelf.Run(() => factory.Initialize(baseUrl));

        Assert.Equal(expected, factory.assetManager.onlineDir);
        Assert.True(first.isShutdown);
    }

    [Fact]
    public async Task WithoutTheBaseUrlTheStepFailsBeforeBuildingAnything()
    {
        var factory = new AssetDownloaderFactory(_shelf.Factory, null, new Platform("android"), _shelf.LocalDir, _shelf.ShippedDir);
        var localization = new Localization(Locales.Parse("ru_RU"), new FakeSource().With("ru_RU", ("LID_OK", "OK")));
        var provider = new AssetDownloadProvider(factory, new LocalizationContentChecker(new Platform("android"), MapPath), localization, localization);

        // The dictionary is empty, so looking up the base address fails. That must come before the
        // factory is touched, as the last check shows.
        await Assert.ThrowsAsync<KeyNotFoundException>(() => provider.Download(new Dictionary<string, string>()));

        Assert.False(factory.isInitialized);
    }
}
