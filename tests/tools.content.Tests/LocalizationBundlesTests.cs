/*
 * Packs the repository's assets into an output folder and inspects the localization bundles there.
 * A map bundle names the data bundle, its size and its assets, so the first test reads the map and
 * follows it to the language tables. The others compare two independent packs byte for byte, and
 * pack again over a folder holding leftovers.
 */
using Orn.Localization;
using Platform.Engine;
using Trn.AssetManager;

namespace Content.Tests;

public class LocalizationBundlesTests
{
    [Fact]
    public async Task The_pack_writes_a_map_bundle_whose_localization_set_lists_every_language_table_in_a_bundle_of_the_given_size()
    {
        using var pack = await PackRun.Of(PackRun.RepositoryAssets);
        Assert.Equal(0, pack.ExitCode);
        var folder = Path.Combine(pack.OutFolder, LocalizationBundles.Folder);
        // Exactly one map may exist, as its name varies and is found by pattern.
        var mapFile = Assert.Single(Directory.GetFiles(folder, "localization_map_*.bundle"));

        var map = Assert.Single(AssetBundle.FromBytes(File.ReadAllBytes(mapFile), mapFile).LoadAllAssets<ResourceMapContainer>()).map!;
        var bundleData = Assert.Single(map.bundles);
        var bundleBytes = File.ReadAllBytes(Path.Combine(folder, bundleData.fileName));
        var bundle = AssetBundle.FromBytes(bundleBytes, bundleData.fileName);

        // The size in the map must be the file's real length in bytes.
        Assert.Equal(bundleBytes.Length, bundleData.downloadSize);
        Assert.Equal(map.assets.Select(a => a.name), map.GetAllAssetsInSet("LOCALIZATION"));
        var localeMap = bundle.LoadAsset<LocaleMap>(LocalizationBundles.LocaleMapAsset)!;
        Assert.All(
            localeMap.localeMap!.Select(pair => "Assets/Localization/Resources/" + pair.file + ".asset"),
            table => Assert.NotEmpty(bundle.LoadAsset<LocalizationDataContainer>(table)!.localizationData!.entries!));
    }

    [Fact]
    public async Task Packing_twice_names_and_writes_the_bundles_alike()
    {
        using var first = await PackRun.Of(PackRun.RepositoryAssets);
        using var second = await PackRun.Of(PackRun.RepositoryAssets);

        var files = Directory.GetFiles(Path.Combine(first.OutFolder, LocalizationBundles.Folder)).Select(Path.GetFileName).Order().ToList();
        // The map bundle and the data bundle; the count also keeps the comparison below from
        // running on nothing.
        Assert.Equal(2, files.Count);
        Assert.All(files, name => Assert.Equal(first.Read(LocalizationBundles.Folder + "/" + name), second.Read(LocalizationBundles.Folder + "/" + name)));
    }

    [Fact]
    public async Task Packing_over_an_earlier_pack_leaves_only_this_packs_localization_bundles()
    {
        using var pack = await PackRun.Of(PackRun.RepositoryAssets);
        var folder = Path.Combine(pack.OutFolder, LocalizationBundles.Folder);
        var current = Directory.GetFiles(folder).Select(Path.GetFileName).Order().ToList();
        // Two planted files follow the pack's own naming and must disappear, while the third does
        // not and must survive.
        File.WriteAllBytes(Path.Combine(folder, "localization_0123456789abcdef.bundle"), [1]);
        File.WriteAllBytes(Path.Combine(folder, "localization_map_0123456789abcdef.bundle"), [2]);
        File.WriteAllBytes(Path.Combine(folder, "other.bundle"), [3]);

        await pack.Pack(PackRun.RepositoryAssets);

        Assert.Equal(0, pack.ExitCode);
        // Unchanged sources give unchanged names, so the earlier list still holds; the extra name
        // sorts after the localization ones.
        Assert.Equal([.. current, "other.bundle"], Directory.GetFiles(folder).Select(Path.GetFileName).Order());
    }
}
