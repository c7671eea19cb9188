/*
 * Checks how DLCLocalizationSource turns the asset path of a locale map into language tables held
 * in bundles. A test puts a map and language files into FakeBundles, asks the source for a locale,
 * and compares the entries or the failure. The source looks up the map, picks the best entry for
 * the locale and loads the file that entry names from the map's folder.
 */
using Orn.Localization;
using Trn.Zun;

namespace Game.Tests.Content.L10n;

public class DLCLocalizationSourceTests
{
    private const string MapPath = "Assets/Localization/Resources/LocaleMap.asset";

    private readonly FakeBundles _bundles = new() { Loaded = true };

    /// <summary>
    /// The backslash form must find the same assets, because the fake stores them only under
    /// forward slashes.
    /// </summary>
    [Theory]
    [InlineData(MapPath)]
    [InlineData("Assets\\Localization\\Resources\\LocaleMap.asset")]
    public void Language_files_are_the_bundle_assets_beside_the_map_with_the_asset_extension(string mapPath)
    {
        // For ru_RU the first entry scores 1055 and the catch-all 555, so Russian is chosen
        // although both entries match.
        _bundles.Assets[MapPath] = Locales.Map(("ru-*_*", "Russian"), ("*-*_*", "English"));
        _bundles.Assets["Assets/Localization/Resources/Russian.asset"] = Locales.File(("LID_OK", "ОК"));
        var source = new DLCLocalizationSource(mapPath, _bundles);

        Assert.Equal("ОК", Assert.Single(source.GetEntriesForLocale(Locales.Parse("ru_RU"))).value);
        Assert.Equal("Russian", source.localizationResourceName);
    }

    [Fact]
    public void A_map_or_language_file_the_bundles_lack_fails_with_its_asset_path()
    {
        var source = new DLCLocalizationSource(MapPath, _bundles);

        var noMap = Assert.Throws<FailedToLoadLocaleMapException>(() => source.GetEntriesForLocale(Locales.Parse("en")));
        // The same source is asked again after the map appears, so the first failure must not be
        // remembered; the second call gets past the map and stops at the language file.
        _bundles.Assets[MapPath] = Locales.Map(("en", "English"));
        var noFile = Assert.Throws<FailedToLoadLocaleMapException>(() => source.GetEntriesForLocale(Locales.Parse("en")));

        Assert.Equal("Failed to load LocaleMap from dlc, path: " + MapPath, noMap.Message);
        Assert.Equal("Failed to load LocalizationDataContainer from dlc, path: Assets/Localization/Resources/English.asset", noFile.Message);
    }
}
