using System.Security.Cryptography;
using System.Text.Json;
using Orn.Localization;
using Platform.Engine;
using Trn.AssetManager;

namespace Content;

/// <summary>
/// Packs the localization content as asset bundles: one bundle with the locale map and its language tables under
/// their bundle paths, and a map bundle whose resource map lists them in the set "LOCALIZATION". Both files are
/// named after their content, so a change is published under a new name.
/// </summary>
public static class LocalizationBundles
{
    /// <summary>The folder of the packed bundles, as a resource path.</summary>
    public const string Folder = "AssetBundles";

    /// <summary>The bundle path of the locale map; its language tables lie beside it.</summary>
    public const string LocaleMapAsset = "Assets/Localization/Resources/LocaleMap.asset";

    private const string LocaleMapResource = "LocaleMap";
    private const string BundlePrefix = "localization_";
    private static readonly JsonSerializerOptions Json = new() { IncludeFields = true };

    /// <summary>
    /// The written files, the map bundle's name first; null for sources without a locale map. Localization bundles of
    /// earlier packs in the folder are deleted, so the folder holds what these sources give.
    /// </summary>
    public static (string MapBundle, string Bundle)? Write(ResourceStore assets, string outFolder)
    {
        var folder = Path.Combine(outFolder, Folder);
        (string MapBundle, string Bundle)? written = assets.LoadBytes(LocaleMapResource) is { } localeMap ? WriteBundles(assets, localeMap, folder) : null;
        DeleteEarlierBundles(folder, written);
        return written;
    }

    private static (string MapBundle, string Bundle) WriteBundles(ResourceStore assets, byte[] localeMap, string folder)
    {
        var sources = Sources(assets, localeMap);
        var bundle = AssetBundleWriter.Write(sources);
        var bundleName = BundlePrefix + Hash(bundle) + ".bundle";
        var map = new ResourceMap(
            [new SetData(Trn.Zun.LocalizationContentChecker.LocalizationTag, Enumerable.Range(0, sources.Count))],
            sources.Select(s => new AssetData(s.Name, 0)),
            [new BundleData("localization", bundleName, bundle.Length, bundle.Length, [])],
            Hash(bundle));
        var container = new ResourceMapContainer { map = map };
        var mapBundle = AssetBundleWriter.Write([new BundleAssetSource(ResourceMapContainer.DEFAULT_ASSET_PATH, nameof(ResourceMapContainer), JsonSerializer.SerializeToUtf8Bytes(container, Json))]);
        var mapName = BundlePrefix + "map_" + Hash(mapBundle) + ".bundle";
        PackCommand.Write(Path.Combine(folder, bundleName), bundle);
        PackCommand.Write(Path.Combine(folder, mapName), mapBundle);
        return (mapName, bundleName);
    }

    /// <summary>Each pack names its bundles after their content, so an earlier pack's stay beside them unless deleted.</summary>
    private static void DeleteEarlierBundles(string folder, (string MapBundle, string Bundle)? written)
    {
        if (!Directory.Exists(folder))
        {
            return;
        }

        foreach (var file in Directory.GetFiles(folder, BundlePrefix + "*.bundle"))
        {
            var name = Path.GetFileName(file);
            if (written is not var (map, bundle) || (name != map && name != bundle))
            {
                File.Delete(file);
            }
        }
    }

    private static List<BundleAssetSource> Sources(ResourceStore assets, byte[] localeMap)
    {
        var files = (DataAssets.Parse<LocaleMap>(System.Text.Encoding.UTF8.GetString(localeMap), LocaleMapResource).localeMap ?? [])
            .Select(pair => pair.file)
            .Distinct(StringComparer.Ordinal)
            .ToList();
        var sources = new List<BundleAssetSource> { new(LocaleMapAsset, nameof(LocaleMap), localeMap) };
        foreach (var file in files)
        {
            var table = assets.LoadBytes(file) ?? throw new DataAssetException($"Data asset \"{file}\" not found");
            sources.Add(new BundleAssetSource(LocaleMapAsset[..(LocaleMapAsset.LastIndexOf('/') + 1)] + file + ".asset", nameof(LocalizationDataContainer), table));
        }

        return sources;
    }

    private static string Hash(byte[] bytes) => Convert.ToHexStringLower(SHA256.HashData(bytes))[..16];
}
