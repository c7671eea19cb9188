/*
 * Writes asset bundles in memory with AssetBundleWriter, reads them back through AssetBundle, and
 * checks lookup, typed decoding, caching, repeatable output and the refusal of damaged input. Most
 * tests share one bundle, Written, with two notes, the first carrying two sub-assets. Damaged
 * bundles come from altering a copy of Written or from building small zip archives by hand with
 * Zip and Manifest.
 */
using System.IO.Compression;
using System.Text;

namespace Platform.Engine.Tests.Bundles;

public sealed class AssetBundleTests
{
    /// <summary>
    /// Bundles refer to this type by its simple name: NoteAsset takes it from nameof, while
    /// Manifest has it as literal text that a rename would not reach.
    /// </summary>
    public sealed class Note
    {
        public string text = "";
    }

    public sealed class Other
    {
        public int value;
    }

    /// <summary>
    /// The text is pasted into JSON unescaped, so it must hold no quotes or backslashes.
    /// </summary>
    private static BundleAssetSource NoteAsset(string name, string text, IReadOnlyList<BundleAssetSource>? subAssets = null) =>
        new(name, nameof(Note), Encoding.UTF8.GetBytes($"{{\"text\":\"{text}\"}}"), subAssets);

    /// <summary>
    /// Shared by the tests and never to be changed in place; Corrupted works on a clone.
    /// </summary>
    private static readonly byte[] Written = AssetBundleWriter.Write(
    [
        NoteAsset("Assets/a.asset", "A", [NoteAsset("Assets/a.asset/sub", "A1"), new BundleAssetSource("Assets/a.asset/other", nameof(Other), "{\"value\":7}"u8.ToArray())]),
        NoteAsset("Assets/b.asset", "B"),
    ]);

    [Fact]
    public void AssetsLoadByNameAndTypeAndSubAssetsOnlyOfTheAskedType()
    {
        var bundle = AssetBundle.FromBytes(Written, "test.bundle");

        Assert.Equal("A", bundle.LoadAsset<Note>("Assets/a.asset")!.text);
        // A second load returns the same object, not a new decoding of the bytes.
        Assert.Same(bundle.LoadAsset<Note>("Assets/a.asset"), bundle.LoadAsset<Note>("Assets/a.asset"));
        // The main asset is a Note. A sub-asset of type Other exists under it but is not used in
        // its place.
        Assert.Null(bundle.LoadAsset<Other>("Assets/a.asset"));
        Assert.Null(bundle.LoadAsset<Note>("Assets/missing.asset"));
        // Sub-assets are left out here: A1 is a Note as well but does not appear.
        Assert.Equal(["A", "B"], bundle.LoadAllAssets<Note>().Select(n => n.text));
        Assert.Equal(["A", "A1"], bundle.LoadAssetWithSubAssets<Note>("Assets/a.asset")!.Select(n => n.text));
        // The main asset is filtered by type too, so only the sub-asset comes back.
        Assert.Equal([7], bundle.LoadAssetWithSubAssets<Other>("Assets/a.asset")!.Select(o => o.value));
        Assert.Null(bundle.LoadAssetWithSubAssets<Note>("Assets/missing.asset"));
        // After unloading, even an asset that was loaded before can no longer be asked for.
        bundle.Unload(true);
        Assert.Throws<InvalidOperationException>(() => bundle.LoadAsset<Note>("Assets/a.asset"));
    }

    [Fact]
    public void SpritesAndAtlasesTakeTheirTextureFromTheBundle()
    {
        // The last sprite names a texture the bundle does not have. Opening the bundle still
        // succeeds, and the error comes only when that sprite is loaded.
        var bundle = AssetBundle.FromBytes(AssetBundleWriter.Write(
        [
            new BundleAssetSource("Assets/ui.png", nameof(Texture2D), ContentFiles.PngHeader(64, 32)),
            new BundleAssetSource("Assets/star.sprite", nameof(Sprite), "{\"texture\":\"Assets/ui.png\",\"rect\":[0,0,16,16]}"u8.ToArray()),
            new BundleAssetSource("Assets/icons.spriteatlas", nameof(SpriteAtlas), "{\"texture\":\"Assets/ui.png\",\"sprites\":[{\"name\":\"a\"},{\"name\":\"b\"}]}"u8.ToArray()),
            new BundleAssetSource("Assets/broken.sprite", nameof(Sprite), "{\"texture\":\"Assets/none.png\"}"u8.ToArray()),
        ]), "ui.bundle");

        var star = bundle.LoadAsset<Sprite>("Assets/star.sprite")!;

        // The texture is stored as Texture2D and asked for by its base type; the sprite holds that
        // very object, not a second copy.
        Assert.Same(bundle.LoadAsset<Texture>("Assets/ui.png"), star.texture);
        Assert.Equal(16, star.rect.width);
        Assert.Equal(2, bundle.LoadAsset<SpriteAtlas>("Assets/icons.spriteatlas")!.spriteCount);
        Assert.Throws<ResourceFormatException>(() => bundle.LoadAsset<Sprite>("Assets/broken.sprite"));
    }

