/*
 * Checks the downloader that queues requests for bundle collections by priority and position and
 * runs them on an asset manager. Each test publishes bundles and a map on the test server,
 * registers the map and then drives the runtime's loop by hand: Step advances frames so that
 * states can be seen in mid-transfer, while Pump and Run carry a task to its end. Bundle states
 * show who is running, and the server's request counts show what was really transferred.
 */
using Game.Tests.Transport;
using Trn.AssetManager;

namespace Game.Tests.Content.Bundles;

public sealed class AssetDownloaderTests(ServerFixture fixture) : IClassFixture<ServerFixture>, IDisposable
{
    /// <summary>
    /// Long enough for a test to see a bundle in the Downloading state and act on it before the
    /// body arrives.
    /// </summary>
    private static readonly TimeSpan Stall = TimeSpan.FromMilliseconds(1500);

    private readonly BundleShelf _shelf = new(fixture.Server);

    public void Dispose() => _shelf.Dispose();

    /// <summary>A registered map of the bundles, the slow ones stalled before their bodies, and a downloader over it.</summary>
    private async Task<AssetDownloader> Downloader(string[] names, string[]? slow = null, ResourceMap? map = null, IFallbackAssetLoader? fallback = null)
    {
        // Bundles get their map index from their place in names, so Of(1) means the second name.
        // Sizes come from the published bytes, which keeps the map in step with the server.
        var sizes = names.Select(n => (n, (long)_shelf.PublishBundle(n, slow?.Contains(n) == true ? Stall : default).Length, Array.Empty<int>())).ToArray();
        _shelf.Publish("map.bundle", BundleShelf.MapBundle(map ?? BundleShelf.Map(sizes)));
        var manager = _shelf.NewManager(fallback: fallback);
        // The map has to be registered before the downloader is used, since indexes and asset
        // names are resolved through it.
        await _shelf.Run(() => manager.AddResourceMap("map.bundle", CancellationToken.None));
        return _shelf.Work.Loop.OnMain(() => new AssetDownloader(manager));
    }

    /// <summary>
    /// Only the bundle indexes are filled in; the other two lists are not needed for plain
    /// downloads.
    /// </summary>
    private static AssetCollection Of(params int[] bundles) => new([], [], bundles);

    /// <summary>
    /// Starts the request on the main thread and hands back its unfinished task, so a test can look
    /// at the queue and states before pumping it.
    /// </summary>
    private Task Queue(AssetDownloader downloader, AssetCollection collection, QueuePriority priority, QueuePosition position = QueuePosition.Tail, CancellationToken token = default) =>
        _shelf.Work.Loop.OnMain(() => downloader.DownloadCollection(collection, priority, position, token));

    [Fact]
    public async Task AnImmediateRequestStopsTheNormalOneWhichThenDownloadsItsStoppedBundleAnew()
    {
        var downloader = await Downloader(["b0", "b1", "b2"], slow: ["b1", "b2"]);
        var manager = downloader.manager;
        var normal = Queue(downloader, Of(1, 2), QueuePriority.Normal);
        _shelf.Work.Loop.Step();
        Assert.Equal((BundleState.Downloading, BundleState.Downloading), (manager.bundles[1].state, manager.bundles[2].state));

        // Bundle 2 is wanted by both requests. The urgent one stops the transfer of bundle 1,
        // which falls back to Online, but bundle 2 goes on downloading.
        var immediate = Queue(downloader, Of(2), QueuePriority.Immediate, QueuePosition.Head);
        _shelf.Work.Loop.StepUntil(() => manager.bundles[1].state == BundleState.Online);

        Assert.Equal(BundleState.Downloading, manager.bundles[2].state);
        await _shelf.Work.Loop.Pump(immediate);
        await _shelf.Work.Loop.Pump(normal);
        // Bundle 1 was requested twice, once before the stop and once after. Bundle 2 was
        // requested once, as its transfer served both requests.
        Assert.Equal((2, 1), (_shelf.GetsOf("b1"), _shelf.GetsOf("b2")));
        Assert.True(downloader.IsCollectionDownloaded(Of(1, 2)));
    }

