using System.Text;
using System.Text.Json;
using Game.TestServer;
using Game.Tests.Content.Files;
using Platform.Engine;
using Trn.AssetManager;
using Trn.DownloadableFiles;

namespace Game.Tests.Content.Bundles;

/// <summary>
/// Bundles and map bundles in our format, published on the test server under the online folder of the platform
/// "", with a local bundle folder, a shipped folder and a run time to drive the asset manager.
/// </summary>
public sealed class BundleShelf : IDisposable
{
    public const string Prefix = "liveops/assetbundles/";

    private static int _names;

    public BundleShelf(TestGameServer server)
    {
        Server = server;
        // Every shelf publishes under its own folder of the shared server.
        Folder = "shelf" + Interlocked.Increment(ref _names);
        Factory = new WebRequestDownloadableFilesFactory(Work.Db, Transport.EngineLoop.RequestLimit);
    }

    public TestGameServer Server { get; }

    public FilesWorkspace Work { get; } = new();

    public string Folder { get; }

    public IDownloadableFilesFactory Factory { get; }

    public string CdnBase => Server.BaseUrl.AbsoluteUri + "files/" + Folder;

    public string OnlineDir => CdnBase + "/" + Prefix + "/";

    public string LocalDir => Path.Combine(Work.Folder, "AssetsBundles");

    public string ShippedDir => Path.Combine(Work.Folder, "StreamingAssets");

    public int GetsOf(string fileName) => Server.Files.GetsOf(Folder + "/" + Prefix + fileName);

    public static byte[] Bundle(params (string Name, string Text)[] notes) =>
        AssetBundleWriter.Write(notes.Select(n => new BundleAssetSource(n.Name, nameof(Note), Encoding.UTF8.GetBytes(JsonSerializer.Serialize(new { text = n.Text })))));

    public static byte[] MapBundle(params ResourceMap[] maps) =>
        AssetBundleWriter.Write(maps.Select(m => new BundleAssetSource(
            ResourceMapContainer.DEFAULT_ASSET_PATH,
            nameof(ResourceMapContainer),
            JsonSerializer.SerializeToUtf8Bytes(new ResourceMapContainer { map = m }, new JsonSerializerOptions { IncludeFields = true }))));

    /// <summary>A map whose bundle i holds the asset "asset-i" in the set "S", each with its file and dependencies.</summary>
    public static ResourceMap Map(params (string FileName, long Size, int[] Dependencies)[] bundles) => new(
        [new SetData("S", Enumerable.Range(0, bundles.Length))],
        bundles.Select((_, i) => new AssetData("asset-" + bundles[i].FileName, i)),
        bundles.Select(b => new BundleData(b.FileName, b.FileName, b.Size, b.Size, b.Dependencies)),
        "hash");

    public void Publish(string fileName, byte[] bytes, TimeSpan stall = default) =>
        Server.Files.Put(Folder + "/" + Prefix + fileName, new ServedFile(bytes, StallBeforeBody: stall));

    /// <summary>Publishes a bundle holding "asset-" + its name with the text of its name.</summary>
    public byte[] PublishBundle(string fileName, TimeSpan stall = default)
    {
        var bytes = Bundle(("asset-" + fileName, fileName));
        Publish(fileName, bytes, stall);
        return bytes;
    }

    public AssetManager NewManager(string[]? shipped = null, IFallbackAssetLoader? fallback = null) =>
        Work.Loop.OnMain(() => new AssetManager(OnlineDir, ShippedDir, LocalDir, Factory, shipped, fallback));

    public Task Run(Func<Task> start) => Work.Loop.Run(start);

    public Task<T> Run<T>(Func<Task<T>> start) => Work.Loop.Run(start);

    public void Dispose() => Work.Dispose();
}
