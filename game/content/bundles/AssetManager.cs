/*
 * Maps set and asset names to bundles and takes each bundle from disk or network into memory and
 * out again. AddResourceMap comes first: it registers a map's bundles, and the name lookups then
 * return indices into one global bundle list. A bundle is checked on disk, downloaded if missing,
 * loaded, read from and unloaded, with its handler holding the tasks and counters that concurrent
 * callers share. After Shutdown begins, most entry points throw. The shared state has no locks, so
 * calls must stay on one thread.
 */
using System.Reactive.Linq;
using Platform.Engine;
using Platform.Reactive;
using Trn.DownloadableFiles;

namespace Trn.AssetManager;

/// <summary>
/// Keeps every bundle of the registered resource maps and drives it through its states: found locally or
/// downloaded, loaded, unloaded. Main thread only.
/// </summary>
public sealed class AssetManager : IAssetManager
{
    private readonly IDownloadableFilesFactory _downloadableFilesFactory;
    /// <summary>
    /// Names of files shipped with the game, which are read from streamingAssetsDir and not deleted
    /// when a load fails. Null means none are known.
    /// </summary>
    private readonly HashSet<string>? _filesInStreamingAssets;
    private readonly IFallbackAssetLoader? _fallbackAssetLoader;
    private readonly List<IResourceMapBundle> _mapBundles = [];
    /// <summary>
    /// Admits one AddResourceMap at a time; ShutdownImpl also waits for it to clear.
    /// </summary>
    private bool _isLoadingMapBundle;
    /// <summary>
    /// Set name to global bundle indices. A set may occur in several maps, and its list then grows,
    /// whereas an asset name may be registered once.
    /// </summary>
    private readonly Dictionary<string, List<int>> _setsToBundles = new(StringComparer.Ordinal);
    private readonly Dictionary<string, List<int>> _assetsToBundles = new(StringComparer.Ordinal);
    /// <summary>
    /// A position in this list is the global bundle index given to callers. Entries are only ever
    /// added, so an index stays valid for the manager's life.
    /// </summary>
    private readonly List<BundleHandler> _bundles = [];
    private readonly List<DoNotUnloadBundles> _doNotUnloadBundles = [];
    private Task? _shutdownTask;

    public AssetManager(
        string onlineDir,
        string streamingAssetsDir,
        string localDir,
        IDownloadableFilesFactory downloadableFilesFactory,
        string[]? filesInStreamingAssets,
        IFallbackAssetLoader? fallbackAssetLoader)
    {
        this.onlineDir = onlineDir;
        this.streamingAssetsDir = streamingAssetsDir;
        this.localDir = localDir;
        _downloadableFilesFactory = downloadableFilesFactory;
        _filesInStreamingAssets = filesInStreamingAssets is null ? null : new HashSet<string>(filesInStreamingAssets, StringComparer.Ordinal);
        _fallbackAssetLoader = fallbackAssetLoader;
        // Added before any map, so the fallback is always index 0, which Registered relies on, and
        // map bundles start at 1.
        if (fallbackAssetLoader is not null)
        {
            _bundles.Add(BundleHandler.Fallback(fallbackAssetLoader));
        }
    }

    public string onlineDir { get; }

    /// <summary>The streaming-assets folder; the local folder once shipped bundles have been copied there.</summary>
    public string streamingAssetsDir { get; private set; }

    public string localDir { get; }

    public IReadOnlyList<IResourceMapBundle> mapBundles => _mapBundles;

    public IReadOnlyList<IBundleInfo> bundles => _bundles;

    public bool isShutdown => _shutdownTask is not null;

    public async Task AddResourceMap(string resourceMapFileName, CancellationToken cancellationToken)
    {
        EnsureNotShutdown();
        if (_isLoadingMapBundle)
        {
            throw new AssetManagerException("Only one resource map bundle can be loaded at a time");
        }

        _isLoadingMapBundle = true;
        try
        {
            // The name check runs inside the try as well, so a bad name also clears the loading
            // flag.
            await AddResourceMapImpl(BundleFileNames.Check(resourceMapFileName), cancellationToken);
        }
        finally
        {
            _isLoadingMapBundle = false;
        }
    }

