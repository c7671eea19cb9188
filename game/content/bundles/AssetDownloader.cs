/*
 * Turns set and asset names into collections of bundle indices, and brings those bundles to the
 * downloaded or loaded state through an asset manager. Download calls put a request in one of
 * three queues and hand back its task; Routine, started by the constructor, decides which requests
 * may run, updates them and completes the finished ones. The load methods skip the queues and go
 * straight to the manager. Bundle states live in the manager, and comparisons here rely on their
 * order: Downloading, Downloaded, Loading, Loaded.
 */
using Trn.DownloadableFiles;

namespace Trn.AssetManager;

/// <summary>
/// Downloads and loads collections through three priority queues; a pass once per engine frame starts and stops
/// the requests' downloads and completes them. Main thread only.
/// </summary>
public sealed class AssetDownloader : IAssetDownloader
{
    /// <summary>
    /// Also the order in which Requests lists the queues, so requests are updated and reported from
    /// Immediate down to Background.
    /// </summary>
    private static readonly QueuePriority[] QueueOrder = [QueuePriority.Immediate, QueuePriority.Normal, QueuePriority.Background];

    private readonly Dictionary<QueuePriority, List<DownloadRequest>> _queues = QueueOrder.ToDictionary(p => p, _ => new List<DownloadRequest>());

    /// <summary>Starts the per-frame pass on the run time's frame stream.</summary>
    public AssetDownloader(IAssetManager manager)
        : this(manager, new RxuRoutineStarter())
    {
    }

    public AssetDownloader(IAssetManager manager, IRoutineStarter routines)
    {
        this.manager = manager;
        routines.StartRoutine(Routine);
    }

    public IAssetManager manager { get; }

    public bool isShutdown => manager.isShutdown;

    /// <summary>
    /// A snapshot, so a caller can enumerate it while the per-frame pass removes requests.
    /// </summary>
    public IEnumerable<IDownloadQueueEntry> downloadQueue => Requests.ToList();

    private IEnumerable<DownloadRequest> Requests => QueueOrder.SelectMany(p => _queues[p]);

    /// <summary>
    /// Null names count as none. The bundle indices are copied now, so a resource map added later
    /// does not change a collection already made.
    /// </summary>
    public IAssetCollection GetCollection(IEnumerable<string>? sets, IEnumerable<string>? assets)
    {
        var setNames = sets?.ToArray() ?? [];
        var assetNames = assets?.ToArray() ?? [];
        return new AssetCollection(setNames, assetNames, manager.GetBundlesForAssets(setNames, assetNames).ToArray());
    }

    public IAssetCollection GetCollection(string asset)
    {
        ArgumentNullException.ThrowIfNull(asset);
        return new AssetCollection([], [asset], manager.GetBundlesForAsset(asset).ToArray());
    }

