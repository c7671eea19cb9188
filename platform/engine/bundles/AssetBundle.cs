using System.IO.Compression;
using System.Text;
using System.Text.Json;

namespace Platform.Engine;

/// <summary>
/// A loaded bundle: our zip archive of named assets with a manifest (see <see cref="AssetBundleWriter"/>): PNG
/// textures, sprites and atlases (their documents naming a texture of the bundle), WAV and OGG audio clips (the
/// asset name's extension tells which), object templates and data assets. Assets are decoded on first load and kept until the bundle is unloaded.
/// </summary>
public sealed class AssetBundle
{
    /// <summary>The largest bundle file that is read by default.</summary>
    public const long MaxFileSize = 256L * 1024 * 1024;

    /// <summary>The largest unpacked entry that is read by default.</summary>
    public const long MaxEntrySize = 64L * 1024 * 1024;

    private static readonly HashSet<string> EngineKinds = [nameof(Texture2D), nameof(ObjectTemplate), nameof(Sprite), nameof(SpriteAtlas), nameof(AudioClip)];

    private readonly IReadOnlyList<BundleManifestAsset> _assets;
    private readonly IReadOnlyDictionary<string, byte[]> _entries;
    private readonly Dictionary<string, object> _loaded = new(StringComparer.Ordinal);

    private AssetBundle(string name, IReadOnlyList<BundleManifestAsset> assets, IReadOnlyDictionary<string, byte[]> entries)
    {
        this.name = name;
        _assets = assets;
        _entries = entries;
    }

    /// <summary>The bundle's file path.</summary>
    public string name { get; }

    public bool isUnloaded { get; private set; }

    /// <summary>
    /// Reads and checks the bundle at the path; null when there is no such file. A bad file fails with
    /// <see cref="AssetBundleFormatException"/>.
    /// </summary>
    public static async Task<AssetBundle?> LoadFromFileAsync(string path, long maxFileSize = MaxFileSize, long maxEntrySize = MaxEntrySize)
    {
        var file = new FileInfo(path);
        if (!file.Exists)
        {
            return null;
        }

        if (file.Length > maxFileSize)
        {
            throw new AssetBundleFormatException($"The asset bundle \"{path}\" is larger than {maxFileSize} bytes");
        }

        var bytes = await File.ReadAllBytesAsync(path);
        return await Task.Run(() => FromBytes(bytes, path, maxEntrySize));
    }

    /// <summary>Reads and checks a bundle held in memory; the name is used in errors.</summary>
    public static AssetBundle FromBytes(byte[] bytes, string name, long maxEntrySize = MaxEntrySize)
    {
        try
        {
            using var archive = new ZipArchive(new MemoryStream(bytes, writable: false), ZipArchiveMode.Read);
            var manifest = ReadManifest(archive, name, maxEntrySize);
            var entries = new Dictionary<string, byte[]>(StringComparer.Ordinal);
            foreach (var asset in Flatten(manifest.assets))
            {
                CheckAsset(asset, name);
                if (!entries.ContainsKey(asset.entry))
                {
                    entries[asset.entry] = ReadEntry(archive.GetEntry(asset.entry), asset.entry, name, maxEntrySize);
                }
            }

            return new AssetBundle(name, manifest.assets, entries);
        }
        catch (Exception e) when (e is InvalidDataException or JsonException or EndOfStreamException)
        {
            throw new AssetBundleFormatException($"The asset bundle \"{name}\" is truncated or corrupted: {e.Message}", e);
        }
    }

    /// <summary>The names of the bundle's assets, in manifest order.</summary>
    public string[] GetAllAssetNames() => _assets.Select(a => a.name).ToArray();

    /// <summary>Every asset of the type, in manifest order.</summary>
    public T[] LoadAllAssets<T>()
        where T : class => _assets.Where(a => Matches(a, typeof(T))).Select(Decode<T>).ToArray();

    /// <summary>The named asset of the type; null when the bundle has none.</summary>
    public T? LoadAsset<T>(string assetName)
        where T : class => _assets.FirstOrDefault(a => a.name == assetName && Matches(a, typeof(T))) is { } asset ? Decode<T>(asset) : null;

    /// <summary>The named asset and its sub-assets that are of the type; null when the bundle has no such asset.</summary>
    public T[]? LoadAssetWithSubAssets<T>(string assetName)
        where T : class
    {
        EnsureLoaded();
        if (_assets.FirstOrDefault(a => a.name == assetName) is not { } asset)
        {
            return null;
        }

        return new[] { asset }.Concat(asset.subAssets ?? []).Where(a => Matches(a, typeof(T))).Select(Decode<T>).ToArray();
    }

    /// <summary>As <see cref="LoadAsset{T}"/>, ending in a later frame.</summary>
    public async Task<T?> LoadAssetAsync<T>(string assetName)
        where T : class
    {
        await Task.Yield();
        return LoadAsset<T>(assetName);
    }

    /// <summary>As <see cref="LoadAssetWithSubAssets{T}"/>, ending in a later frame.</summary>
    public async Task<T[]?> LoadAssetWithSubAssetsAsync<T>(string assetName)
        where T : class
    {
        await Task.Yield();
        return LoadAssetWithSubAssets<T>(assetName);
    }