    /// <summary>
    /// Bundles of the sets come before those of the assets, and null arguments count as empty. An
    /// unknown name throws unless there is a fallback loader.
    /// </summary>
    public IReadOnlyList<int> GetBundlesForAssets(IEnumerable<string>? sets, IEnumerable<string>? assets)
    {
        EnsureNotShutdown();
        var indices = new DistinctIndices();
        foreach (var set in sets ?? [])
        {
            indices.AddRange(Registered(_setsToBundles, set, "Set "));
        }

        foreach (var asset in assets ?? [])
        {
            indices.AddRange(Registered(_assetsToBundles, asset, "Asset "));
        }

        return indices.ToList();
    }

    /// <summary>
    /// Returns the registered list itself, not a copy, with the asset's own bundle first; callers
    /// must not change it.
    /// </summary>
    public IReadOnlyList<int> GetBundlesForAsset(string asset)
    {
        EnsureNotShutdown();
        return Registered(_assetsToBundles, asset, "Asset ");
    }

    /// <summary>
    /// Settles an Unknown bundle by looking for its file. A missing file is recorded as an already
    /// failed download task, which is what makes DownloadBundle start a real download later; a
    /// present file gets a completed one.
    /// </summary>
    public void CheckBundle(int bundleIndex)
    {
        EnsureNotShutdown();
        var handler = _bundles[bundleIndex];
        if (handler.state != BundleState.Unknown)
        {
            return;
        }

        handler.localPath = CheckLocalDirsForFileName(handler.data.fileName);
        handler.downloadTask = handler.localPath is null ? Task.FromException(new AssetManagerException("Bundle " + handler.data.fileName + " is not held locally")) : Task.CompletedTask;
    }

    public void CheckAllBundles()
    {
        EnsureNotShutdown();
        for (var i = 0; i < _bundles.Count; i++)
        {
            CheckBundle(i);
        }
    }

    /// <summary>
    /// Callers asking for the same bundle share one download. Each is counted while it waits and
    /// can cancel its own wait without stopping the download for the others.
    /// </summary>
    public async Task DownloadBundle(int bundleIndex, CancellationToken cancellationToken)
    {
        CheckBundle(bundleIndex);
        var handler = _bundles[bundleIndex];
        if (handler.state >= BundleState.Downloaded)
        {
            return;
        }

        handler.downloadCounter++;
        try
        {
            // Joins a download that is under way; a failed or cancelled task, including the failed
            // one set by CheckBundle, is replaced by a new attempt.
            if (handler.downloadTask is null || handler.downloadTask.IsFaulted || handler.downloadTask.IsCanceled)
            {
                // The download gets a token source of its own rather than this caller's token,
                // because other callers may be waiting on it too.
                handler.downloadCts = new CancellationTokenSource();
                handler.downloadTask = DownloadBundleImpl(handler, handler.downloadCts.Token);
            }

            await WaitFor(handler.downloadTask, cancellationToken);
        }
        finally
        {
            LeaveDownload(handler);
        }
    }

    public async Task LoadBundle(int bundleIndex, CancellationToken cancellationToken)
    {
        CheckBundle(bundleIndex);
        var handler = _bundles[bundleIndex];
        // Loading never downloads: the caller must have brought the bundle to Downloaded first.
        if (handler.state < BundleState.Downloaded)
        {
            throw new BundleNotDownloadedException(handler.state);
        }

        if (handler.state == BundleState.Loaded)
        {
            return;
        }

        // Held until the load ends, so that unloading and shutdown leave the bundle alone
        // meanwhile.
        handler.loadCounter++;
        try
        {
            // Callers that arrive during a load await the same task; a failed one is replaced, so
            // a load can be tried again.
            if (handler.loadTask is null || handler.loadTask.IsFaulted || handler.loadTask.IsCanceled)
            {
                handler.loadTask = LoadOrForget(handler);
            }

            await handler.loadTask;
        }
        finally
        {
            handler.loadCounter--;
        }
    }

