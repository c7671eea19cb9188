/*
 * Drives an AssetManager against bundles and resource maps served by a test server, and checks
 * bundle states, messages, request counts and files on disk. A test publishes bundles, then a map
 * that gives their sizes, makes a manager and adds the map; after that it can download, load and
 * unload bundles by index. Run carries a call to its end on the shelf's loop, while OnMain only
 * starts it, so a test can act while the call is pending and pump it later. The server is shared
 * between tests, but a shelf has its own online folder and local folder.
 */
using Game.Tests.Transport;
using Trn.AssetManager;

namespace Game.Tests.Content.Bundles;

public sealed class AssetManagerTests(ServerFixture fixture) : IClassFixture<ServerFixture>, IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of this class for each test, so local files, request counts and
    /// bundle states don't carry over between tests.
    /// </summary>
    private readonly BundleShelf _shelf = new(fixture.Server);

    public void Dispose() => _shelf.Dispose();

    /// <summary>Publishes bundles b0 (depending on b1) and b1, and the map bundle "map.bundle" that lists them.</summary>
    private void PublishTwoBundles(string map = "map.bundle", string prefix = "")
    {
        var b0 = _shelf.PublishBundle(prefix + "b0.bundle");
        var b1 = _shelf.PublishBundle(prefix + "sub/b1.bundle");
        // The map needs the exact byte lengths, so the bundles are published first. Dependencies
        // are indices within this map: [1] makes b0 depend on sub/b1.bundle. The prefix becomes
        // part of the asset names too, which keeps two such maps from clashing.
        _shelf.Publish(map, BundleShelf.MapBundle(BundleShelf.Map((prefix + "b0.bundle", b0.Length, [1]), (prefix + "sub/b1.bundle", b1.Length, []))));
    }

    [Fact]
    public async Task AMapAndItsBundlesDownloadIntoTheLocalFolderAndLoadAndTheNextManagerTransfersNothing()
    {
        PublishTwoBundles();
        var manager = _shelf.NewManager();

        await _shelf.Run(() => manager.AddResourceMap("map.bundle", CancellationToken.None));
        // Set "S" holds the assets of both bundles. The next line reaches the same two indices
        // another way: the asset is in bundle 0, and bundle 0 brings in its dependency 1.
        Assert.Equal([0, 1], manager.GetBundlesForAssets(["S"], null));
        Assert.Equal([0, 1], manager.GetBundlesForAsset("asset-b0.bundle"));
        await _shelf.Run(() => manager.DownloadBundle(0, CancellationToken.None));
        await _shelf.Run(() => manager.DownloadBundle(1, CancellationToken.None));
        // The expected tuple takes bytesToDownload from the bundle itself, so one assertion covers
        // both the state and that the downloaded count reached the total.
        Assert.Equal((BundleState.Downloaded, manager.bundles[1].bytesToDownload), (manager.bundles[1].state, manager.bundles[1].bytesDownloaded));
        await _shelf.Run(() => manager.LoadBundle(1, CancellationToken.None));

        Assert.Equal(BundleState.Loaded, manager.bundles[1].state);
        Assert.Equal("sub/b1.bundle", manager.LoadAsset<Note>(1, "asset-sub/b1.bundle")!.text);
        Assert.True(File.Exists(Path.Combine(_shelf.LocalDir, "sub", "b1.bundle")));
        // The second manager uses the same local folder. It finds the map and b1 there, so the
        // request counts below stay at one per file, although both managers asked for them.
        var next = _shelf.NewManager();
        await _shelf.Run(() => next.AddResourceMap("map.bundle", CancellationToken.None));
        await _shelf.Run(() => next.DownloadBundle(1, CancellationToken.None));
        Assert.Equal((1, 1, 1), (_shelf.GetsOf("map.bundle"), _shelf.GetsOf("b0.bundle"), _shelf.GetsOf("sub/b1.bundle")));
    }

    [Fact]
    public async Task RefusalsByStateCarryTheirMessages()
    {
        PublishTwoBundles();
        var manager = _shelf.NewManager();
        // Started but not pumped, so the first map is still being added when the second is
        // requested.
        var first = _shelf.Work.Loop.OnMain(() => manager.AddResourceMap("map.bundle", CancellationToken.None));

        // The refusal needs no turn of the loop, which is why it can be awaited without Pump.
        var busy = await Assert.ThrowsAsync<AssetManagerException>(() => manager.AddResourceMap("other.bundle", CancellationToken.None));
        // The first map has to be registered before the next checks: the name counts as loaded,
        // and bundle 0 exists in state Online, only from here on.
        await _shelf.Work.Loop.Pump(first);
        var again = await Assert.ThrowsAsync<AssetManagerException>(() => manager.AddResourceMap("map.bundle", CancellationToken.None));
        var notDownloaded = await Assert.ThrowsAsync<BundleNotDownloadedException>(() => manager.LoadBundle(0, CancellationToken.None));
        var notLoaded = Assert.Throws<BundleNotLoadedException>(() => manager.LoadAsset<Note>(0, "asset-b0.bundle"));
        // Null for the sets is accepted here; it is the unknown asset name that causes the
        // failure.
        var unknown = Assert.Throws<AssetManagerException>(() => manager.GetBundlesForAssets(null, ["nothing"]));

        Assert.Equal("Only one resource map bundle can be loaded at a time", busy.Message);
        Assert.Equal("Resource map bundle with name map.bundle has already been loaded", again.Message);
        Assert.Equal(("Bundle state was Online, expected Downloaded", BundleState.Online), (notDownloaded.Message, manager.bundles[0].state));
        Assert.Equal("Bundle state was Online, expected Loaded", notLoaded.Message);
        Assert.Equal("Asset nothing is not in any loaded resource map", unknown.Message);
    }

    [Fact]
    public async Task TwoWaitersShareOneTransferWhichStopsOnlyWhenBothLeave()
    {
        // The server holds the body back for half a second, which keeps the transfer running while
        // waiters join and leave.
        _shelf.PublishBundle("slow.bundle", stall: TimeSpan.FromMilliseconds(500));
        // Builds the same content again to get the size that the map must give for the published
        // bundle.
        var slow = BundleShelf.Bundle(("asset-slow.bundle", "slow.bundle"));
        _shelf.Publish("map.bundle", BundleShelf.MapBundle(BundleShelf.Map(("slow.bundle", slow.Length, []))));
        var manager = _shelf.NewManager();
        await _shelf.Run(() => manager.AddResourceMap("map.bundle", CancellationToken.None));
        using var firstCancel = new CancellationTokenSource();

        // Both calls are started before the loop is pumped, so the second joins a transfer already
        // in state Downloading instead of starting its own.
        var first = _shelf.Work.Loop.OnMain(() => manager.DownloadBundle(0, firstCancel.Token));
        var second = _shelf.Work.Loop.OnMain(() => manager.DownloadBundle(0, CancellationToken.None));
        Assert.Equal(BundleState.Downloading, manager.bundles[0].state);
        firstCancel.Cancel();

        // Cancelling one token ends only that caller's wait. The other waiter still gets the
        // bundle, and the server has seen a single request.
        await Assert.ThrowsAnyAsync<OperationCanceledException>(() => _shelf.Work.Loop.Pump(first));
        await _shelf.Work.Loop.Pump(second);
        Assert.Equal((BundleState.Downloaded, 1), (manager.bundles[0].state, _shelf.GetsOf("slow.bundle")));

        var other = _shelf.NewManager();
        // Without the local files, the new manager has to transfer the bundle again, which gives
        // the two waiters something to cancel.
        Directory.Delete(_shelf.LocalDir, recursive: true);
        await _shelf.Run(() => other.AddResourceMap("map.bundle", CancellationToken.None));
        using var both = new CancellationTokenSource();
        var a = _shelf.Work.Loop.OnMain(() => other.DownloadBundle(0, both.Token));
        var b = _shelf.Work.Loop.OnMain(() => other.DownloadBundle(0, both.Token));
        both.Cancel();
        await Assert.ThrowsAnyAsync<OperationCanceledException>(() => _shelf.Work.Loop.Pump(a));
        await Assert.ThrowsAnyAsync<OperationCanceledException>(() => _shelf.Work.Loop.Pump(b));
        // The state is awaited by stepping the loop, not asserted at once, because the cancelled
        // waiters may return before the transfer itself has stopped.
        _shelf.Work.Loop.StepUntil(() => other.bundles[0].state == BundleState.Online);
    }

    [Fact]
    public async Task UnloadingWaitsForAssetLoadsAndBlockersKeepBundles()
    {
        PublishTwoBundles();
        var manager = _shelf.NewManager();
        await _shelf.Run(() => manager.AddResourceMap("map.bundle", CancellationToken.None));
        // Bundle 0 is loaded before its dependency 1 has even been downloaded, so LoadBundle does
        // not insist on dependencies; a caller has to load those itself.
        foreach (var index in new[] { 0, 1 })
        {
            await _shelf.Run(() => manager.DownloadBundle(index, CancellationToken.None));
            await _shelf.Run(() => manager.LoadBundle(index, CancellationToken.None));
        }

        // The asset load stays pending until it is pumped, and UnloadBundle must refuse bundle 0
        // for that time.
        var loading = _shelf.Work.Loop.OnMain(() => manager.LoadAssetAsync<Note>(0, "asset-b0.bundle", CancellationToken.None));
        var busy = Assert.Throws<AssetManagerException>(() => manager.UnloadBundle(0));
        Assert.Equal("Can't unload bundle b0.bundle while it is loading or something is being loaded from it.", busy.Message);
        Assert.Equal("b0.bundle", (await _shelf.Work.Loop.Pump(loading)).text);
        // With the asset load finished the same call succeeds. The state falls back to Downloaded,
        // not Online, since the file remains on disk.
        manager.UnloadBundle(0);
        Assert.Equal(BundleState.Downloaded, manager.bundles[0].state);

        await _shelf.Run(() => manager.LoadBundle(0, CancellationToken.None));
        // The blocker covers bundle 1, so unloading everything with an empty exception list still
        // takes only bundle 0.
        var blocker = manager.DoNotUnload([1]);
        manager.UnloadAllExcept([]);
        Assert.Equal((BundleState.Downloaded, BundleState.Loaded), (manager.bundles[0].state, manager.bundles[1].state));
        blocker.Dispose();
        // A second Dispose of the blocker must do no harm. Afterwards bundle 1 can be unloaded,
        // and null works as an exception list with no entries.
        blocker.Dispose();
        manager.UnloadAllExcept(null);
        Assert.Equal(BundleState.Downloaded, manager.bundles[1].state);
    }

    [Fact]
    public async Task ASecondMapStartsAfterTheFirstAndSetsOfOneNameAccumulate()
    {
        PublishTwoBundles();
        // The prefix gives the second map its own file and asset names; an asset name that is
        // already registered would make the manager refuse the map.
        PublishTwoBundles("map2.bundle", "two/");
        var manager = _shelf.NewManager();

        await _shelf.Run(() => manager.AddResourceMap("map.bundle", CancellationToken.None));
        await _shelf.Run(() => manager.AddResourceMap("map2.bundle", CancellationToken.None));

        // Indices run on across maps. The first map has bundles 0 and 1, so the second starts at
        // 2, and its b0 with dependency 1 becomes bundle 2 with dependency 3. Set "S" exists in
        // both maps and yields the bundles of both.
        Assert.Equal([0, 2], manager.mapBundles.Select(m => m.startIndex));
        Assert.Equal([0, 1, 2, 3], manager.GetBundlesForAssets(["S"], null));
        Assert.Equal([2, 3], manager.GetBundlesForAsset("asset-two/b0.bundle"));
    }

    [Fact]
    public async Task CleanupKeepsOnlyNamedFilesAndRemovesEmptiedFolders()
    {
        PublishTwoBundles();
        var manager = _shelf.NewManager(shipped: ["shipped/x.bundle"]);
        await _shelf.Run(() => manager.AddResourceMap("map.bundle", CancellationToken.None));
        await _shelf.Run(() => manager.DownloadBundle(1, CancellationToken.None));
        // Two of these files must go, "stale.bundle" and the one in "old/deep". The other two
        // survive for different reasons: "shipped/x.bundle" is in the shipped list given to the
        // manager, and "keep.me" is named in the cleanup call.
        foreach (var stale in new[] { "old/deep/stale.bundle", "stale.bundle", "shipped/x.bundle", "keep.me" })
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.Combine(_shelf.LocalDir, stale))!);
            File.WriteAllText(Path.Combine(_shelf.LocalDir, stale), "x");
        }

        manager.CleanupLocalFiles(["keep.me"]);

        // Folders are listed along with files, so an emptied "old" or "old/deep" left behind would
        // show up. The map file and sub/b1.bundle stay without being named in the call; b0.bundle
        // is absent because it was not downloaded.
        var left = Directory.GetFileSystemEntries(_shelf.LocalDir, "*", SearchOption.AllDirectories).Select(p => Path.GetRelativePath(_shelf.LocalDir, p)).Order();
        Assert.Equal(["keep.me", "map.bundle", "shipped", "shipped/x.bundle", "sub", "sub/b1.bundle"], left);
    }

    [Fact]
    public async Task AfterShutdownEveryCallFailsAndShutdownIsOneTask()
    {
        PublishTwoBundles();
        var manager = _shelf.NewManager();
        await _shelf.Run(() => manager.AddResourceMap("map.bundle", CancellationToken.None));
        await _shelf.Run(() => manager.DownloadBundle(0, CancellationToken.None));
        await _shelf.Run(() => manager.LoadBundle(0, CancellationToken.None));

        // Shutdown is asked for again before the loop is pumped, and the caller must get the very
        // same task, not a second shutdown.
        var shutdown = _shelf.Work.Loop.OnMain(manager.Shutdown);
        Assert.Same(shutdown, manager.Shutdown());
        await _shelf.Work.Loop.Pump(shutdown);

        Assert.True(manager.isShutdown);
        // Shutdown unloads bundle 0 but leaves it Downloaded, and the state can still be read
        // afterwards.
        Assert.Equal(BundleState.Downloaded, manager.bundles[0].state);
        Assert.Throws<AssetManagerShutdownException>(() => manager.CheckBundle(0));
        await Assert.ThrowsAsync<AssetManagerShutdownException>(() => manager.LoadBundle(0, CancellationToken.None));
        await Assert.ThrowsAsync<AssetManagerShutdownException>(() => manager.AddResourceMap("other", CancellationToken.None));
    }

    [Fact]
    public async Task ACorruptLocalBundleIsDeletedAndFetchedAgainWhileAMissingShippedOneStaysDownloaded()
    {
        PublishTwoBundles();
        // Bundle 1 is declared as shipped, yet no such file is put in the shipped folder.
        var manager = _shelf.NewManager(shipped: ["sub/b1.bundle"]);
        await _shelf.Run(() => manager.AddResourceMap("map.bundle", CancellationToken.None));
        Directory.CreateDirectory(_shelf.LocalDir);
        File.WriteAllBytes(Path.Combine(_shelf.LocalDir, "b0.bundle"), [1, 2, 3]);
        // The file was written after the map was added, so the states have to be read again. Three
        // bytes are enough for Downloaded, because the check accepts the file despite its wrong
        // size; the damage shows only on loading.
        manager.CheckAllBundles();
        Assert.Equal(BundleState.Downloaded, manager.bundles[0].state);

        var corrupt = await Assert.ThrowsAsync<AssetManagerException>(() => _shelf.Run(() => manager.LoadBundle(0, CancellationToken.None)));
        var shipped = await Assert.ThrowsAsync<AssetManagerException>(() => _shelf.Run(() => manager.LoadBundle(1, CancellationToken.None)));

        Assert.Equal("Failed to load asset bundle " + Path.Combine(_shelf.LocalDir, "b0.bundle"), corrupt.Message);
        Assert.IsType<Platform.Engine.AssetBundleFormatException>(corrupt.InnerException);
        // The failed load removed the local file and set the state back to Online, which lets the
        // download further down fetch a good copy.
        Assert.Equal((BundleState.Online, false), (manager.bundles[0].state, File.Exists(Path.Combine(_shelf.LocalDir, "b0.bundle"))));
        Assert.Equal("Failed to load asset bundle " + Path.Combine(_shelf.ShippedDir, "sub/b1.bundle"), shipped.Message);
        // A shipped bundle keeps its state after a failed load, unlike the local one.
        Assert.Equal(BundleState.Downloaded, manager.bundles[1].state);
        await _shelf.Run(() => manager.DownloadBundle(0, CancellationToken.None));
        await _shelf.Run(() => manager.LoadBundle(0, CancellationToken.None));
        Assert.Equal(BundleState.Loaded, manager.bundles[0].state);
    }

    [Fact]
    public async Task AMapWithADuplicateAssetNameRegistersNothing()
    {
        PublishTwoBundles();
        var b = _shelf.PublishBundle("dup.bundle");
        // "asset-fresh" stands before the clashing "asset-b0.bundle", so a manager that registered
        // assets one by one while checking would leave it behind.
        _shelf.Publish("dup-map.bundle", BundleShelf.MapBundle(new ResourceMap(
            [new SetData("D", [0, 1])], [new AssetData("asset-fresh", 0), new AssetData("asset-b0.bundle", 0)], [new BundleData("dup", "dup.bundle", b.Length, b.Length, [])], "h")));
        var manager = _shelf.NewManager();
        await _shelf.Run(() => manager.AddResourceMap("map.bundle", CancellationToken.None));

        await Assert.ThrowsAsync<AssetManagerException>(() => _shelf.Run(() => manager.AddResourceMap("dup-map.bundle", CancellationToken.None)));

        // The counts are those of the first map alone. The set and the fresh asset of the refused
        // map must be unknown as well.
        Assert.Equal((2, 1), (manager.bundles.Count, manager.mapBundles.Count));
        Assert.Throws<AssetManagerException>(() => manager.GetBundlesForAssets(["D"], null));
        Assert.Throws<AssetManagerException>(() => manager.GetBundlesForAsset("asset-fresh"));
    }

    /// <summary>
    /// The names climb out directly, climb out after entering a sub folder, start at the root, or
    /// use a backslash as separator.
    /// </summary>
    [Theory]
    [InlineData("../outside.bundle")]
    [InlineData("sub/../../outside.bundle")]
    [InlineData("/tmp/outside.bundle")]
    [InlineData("..\\outside.bundle")]
    public async Task AFileNameLeavingTheLocalFolderIsRefusedAndNothingIsWritten(string fileName)
    {
        var b = _shelf.PublishBundle("ok.bundle");
        // A valid bundle comes first in the map, so the test also shows that one bad name rejects
        // the whole map and not just its own entry.
        _shelf.Publish("evil-map.bundle", BundleShelf.MapBundle(BundleShelf.Map(("ok.bundle", b.Length, []), (fileName, b.Length, []))));
        var manager = _shelf.NewManager();

        await Assert.ThrowsAsync<UnsafeBundleFileNameException>(() => _shelf.Run(() => manager.AddResourceMap("evil-map.bundle", CancellationToken.None)));
        // The name of a map is held to the same rule as the file names inside it.
        await Assert.ThrowsAsync<UnsafeBundleFileNameException>(() => _shelf.Run(() => manager.AddResourceMap(fileName, CancellationToken.None)));

        Assert.Empty(manager.bundles);
        // The search starts in the parent of the local folder, where "../outside.bundle" would
        // land. The map itself is there because it had to be downloaded before its names could be
        // read.
        Assert.Equal(["evil-map.bundle"], Directory.GetFiles(_shelf.Work.Folder, "*.bundle", SearchOption.AllDirectories).Select(Path.GetFileName));
    }

    [Fact]
    public async Task ADownloadOfAnotherSizeThanTheMapGivesFailsAndLeavesNoFile()
    {
        var b = _shelf.PublishBundle("b.bundle");
        // The map promises one byte more than the server sends. Adding it succeeds, and the
        // difference is noticed only when the bundle has been downloaded.
        _shelf.Publish("map.bundle", BundleShelf.MapBundle(BundleShelf.Map(("b.bundle", b.Length + 1, []))));
        var manager = _shelf.NewManager();
        await _shelf.Run(() => manager.AddResourceMap("map.bundle", CancellationToken.None));

        var error = await Assert.ThrowsAsync<BundleDownloadSizeException>(() => _shelf.Run(() => manager.DownloadBundle(0, CancellationToken.None)));

        Assert.Equal($"The bundle \"b.bundle\" downloaded {b.Length} bytes, expected {b.Length + 1}", error.Message);
        Assert.Equal((BundleState.Online, false), (manager.bundles[0].state, File.Exists(Path.Combine(_shelf.LocalDir, "b.bundle"))));
    }
}