    /// <summary>Forgets the bundle and, when asked, every object loaded from it; later loads fail.</summary>
    public void Unload(bool unloadAllLoadedObjects)
    {
        isUnloaded = true;
        if (unloadAllLoadedObjects)
        {
            _loaded.Clear();
        }
    }

    private static BundleManifest ReadManifest(ZipArchive archive, string name, long maxEntrySize)
    {
        var bytes = ReadEntry(archive.GetEntry(BundleManifest.EntryName), BundleManifest.EntryName, name, maxEntrySize);
        return JsonSerializer.Deserialize<BundleManifest>(bytes, BundleManifest.Json)
            ?? throw new AssetBundleFormatException($"The asset bundle \"{name}\" has an empty manifest");
    }

    private static IEnumerable<BundleManifestAsset> Flatten(IEnumerable<BundleManifestAsset?>? assets) =>
        (assets ?? []).SelectMany(a => a is null ? [null!] : new[] { a }.Concat(Flatten(a.subAssets)));

    private static void CheckAsset(BundleManifestAsset? asset, string name)
    {
        if (asset is null || string.IsNullOrEmpty(asset.name) || string.IsNullOrEmpty(asset.type))
        {
            throw new AssetBundleFormatException($"The asset bundle \"{name}\" lists an asset without a name or type");
        }

        if (!BundleEntryNames.IsSafe(asset.entry) || asset.entry == BundleManifest.EntryName)
        {
            throw new AssetBundleFormatException($"The asset bundle \"{name}\" names the entry \"{asset.entry}\", which lies outside it");
        }
    }

    private static byte[] ReadEntry(ZipArchiveEntry? entry, string entryName, string name, long maxEntrySize)
    {
        if (entry is null)
        {
            throw new AssetBundleFormatException($"The asset bundle \"{name}\" lacks its entry \"{entryName}\"");
        }

        if (entry.Length > maxEntrySize)
        {
            throw TooLarge(entryName, name, maxEntrySize);
        }

        using var stream = entry.Open();
        using var copy = new MemoryStream();
        // The header's size may lie: never unpack more than the limit.
        var buffer = new byte[81920];
        int read;
        while ((read = stream.Read(buffer)) > 0)
        {
            if (copy.Length + read > maxEntrySize)
            {
                throw TooLarge(entryName, name, maxEntrySize);
            }

            copy.Write(buffer, 0, read);
        }

        return copy.ToArray();
    }

    private static AssetBundleFormatException TooLarge(string entryName, string name, long maxEntrySize) =>
        new($"The entry \"{entryName}\" of the asset bundle \"{name}\" is larger than {maxEntrySize} bytes");

    private static bool Matches(BundleManifestAsset asset, Type type) => asset.type switch
    {
        nameof(Texture2D) => type.IsAssignableFrom(typeof(Texture2D)),
        nameof(ObjectTemplate) => type.IsAssignableFrom(typeof(ObjectTemplate)),
        nameof(Sprite) => type.IsAssignableFrom(typeof(Sprite)),
        nameof(SpriteAtlas) => type.IsAssignableFrom(typeof(SpriteAtlas)),
        nameof(AudioClip) => type.IsAssignableFrom(typeof(AudioClip)),
        _ => type.Name == asset.type || type.FullName == asset.type,
    };

    private T Decode<T>(BundleManifestAsset asset)
        where T : class
    {
        EnsureLoaded();
        // Engine kinds decode to one object whatever base type is asked; data assets to the asked type.
        var key = asset.entry + "|" + (EngineKinds.Contains(asset.type) ? asset.type : typeof(T).FullName);
        if (!_loaded.TryGetValue(key, out var loaded))
        {
            loaded = Decode(asset, typeof(T));
            _loaded[key] = loaded;
        }

        return (T)loaded;
    }

    private object Decode(BundleManifestAsset asset, Type type)
    {
        var bytes = _entries[asset.entry];
        return asset.type switch
        {
            nameof(Texture2D) => Texture2D.FromPng(Path.GetFileNameWithoutExtension(asset.name), bytes),
            nameof(ObjectTemplate) => ObjectTemplate.Parse(Encoding.UTF8.GetString(bytes), asset.name),
            nameof(Sprite) => ResourceImporter.MakeSprite(Document(asset), TextureOf(Document(asset), asset.name), asset.name),
            nameof(SpriteAtlas) => ResourceImporter.MakeAtlas(Document(asset), TextureOf(Document(asset), asset.name), asset.name),
            nameof(AudioClip) => AudioClipDecoder.Decode(Path.GetFileNameWithoutExtension(asset.name), asset.name, () => new MemoryStream(bytes, writable: false)),
            _ => DataAssets.Parse(Encoding.UTF8.GetString(bytes), type, asset.name),
        };
    }

    private SpriteDocument Document(BundleManifestAsset asset) => DataAssets.Parse<SpriteDocument>(Encoding.UTF8.GetString(_entries[asset.entry]), asset.name);

    // A sprite's or atlas's texture is another asset of the same bundle, named by the document.
    private Texture2D TextureOf(SpriteDocument document, string name) =>
        (document.texture is null ? null : LoadAsset<Texture2D>(document.texture))
            ?? throw new ResourceFormatException($"Sprite \"{name}\" names no texture of its bundle: \"{document.texture}\"");

    private void EnsureLoaded()
    {
        if (isUnloaded)
        {
            throw new InvalidOperationException($"The asset bundle \"{name}\" has been unloaded");
        }
    }
}