    /// <summary>
    /// True also for a bundle that is not loaded, where UnloadBundle simply does nothing. It goes
    /// by loadCounter and does not look at the DoNotUnload blockers.
    /// </summary>
    public bool CanUnloadBundle(int bundleIndex)
    {
        EnsureNotShutdown();
        var handler = _bundles[bundleIndex];
        return handler.isFallback || handler.loadCounter == 0;
    }

    /// <summary>
    /// The fallback and bundles that are not loading or loaded are ignored; a bundle in use throws,
    /// so ask CanUnloadBundle first.
    /// </summary>
    public void UnloadBundle(int bundleIndex)
    {
        EnsureNotShutdown();
        var handler = _bundles[bundleIndex];
        if (handler.isFallback || handler.state < BundleState.Loading)
        {
            return;
        }

        if (handler.loadCounter >= 1)
        {
            throw new AssetManagerException("Can't unload bundle " + handler.data.fileName + " while it is loading or something is being loaded from it.");
        }

        handler.Unload();
    }

    /// <summary>
    /// Protects the given bundles from UnloadAllExcept, which adds the indices of the registered
    /// blockers to those it keeps.
    /// </summary>
    public IDisposable DoNotUnload(IEnumerable<int> bundleIndices)
    {
        EnsureNotShutdown();
        var blocker = new DoNotUnloadBundles(_doNotUnloadBundles, bundleIndices);
        _doNotUnloadBundles.Add(blocker);
        return blocker;
    }

    /// <summary>
    /// Busy bundles are skipped rather than reported. With bundles 1, 2 and 3 loaded and idle, 1
    /// passed in and 2 under a blocker, just 3 is unloaded; null keeps the blocked ones alone.
    /// </summary>
    public void UnloadAllExcept(IEnumerable<int>? bundleIndices)
    {
        EnsureNotShutdown();
        var kept = new HashSet<int>(bundleIndices ?? []);
        kept.UnionWith(_doNotUnloadBundles.SelectMany(b => b.bundleIndices));
        for (var i = 0; i < _bundles.Count; i++)
        {
            var handler = _bundles[i];
            if (!handler.isFallback && !kept.Contains(i) && handler.state == BundleState.Loaded && handler.loadCounter == 0)
            {
                handler.Unload();
            }
        }
    }

    /// <summary>
    /// Repeated calls get the same task. Once it is set isShutdown is true, and pending work drains
    /// while new work is refused.
    /// </summary>
    public Task Shutdown() => _shutdownTask ??= ShutdownImpl();

    private async Task AddResourceMapImpl(string resourceMapFileName, CancellationToken cancellationToken)
    {
        if (_mapBundles.Any(m => m.filename == resourceMapFileName))
        {
            throw new AssetManagerException("Resource map bundle with name " + resourceMapFileName + " has already been loaded");
        }

        // A copy already on disk is used without going online; the map is downloaded only when
        // there is none.
        var path = CheckLocalDirsForFileName(resourceMapFileName);
        if (path is null)
        {
            path = BundleFileNames.Join(localDir, resourceMapFileName);
            await _downloadableFilesFactory.DownloadToFile(BundleFileNames.Url(onlineDir, resourceMapFileName), path, null, cancellationToken, overwrite: false);
        }

        var bundle = await LoadLocalOrForget(path, resourceMapFileName);
        try
        {
            var containers = bundle.LoadAllAssets<ResourceMapContainer>();
            CheckMaps(resourceMapFileName, containers);
            foreach (var container in containers)
            {
                // The start index is read anew for each container, so maps follow one another:
                // without a fallback, a first map of 3 bundles takes 0 to 2 and the next starts at
                // 3.
                Register(new ResourceMapBundle(onlineDir, resourceMapFileName, _bundles.Count, container.map!));
            }
        }
        finally
        {
            // Releases the map's bundle whether its maps were registered or refused; from here on
            // the manager works with the maps it has kept.
            bundle.Unload(true);
        }
    }