    [Fact]
    public void SoundsDecodeByTheirNamesExtension()
    {
        using var wav = new MemoryStream();
        // The writer must be disposed before the bytes are taken, because it completes the sizes
        // in the WAV header then. ToArray still works on a closed MemoryStream.
        using (var writer = new NAudio.Wave.WaveFileWriter(wav, new NAudio.Wave.WaveFormat(22050, 16, 1)))
        {
            writer.WriteSamples([0.5f, -0.25f], 0, 2);
        }

        var bundle = AssetBundle.FromBytes(AssetBundleWriter.Write([new BundleAssetSource("Assets/Sounds/click.wav", nameof(AudioClip), wav.ToArray())]), "sounds.bundle");

        var clip = bundle.LoadAsset<AudioClip>("Assets/Sounds/click.wav")!;
        // The clip's name is the asset name without folder and extension.
        Assert.Equal(("click", 1, 22050, 2), (clip.name, clip.channels, clip.frequency, clip.samples));
    }

    /// <summary>
    /// The sources are built anew, so equality rests on their content. Anything in the output that
    /// differs between two writes would break this.
    /// </summary>
    [Fact]
    public void EqualSourcesGiveEqualBytes() =>
        Assert.Equal(Written, AssetBundleWriter.Write([NoteAsset("Assets/a.asset", "A", [NoteAsset("Assets/a.asset/sub", "A1"), new BundleAssetSource("Assets/a.asset/other", nameof(Other), "{\"value\":7}"u8.ToArray())]), NoteAsset("Assets/b.asset", "B")]));

    /// <summary>
    /// Each label doubles as the bundle name, which the test then looks for in the error message.
    /// Cutting the bundle in half loses the zip directory at its end. The hand-made archives are
    /// readable zips whose manifest is absent, cut off, or points to an entry that climbs out, is
    /// rooted or does not exist.
    /// </summary>
    public static TheoryData<string, byte[]> BadBundles() => new()
    {
        { "truncated", Written[..(Written.Length / 2)] },
        { "corrupted", Corrupted() },
        { "not a zip", "plain text"u8.ToArray() },
        { "no manifest", Zip(("assets/0", "{}")) },
        { "entry outside", Zip((BundleManifest.EntryName, Manifest("../../outside.json")), ("assets/0", "{}")) },
        { "rooted entry", Zip((BundleManifest.EntryName, Manifest("/etc/passwd"))) },
        { "missing entry", Zip((BundleManifest.EntryName, Manifest("assets/9"))) },
        { "broken manifest", Zip((BundleManifest.EntryName, "{\"assets\": [")) },
    };

    [Theory]
    [MemberData(nameof(BadBundles))]
    public void ABadBundleFailsWithTheFormatError(string what, byte[] bytes)
    {
        // Assert.Throws wants exactly this type, so a raw zip or JSON exception that gets through
        // the loader fails the test.
        var error = Assert.Throws<AssetBundleFormatException>(() => AssetBundle.FromBytes(bytes, what));
        Assert.Contains(what, error.Message);
    }

    [Fact]
    public async Task AFileLoadsAsynchronouslyAMissingOneYieldsNothingAndAnOversizedOneFails()
    {
        var folder = Directory.CreateTempSubdirectory("bundle-test-").FullName;
        try
        {
            var path = Path.Combine(folder, "b.bundle");
            await File.WriteAllBytesAsync(path, Written);

            var bundle = await AssetBundle.LoadFromFileAsync(path);

            Assert.Equal(["Assets/a.asset", "Assets/b.asset"], bundle!.GetAllAssetNames());
            Assert.Null(await AssetBundle.LoadFromFileAsync(Path.Combine(folder, "none.bundle")));
            // One byte below the real size, the closest limit that must still refuse the file.
            var file = await Assert.ThrowsAsync<AssetBundleFormatException>(() => AssetBundle.LoadFromFileAsync(path, maxFileSize: Written.Length - 1));
            // Even the smallest asset in the bundle, {"value":7}, takes 11 bytes.
            var entry = await Assert.ThrowsAsync<AssetBundleFormatException>(() => AssetBundle.LoadFromFileAsync(path, maxEntrySize: 10));
            Assert.Contains("larger than " + (Written.Length - 1) + " bytes", file.Message);
            Assert.Contains("larger than 10 bytes", entry.Message);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    // Flips bytes in the middle of the compressed data of the first entry.
    private static byte[] Corrupted()
    {
        var bytes = (byte[])Written.Clone();
        for (var i = 40; i < 60; i++)
        {
            // XOR with a non-zero value is certain to change the byte, where writing a fixed value
            // could leave it as it was.
            bytes[i] ^= 0x5A;
        }

        return bytes;
    }

    private static string Manifest(string entry) => $"{{\"assets\":[{{\"name\":\"x\",\"entry\":\"{entry}\",\"type\":\"Note\"}}]}}";

    private static byte[] Zip(params (string Name, string Text)[] entries)
    {
        using var buffer = new MemoryStream();
        // The archive writes its directory when disposed, so it has to be closed before ToArray;
        // leaveOpen keeps the buffer usable after that.
        using (var archive = new ZipArchive(buffer, ZipArchiveMode.Create, leaveOpen: true))
        {
            foreach (var (name, text) in entries)
            {
                // Closed at the end of each round, since an archive in Create mode allows only one
                // entry open for writing at a time.
                using var stream = archive.CreateEntry(name).Open();
                stream.Write(Encoding.UTF8.GetBytes(text));
            }
        }

        return buffer.ToArray();
    }
}
