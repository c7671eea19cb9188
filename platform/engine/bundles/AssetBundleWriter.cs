/*
 * Packs a tree of asset sources into a zip held in memory. Write passes each top-level source to
 * Add, which stores the bytes under the next free number, recurses into the sub-assets and returns
 * the manifest node describing them. One counter is passed by reference through the whole walk, so
 * entry names do not collide.
 */
using System.IO.Compression;
using System.Text.Json;

namespace Platform.Engine;

/// <summary>Writes bundles: a zip of numbered entries and the manifest that names them. Equal sources give equal bytes.</summary>
public static class AssetBundleWriter
{
    /// <summary>
    /// Stamped on each entry, since the clock's time would make equal sources give different bytes.
    /// </summary>
    private static readonly DateTimeOffset FixedTime = new(2000, 1, 1, 0, 0, 0, TimeSpan.Zero);

    public static byte[] Write(IEnumerable<BundleAssetSource> assets)
    {
        using var buffer = new MemoryStream();
        // Disposing the archive writes the zip's directory, so this block must end before the
        // buffer is read.
        using (var archive = new ZipArchive(buffer, ZipArchiveMode.Create, leaveOpen: true))
        {
            var manifest = new BundleManifest();
            var count = 0;
            foreach (var asset in assets)
            {
                manifest.assets.Add(Add(archive, asset, ref count));
            }

            WriteEntry(archive, BundleManifest.EntryName, JsonSerializer.SerializeToUtf8Bytes(manifest, BundleManifest.Json));
        }

        return buffer.ToArray();
    }

    private static BundleManifestAsset Add(ZipArchive archive, BundleAssetSource asset, ref int count)
    {
        // Numbered before its sub-assets: a first asset with two of them takes assets/0, they take
        // 1 and 2, and the next asset takes 3.
        var entry = "assets/" + count++;
        WriteEntry(archive, entry, asset.Bytes);
        var written = new BundleManifestAsset { name = asset.Name, entry = entry, type = asset.Type };
        if (asset.SubAssets is { } subAssets)
        {
            written.subAssets = [];
            foreach (var sub in subAssets)
            {
                written.subAssets.Add(Add(archive, sub, ref count));
            }
        }

        return written;
    }

    private static void WriteEntry(ZipArchive archive, string name, byte[] bytes)
    {
        var entry = archive.CreateEntry(name, CompressionLevel.Optimal);
        // Must precede Open: an archive in create mode refuses a new time once the entry has been
        // opened for writing.
        entry.LastWriteTime = FixedTime;
        using var stream = entry.Open();
        stream.Write(bytes);
    }
}