    // Everything is checked before anything is registered, so a bad map leaves no half-registered trace.
    private void CheckMaps(string resourceMapFileName, IReadOnlyList<ResourceMapContainer> containers)
    {
        // Starts from a copy of the registered names, so a name repeated within this file is
        // caught as well as one from an earlier map, and the real dictionary stays untouched.
        var assets = new HashSet<string>(_assetsToBundles.Keys, StringComparer.Ordinal);
        foreach (var container in containers)
        {
            var map = container.map ?? throw new AssetManagerException("Resource map bundle " + resourceMapFileName + " holds a container without a map");
            foreach (var bundle in map.bundles)
            {
                BundleFileNames.Check(bundle.fileName);
            }

            foreach (var asset in map.assets)
            {
                if (!assets.Add(asset.name))
                {
                    throw new AssetManagerException("Asset " + asset.name + " of resource map bundle " + resourceMapFileName + " is already in a loaded resource map");
                }

            }

            // Register uses these indices without checking them, so a bad one must be stopped
            // here.
            if (!ResourceMapIndices.AreValid(map))
            {
                throw new AssetManagerException("Resource map bundle " + resourceMapFileName + " holds an index outside its lists");
            }
        }
    }

    private void Register(ResourceMapBundle mapBundle)
    {
        var start = mapBundle.startIndex;
        var map = mapBundle.map;
        _bundles.Capacity = Math.Max(_bundles.Capacity, start + map.bundles.Count);
        foreach (var data in map.bundles)
        {
            // Must follow the map's own order, because GlobalBundlesOf assumes that local bundle i
            // sits at start + i.
            _bundles.Add(new BundleHandler(mapBundle, data));
        }

        foreach (var set in map.sets)
        {
            var indices = new DistinctIndices();
            foreach (var asset in set.assets)
            {
                // A set needs the bundles of each of its assets together with their dependencies.
                indices.AddRange(GlobalBundlesOf(map, map.assets[asset].bundle, start));
            }

            if (_setsToBundles.TryGetValue(set.name, out var list))
            {
                // The set is known from an earlier map, so it is extended with this map's bundles
                // instead of being replaced.
                list.AddRange(indices.ToList());
            }
            else
            {
                _setsToBundles[set.name] = indices.ToList().ToList();
            }
        }

        foreach (var asset in map.assets)
        {
            // Add would throw on a repeated name, but CheckMaps has already refused those.
            _assetsToBundles.Add(asset.name, GlobalBundlesOf(map, asset.bundle, start).ToList());
        }

        _mapBundles.Add(mapBundle);
    }

    /// <summary>
    /// Shifts a map's local indices to global ones, own bundle first and then its listed
    /// dependencies. With start 4, bundle 1 depending on 0 and 2 gives 5, 4, 6; AssetDownloader
    /// reads assets from the first.
    /// </summary>
    private static IEnumerable<int> GlobalBundlesOf(IResourceMap map, int bundle, int start) =>
        new[] { bundle + start }.Concat(map.bundles[bundle].dependencies.Select(d => d + start));

    private IReadOnlyList<int> Registered(Dictionary<string, List<int>> registered, string name, string kind)
    {
        if (registered.TryGetValue(name, out var list))
        {
            return list;
        }

        // With a fallback loader an unknown name resolves to bundle 0, the fallback's place,
        // instead of failing.
        return _fallbackAssetLoader is not null ? [0] : throw new AssetManagerException(kind + name + " is not in any loaded resource map");
    }

    /// <summary>
    /// A shipped name is taken as present without looking at the disk; another file must exist in
    /// localDir, and null means it has to be downloaded.
    /// </summary>
    private string? CheckLocalDirsForFileName(string fileName)
    {
        if (IsShipped(fileName))
        {
            return BundleFileNames.Join(streamingAssetsDir, fileName);
        }

        var local = BundleFileNames.Join(localDir, fileName);
        return File.Exists(local) ? local : null;
    }