    [Fact]
    public async Task NormalRequestsRunOneAtATimeUnlessQueuedAtTheHeadAndACancelledEntryLeavesTheQueue()
    {
        var downloader = await Downloader(["b0", "b1", "b2"], slow: ["b0", "b1", "b2"]);
        var manager = downloader.manager;
        var first = Queue(downloader, Of(0), QueuePriority.Normal);
        var second = Queue(downloader, Of(1), QueuePriority.Normal);
        _shelf.Work.Loop.Step(2);
        // Two frames are enough for a second normal request to begin if it were allowed to.
        // Unknown shows that its bundle has not even been looked at.
        Assert.Equal((BundleState.Downloading, BundleState.Unknown), (manager.bundles[0].state, manager.bundles[1].state));

        // The head position lets this request start beside the first one, ahead of the second,
        // which was queued earlier.
        var head = Queue(downloader, Of(2), QueuePriority.Normal, QueuePosition.Head);
        _shelf.Work.Loop.Step();
        Assert.Equal(BundleState.Downloading, manager.bundles[2].state);
        // The queue entry is found by the task the caller was given; cancelling it ends that task
        // and takes the entry out.
        downloader.downloadQueue.Single(e => e.task == second).Cancel();

        await Assert.ThrowsAnyAsync<OperationCanceledException>(() => _shelf.Work.Loop.Pump(second));
        Assert.DoesNotContain(downloader.downloadQueue, e => e.task == second);
        await _shelf.Work.Loop.Pump(Task.WhenAll(first, head));
        Assert.Equal(0, _shelf.GetsOf("b1"));
    }

    [Fact]
    public async Task HeldAndEmptyCollectionsFinishInTheirFirstPassWithoutTransfers()
    {
        var downloader = await Downloader(["b0"]);
        Directory.CreateDirectory(_shelf.LocalDir);
        // The file has the map's bytes under the name of b0 and still counts as held, so this does
        // not depend on the content matching what was published.
        File.Copy(Path.Combine(_shelf.LocalDir, "map.bundle"), Path.Combine(_shelf.LocalDir, "b0"));
        var held = Of(0);

        var progress = downloader.GetCollectionDownloadProgress(held);
        Assert.Equal(progress.bytesToDownload, progress.bytesDownloaded);
        // Keeps the equality above from passing as 0 of 0: a held bundle counts with its full
        // size.
        Assert.True(progress.bytesToDownload > 0);
        // Neither request has anything to transfer, one because its bundle is held and the other
        // because it names none. Both must finish within two frames and not wait for a download.
        var tasks = new[] { Queue(downloader, held, QueuePriority.Background), Queue(downloader, Of(), QueuePriority.Normal) };
        _shelf.Work.Loop.Step(2);

        Assert.All(tasks, t => Assert.True(t.IsCompletedSuccessfully));
        Assert.Equal(0, _shelf.GetsOf("b0"));
    }

    [Fact]
    public async Task AFailedLoadFailsTheDownloadAndLoadAfterItsRequestSucceeded()
    {
        // A hundred zero bytes download without trouble, since the length agrees with the map, but
        // they cannot be opened as a bundle. The error therefore comes from the load step.
        var corrupt = new byte[100];
        _shelf.Publish("bad", corrupt);
        var downloader = await Downloader(["b0"], map: BundleShelf.Map(("bad", corrupt.Length, [])));

        var load = _shelf.Work.Loop.OnMain(() => downloader.DownloadAndLoadCollection(Of(0), QueuePriority.Normal, QueuePosition.Tail, CancellationToken.None));

        var error = await Assert.ThrowsAsync<AssetManagerException>(() => _shelf.Work.Loop.Pump(load));
        Assert.StartsWith("Failed to load asset bundle ", error.Message);
        // The download entry had already finished and left the queue when the load failed.
        Assert.Empty(downloader.downloadQueue);
    }

    [Fact]
    public async Task TheManagersShutdownFailsPendingAndNewRequests()
    {
        var downloader = await Downloader(["b0"], slow: ["b0"]);
        var pending = Queue(downloader, Of(0), QueuePriority.Normal);
        _shelf.Work.Loop.Step();

        await _shelf.Run(downloader.manager.Shutdown);

        await Assert.ThrowsAsync<AssetManagerShutdownException>(() => _shelf.Work.Loop.Pump(pending));
        // Called without pumping the loop: after the shutdown a request fails without needing
        // another frame.
        await Assert.ThrowsAsync<AssetManagerShutdownException>(() => downloader.DownloadCollection(Of(0), QueuePriority.Normal, QueuePosition.Tail, CancellationToken.None));
        Assert.True(downloader.isShutdown);
    }