    /// <summary>
    /// Every bundle must be past Downloading. One whose state is still Unknown is looked up on disk
    /// first, and a collection without bundles counts as downloaded.
    /// </summary>
    public bool IsCollectionDownloaded(IAssetCollection collection)
    {
        foreach (var index in collection.bundles)
        {
            if (CheckedState(index) <= BundleState.Downloading)
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>
    /// Needs no disk check, unlike IsCollectionDownloaded: an Unknown bundle is not loaded in
    /// either case.
    /// </summary>
    public bool IsCollectionLoaded(IAssetCollection collection) => collection.bundles.All(i => manager.bundles[i].state > BundleState.Loading);

    /// <summary>
    /// Takes just the bundles that are in the Downloaded state now. Missing ones are passed over
    /// without an error, and ones already loading are not waited for.
    /// </summary>
    public Task LoadDownloadedBundlesInCollection(IAssetCollection collection, CancellationToken cancellationToken) =>
        Task.WhenAll(collection.bundles.Where(i => CheckedState(i) == BundleState.Downloaded).Select(i => manager.LoadBundle(i, cancellationToken)).ToList());

    /// <summary>
    /// Expects every bundle to be downloaded; for one that is not, the manager's LoadBundle fails
    /// and so does the returned task.
    /// </summary>
    public Task LoadCollection(IAssetCollection collection, CancellationToken cancellationToken) =>
        Task.WhenAll(collection.bundles.Select(i => manager.LoadBundle(i, cancellationToken)).ToList());

    public Task DownloadCollection(IAssetCollection collection, QueuePriority queuePriority, QueuePosition queuePosition, CancellationToken cancellationToken) =>
        Enqueue(collection, queuePriority, queuePosition, cancellationToken, load: false).task;

    public async Task DownloadAndLoadCollection(IAssetCollection collection, QueuePriority queuePriority, QueuePosition queuePosition, CancellationToken cancellationToken)
    {
        // load: true asks the request to load as well, which is why loadTasks is read below
        // without a null check.
        var request = Enqueue(collection, queuePriority, queuePosition, cancellationToken, load: true);
        await request.task;
        // A token cancelled by the end of the download stage throws here, before the load tasks
        // are awaited.
        cancellationToken.ThrowIfCancellationRequested();
        await Task.WhenAll(request.loadTasks!.Values);
    }

    /// <summary>
    /// Never waits or loads bundles: it throws if a bundle of the collection is not loaded yet.
    /// LoadAssetAsync does load downloaded bundles itself.
    /// </summary>
    public T? LoadAsset<T>(IAssetCollection collection)
        where T : class
    {
        var (asset, bundle) = FirstOf(collection);
        return IsCollectionLoaded(collection) ? manager.LoadAsset<T>(bundle, asset) : throw NotReady("Failed to load {0} from {1}. Bundle is in {2} state", asset, bundle);
    }

    public T[]? LoadAssetWithSubAssets<T>(IAssetCollection collection)
        where T : class
    {
        var (asset, bundle) = FirstOf(collection);
        return IsCollectionLoaded(collection)
            ? manager.LoadAssetWithSubAssets<T>(bundle, asset)
            : throw NotReady("Failed to load {0} with subassets from {1}. Bundle is in {2} state", asset, bundle);
    }

    /// <summary>
    /// Loads the bundles if needed but does not download: a collection with a missing bundle
    /// throws.
    /// </summary>
    public async Task<T> LoadAssetAsync<T>(IAssetCollection collection, CancellationToken cancellationToken)
        where T : class
    {
        var (asset, bundle) = await LoadedFirst(collection, "Failed to load {0} from {1}. Bundle is in {2} state", cancellationToken);
        return await manager.LoadAssetAsync<T>(bundle, asset, cancellationToken);
    }

    public async Task<T[]> LoadAssetWithSubAssetsAsync<T>(IAssetCollection collection, CancellationToken cancellationToken)
        where T : class
    {
        var (asset, bundle) = await LoadedFirst(collection, "Failed to load {0} with subassets from {1}. Bundle is in {2} state", cancellationToken);
        return await manager.LoadAssetWithSubAssetsAsync<T>(bundle, asset, cancellationToken);
    }

    /// <summary>
    /// Waits for the bundles, then reads the asset synchronously and may return null;
    /// DownloadAndLoadAssetAsync also reads the asset asynchronously.
    /// </summary>
    public async Task<T?> DownloadAndLoadAsset<T>(IAssetCollection assetCollection, QueuePriority queuePriority, QueuePosition queuePosition, CancellationToken cancellationToken)
        where T : class
    {
        var (asset, bundle) = await DownloadedAndLoaded(assetCollection, queuePriority, queuePosition, cancellationToken);
        return manager.LoadAsset<T>(bundle, asset);
    }

    public async Task<T> DownloadAndLoadAssetAsync<T>(IAssetCollection assetCollection, QueuePriority queuePriority, QueuePosition queuePosition, CancellationToken cancellationToken)
        where T : class
    {
        var (asset, bundle) = await DownloadedAndLoaded(assetCollection, queuePriority, queuePosition, cancellationToken);
        return await manager.LoadAssetAsync<T>(bundle, asset, cancellationToken);
    }

    public async Task<T[]?> DownloadAndLoadAssetWithSubAssets<T>(IAssetCollection assetCollection, QueuePriority queuePriority, QueuePosition queuePosition, CancellationToken cancellationToken)
        where T : class
    {
        var (asset, bundle) = await DownloadedAndLoaded(assetCollection, queuePriority, queuePosition, cancellationToken);
        return manager.LoadAssetWithSubAssets<T>(bundle, asset);
    }

    public async Task<T[]> DownloadAndLoadAssetWithSubAssetsAsync<T>(IAssetCollection assetCollection, QueuePriority queuePriority, QueuePosition queuePosition, CancellationToken cancellationToken)
        where T : class
    {
        var (asset, bundle) = await DownloadedAndLoaded(assetCollection, queuePriority, queuePosition, cancellationToken);
        return await manager.LoadAssetWithSubAssetsAsync<T>(bundle, asset, cancellationToken);
    }

    public CollectionDownloadProgress GetCollectionDownloadProgress(IAssetCollection collection)
    {
        long downloaded = 0, total = 0;
        foreach (var index in collection.bundles)
        {
            // Called for its side effect: an Unknown bundle gets its state settled before its byte
            // counts are read. Bundles at 30 of 100 and 50 of 50 bytes add up to 80 of 150.
            CheckedState(index);
            var bundle = manager.bundles[index];
            downloaded += bundle.bytesDownloaded;
            total += bundle.bytesToDownload;
        }

        return new CollectionDownloadProgress(downloaded, total);
    }

    public ICollectionUnloadBlocker DoNotUnloadCollection(IAssetCollection collection) =>
        new CollectionUnloadBlocker(manager.DoNotUnload(collection.bundles), collection);

    /// <summary>
    /// Nothing starts here; the request waits for the next Routine pass. Head inserts at index 0,
    /// so of two Head requests the later one stands in front.
    /// </summary>
    private DownloadRequest Enqueue(IAssetCollection collection, QueuePriority priority, QueuePosition position, CancellationToken cancellationToken, bool load)
    {
        if (manager.isShutdown)
        {
            throw new AssetManagerShutdownException();
        }

        var request = new DownloadRequest(collection, cancellationToken, load);
        _queues[priority].Insert(position == QueuePosition.Head ? 0 : _queues[priority].Count, request);
        return request;
    }

    /// <summary>
    /// After shutdown each queued request is told so and the result is false; an ordinary pass
    /// returns true.
    /// </summary>
    private bool Routine()
    {
        if (manager.isShutdown)
        {
            foreach (var request in Requests)
            {
                request.Shutdown();
            }

            return false;
        }

        var immediate = _queues[QueuePriority.Immediate];
        immediate.ForEach(r => r.Unblock(manager));
        // Immediate requests all run together and hold back the other queues. Without them one
        // request is unblocked per pass: the first of Normal or, if Normal is empty, the first of
        // Background. With two Normal and one Background queued, that is the first Normal.
        if (immediate.Count > 0)
        {
            _queues[QueuePriority.Normal].ForEach(r => r.Block());
            _queues[QueuePriority.Background].ForEach(r => r.Block());
        }
        else
        {
            (_queues[QueuePriority.Normal].FirstOrDefault() ?? _queues[QueuePriority.Background].FirstOrDefault())?.Unblock(manager);
        }

        // ToList makes every request get its Update before the queues change; removing during a
        // lazy enumeration would throw.
        var finished = Requests.Where(r => r.Update(manager)).ToList();
        foreach (var request in finished)
        {
            foreach (var queue in _queues.Values)
            {
                queue.Remove(request);
            }
        }

        // Completed after removal, so code resumed by a request's task finds it gone from the
        // queues and can enqueue again without disturbing an enumeration.
        finished.ForEach(r => r.Complete());
        return true;
    }

    /// <summary>
    /// Settles Unknown lazily, so the disk is checked for a bundle when someone first asks about
    /// it.
    /// </summary>
    private BundleState CheckedState(int index)
    {
        if (manager.bundles[index].state == BundleState.Unknown)
        {
            manager.CheckBundle(index);
        }

        return manager.bundles[index].state;
    }

    /// <summary>
    /// Fits collections made from one asset name: the manager lists the asset's own bundle ahead of
    /// its dependencies, so the first index is the bundle to read from. A collection without assets
    /// or bundles throws InvalidOperationException.
    /// </summary>
    private static (string Asset, int Bundle) FirstOf(IAssetCollection collection) => (collection.assets.First(), collection.bundles.First());

    /// <summary>
    /// The formats take the asset name as {0}, the bundle's file name as {1} and its state as {2}.
    /// </summary>
    private AssetManagerException NotReady(string format, string asset, int bundle) =>
        new(string.Format(format, asset, manager.bundles[bundle].data.fileName, manager.bundles[bundle].state));

    private async Task<(string Asset, int Bundle)> LoadedFirst(IAssetCollection collection, string format, CancellationToken cancellationToken)
    {
        var (asset, bundle) = FirstOf(collection);
        if (!IsCollectionDownloaded(collection))
        {
            throw NotReady(format, asset, bundle);
        }

        if (!IsCollectionLoaded(collection))
        {
            await LoadCollection(collection, cancellationToken);
        }

        return (asset, bundle);
    }

    /// <summary>
    /// Brings the collection to Loaded by the shortest way. Missing bundles go through the queue,
    /// which loads them too; bundles already on disk but not loaded skip the queue and go to
    /// LoadCollection; a loaded collection returns at once.
    /// </summary>
    private async Task<(string Asset, int Bundle)> DownloadedAndLoaded(IAssetCollection collection, QueuePriority priority, QueuePosition position, CancellationToken cancellationToken)
    {
        // Taken first, so an empty collection fails before anything is queued.
        var first = FirstOf(collection);
        if (!IsCollectionDownloaded(collection))
        {
            await DownloadAndLoadCollection(collection, priority, position, cancellationToken);
        }

        if (!IsCollectionLoaded(collection))
        {
            await LoadCollection(collection, cancellationToken);
        }

        return first;
    }
}