    private async Task DownloadBundleImpl(BundleHandler handler, CancellationToken cancellationToken)
    {
        var path = BundleFileNames.Join(localDir, handler.data.fileName);
        await _downloadableFilesFactory.DownloadToFile(BundleFileNames.Url(onlineDir, handler.data.fileName), path, handler.downloadProgress, cancellationToken, overwrite: false);
        var written = new FileInfo(path).Length;
        // A file of the wrong length is deleted, so that the disk check does not later take it for
        // a complete bundle. If 1000 bytes are expected and 990 written, the download fails.
        if (written != handler.data.downloadSize)
        {
            File.Delete(path);
            throw new BundleDownloadSizeException(handler.data.fileName, handler.data.downloadSize, written);
        }

        // Set last, so the handler never points at a file whose size has not been checked.
        handler.localPath = path;
    }

    /// <summary>
    /// Ends the wait when either the task finishes or the token is cancelled, without cancelling
    /// the task itself. Cancellation wins if both have happened.
    /// </summary>
    private static async Task WaitFor(Task task, CancellationToken cancellationToken)
    {
        // Continuations run asynchronously so that the waiter does not resume inside the
        // canceller's Cancel call.
        var signal = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        await using (cancellationToken.Register(() => signal.TrySetResult()))
        {
            await Task.WhenAny(task, signal.Task);
        }

        cancellationToken.ThrowIfCancellationRequested();
        // WhenAny does not rethrow, so this await passes on the task's failure.
        await task;
    }

    /// <summary>
    /// The last caller to leave an unfinished download cancels it. With two waiting, the first to
    /// give up lowers the count to 1 and the download goes on; the second lowers it to 0 and stops
    /// it.
    /// </summary>
    private static void LeaveDownload(BundleHandler handler)
    {
        handler.downloadCounter--;
        if (handler.downloadCounter == 0 && handler.downloadTask is { IsCompleted: false } && handler.downloadCts is { } cts)
        {
            cts.Cancel();
            handler.downloadCts = null;
        }
    }

    // A file of the local folder that fails to load is deleted and its bundle goes back online, so the next
    // download fetches it anew; the streaming assets are never touched.
    private async Task LoadOrForget(BundleHandler handler)
    {
        try
        {
            handler.loadedBundle = await LoadLocalOrForget(handler.localPath!, handler.data.fileName);
        }
        catch (AssetManagerException e) when (!IsShipped(handler.data.fileName))
        {
            // Puts the handler in the same condition as CheckBundle does for a missing file, so
            // DownloadBundle starts afresh.
            handler.localPath = null;
            handler.downloadTask = Task.FromException(e);
            throw;
        }
    }

    /// <summary>
    /// Used for map bundles and ordinary ones alike: deletes a local file that does not load, then
    /// rethrows so the caller still sees the failure.
    /// </summary>
    private async Task<AssetBundle> LoadLocalOrForget(string path, string fileName)
    {
        try
        {
            return await LoadBundleImpl(path);
        }
        catch (AssetManagerException) when (!IsShipped(fileName) && File.Exists(path))
        {
            File.Delete(path);
            throw;
        }
    }

    private static async Task<AssetBundle> LoadBundleImpl(string localPath)
    {
        AssetBundle? bundle;
        try
        {
            bundle = await AssetBundle.LoadFromFileAsync(localPath);
        }
        catch (Exception e) when (e is AssetBundleFormatException or DataAssetException or IOException)
        {
            // Turns the expected load failures into AssetManagerException, the type the callers'
            // filters look for before deleting a file. Other exceptions pass through and delete
            // nothing.
            throw new AssetManagerException("Failed to load asset bundle " + localPath, e);
        }

        return bundle ?? throw new AssetManagerException("Failed to load asset bundle " + localPath);
    }

    private bool IsShipped(string fileName) => _filesInStreamingAssets?.Contains(fileName) == true;

    /// <summary>
    /// Requires a loaded bundle. A null from the bundle is returned as it is, while LoadAssetAsync
    /// turns it into an exception.
    /// </summary>
    public T? LoadAsset<T>(int bundleIndex, string asset)
        where T : class
    {
        var handler = LoadedHandler(bundleIndex);
        return handler.isFallback ? _fallbackAssetLoader!.LoadAsset<T>(asset) : handler.bundle.LoadAsset<T>(asset);
    }