    [Fact]
    public async Task AssetLoadsNeedTheCollectionLoadedOrLoadItFirst()
    {
        var size = BundleShelf.Bundle(("asset-b0", "b0")).Length;
        // The map promises "ghost" in bundle 0 although the bundle lacks it, which separates an
        // asset missing from its bundle from a name missing from the map.
        var map = new ResourceMap([], [new AssetData("asset-b0", 0), new AssetData("ghost", 0)], [new BundleData("b0", "b0", size, size, [])], "h");
        var downloader = await Downloader(["b0"], map: map);
        var collection = downloader.GetCollection("asset-b0");
        await _shelf.Run(() => downloader.DownloadCollection(collection, QueuePriority.Normal, QueuePosition.Tail, CancellationToken.None));

        // Downloaded is not loaded: the synchronous call needs the bundle open and fails, whereas
        // the asynchronous one below opens it first.
        var notLoaded = Assert.Throws<AssetManagerException>(() => downloader.LoadAsset<Note>(collection));
        var loaded = await _shelf.Run(() => downloader.LoadAssetAsync<Note>(collection, CancellationToken.None));
        var ghost = downloader.GetCollection("ghost");
        var missing = await Assert.ThrowsAsync<AssetManagerException>(() => _shelf.Run(() => downloader.LoadAssetAsync<Note>(ghost, CancellationToken.None)));

        Assert.Equal("Failed to load asset-b0 from b0. Bundle is in Downloaded state", notLoaded.Message);
        Assert.Equal("b0", loaded.text);
        // The bundle is open by now, so the synchronous call gives null for the absent asset,
        // while the asynchronous one throws.
        Assert.Null(downloader.LoadAsset<Note>(ghost));
        Assert.Equal("Can't load asset ghost from bundle b0", missing.Message);
        // Without a fallback loader a name the map does not list is refused here, before any load
        // is tried.
        Assert.Throws<AssetManagerException>(() => downloader.GetCollection("unlisted"));
        Assert.Throws<ArgumentNullException>(() => downloader.GetCollection((string)null!));
    }

    [Fact]
    public async Task WithAFallbackLoaderAnUnlistedNameLoadsFromResources()
    {
        var downloader = await Downloader(["b0"], fallback: new FallbackResourcesLoader());
        var content = _shelf.Work.Loop.Runtime.Resources.ContentFolder;
        Directory.CreateDirectory(Path.Combine(content, "notes"));
        // Resources are asked for by path without extension, so this file answers to
        // "notes/fallback".
        File.WriteAllText(Path.Combine(content, "notes", "fallback.json"), "{\"text\":\"from resources\"}");
        var collection = downloader.GetCollection("notes/fallback");

        var loaded = await _shelf.Run(() => downloader.DownloadAndLoadAssetAsync<Note>(collection, QueuePriority.Normal, QueuePosition.Tail, CancellationToken.None));

        // The collection for the unlisted name still carries bundle 0, so the bundle list does not
        // show that the text comes from resources.
        Assert.Equal([0], collection.bundles);
        Assert.Equal("from resources", loaded.text);
        // A listed name is still read from its bundle when a fallback loader is present.
        var listed = await _shelf.Run(() => downloader.DownloadAndLoadAsset<Note>(downloader.GetCollection("asset-b0"), QueuePriority.Normal, QueuePosition.Tail, CancellationToken.None));
        Assert.Equal("b0", listed!.text);
        var missing = await Assert.ThrowsAsync<AssetManagerException>(() => _shelf.Run(() => downloader.LoadAssetAsync<Note>(downloader.GetCollection("notes/none"), CancellationToken.None)));
        // For an unlisted name the error speaks of resources and not of a bundle, which tells
        // where the search ended.
        Assert.Equal("Can't load asset notes/none from resources", missing.Message);
    }
}