    public T[]? LoadAssetWithSubAssets<T>(int bundleIndex, string asset)
        where T : class
    {
        var handler = LoadedHandler(bundleIndex);
        return handler.isFallback ? _fallbackAssetLoader!.LoadAssetWithSubAssets<T>(asset) : handler.bundle.LoadAssetWithSubAssets<T>(asset);
    }

    public async Task<T> LoadAssetAsync<T>(int bundleIndex, string asset, CancellationToken cancellationToken)
        where T : class
    {
        var handler = LoadedHandler(bundleIndex);
        if (handler.isFallback)
        {
            return await _fallbackAssetLoader!.LoadAssetAsync<T>(asset);
        }

        // Keeps the bundle from being unloaded while the asset is read. The fallback path above
        // needs no count, since the fallback is never unloaded.
        handler.loadCounter++;
        try
        {
            return await handler.bundle.LoadAssetAsync<T>(asset)
                ?? throw new AssetManagerException("Can't load asset " + asset + " from bundle " + handler.data.fileName);
        }
        finally
        {
            handler.loadCounter--;
        }
    }

    public async Task<T[]> LoadAssetWithSubAssetsAsync<T>(int bundleIndex, string asset, CancellationToken cancellationToken)
        where T : class
    {
        var handler = LoadedHandler(bundleIndex);
        if (handler.isFallback)
        {
            return await _fallbackAssetLoader!.LoadAssetWithSubAssetsAsync<T>(asset);
        }

        // Counted for the same reason as in LoadAssetAsync, and released in the finally even if
        // the read fails.
        handler.loadCounter++;
        try
        {
            return await handler.bundle.LoadAssetWithSubAssetsAsync<T>(asset)
                ?? throw new AssetManagerException("Can't load asset " + asset + " with subassets from bundle " + handler.data.fileName);
        }
        finally
        {
            handler.loadCounter--;
        }
    }

    /// <summary>
    /// Keeps the given names, the map files, the bundles those maps list and the shipped files. Add
    /// the resource maps first, because bundles of a map not yet registered are not kept.
    /// </summary>
    public void CleanupLocalFiles(IEnumerable<string>? bundleFileNamesToStay)
    {
        EnsureNotShutdown();
        var kept = new HashSet<string>(bundleFileNamesToStay ?? [], StringComparer.Ordinal);
        kept.UnionWith(_mapBundles.Select(m => m.filename));
        kept.UnionWith(_mapBundles.SelectMany(m => m.map.bundles).Select(b => b.fileName));
        kept.UnionWith(_filesInStreamingAssets ?? []);
        LocalBundleFiles.DeleteAllExcept(localDir, kept);
    }

    public async Task DecompressStreamingAssets(ExtractionProgress? progress, CancellationToken cancellationToken)
    {
        // The folder is switched only when Extract reports true. Shipped files checked after that
        // resolve to localDir, while bundles already checked keep the path they have.
        if (_filesInStreamingAssets is not null && await StreamingAssetsExtraction.Extract(streamingAssetsDir, localDir, _filesInStreamingAssets, progress))
        {
            streamingAssetsDir = localDir;
        }
    }

    /// <summary>
    /// Common guard of the asset loaders: the bundle must be in the Loaded state, and its handler
    /// is then ready to read from.
    /// </summary>
    private BundleHandler LoadedHandler(int bundleIndex)
    {
        EnsureNotShutdown();
        var handler = _bundles[bundleIndex];
        return handler.state == BundleState.Loaded ? handler : throw new BundleNotLoadedException(handler.state);
    }

    private async Task ShutdownImpl()
    {
        // A map being added would still append to _bundles, which would break the loop below, so
        // it is allowed to finish first.
        while (_isLoadingMapBundle)
        {
            await Runtime.Current.NextFrame();
        }

        foreach (var handler in _bundles.Where(h => !h.isFallback))
        {
            // Lets loads and asset reads in progress finish before the bundle is taken from under
            // them.
            while (handler.loadCounter > 0)
            {
                await Runtime.Current.NextFrame();
            }

            if (handler.state == BundleState.Loaded)
            {
                handler.Unload();
            }
        }
    }

    private void EnsureNotShutdown()
    {
        if (isShutdown)
        {
            throw new AssetManagerShutdownException();
        }
    }
}
