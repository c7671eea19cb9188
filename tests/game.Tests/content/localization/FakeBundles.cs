/*
 * Stands in for the bundle system in the localization tests, playing provider, downloader and
 * manager in one object. Tests fill Assets and set the flags, hand the object to the code under
 * test, then compare Calls with the expected sequence. Loaded is the state that links the members:
 * LoadCollection sets it, IsCollectionLoaded reports it, and LoadAsset for a collection refuses to
 * work without it. Downloading leaves it unchanged, so code that downloads but forgets to load
 * fails here.
 */
using Trn.AssetManager;
using Trn.Zun;

namespace Game.Tests.Content.L10n;

/// <summary>
/// An asset manager and downloader over assets in memory: records the calls it gets, "downloads" and "loads" at
/// once, and serves an asset only once its collection is loaded.
/// </summary>
internal sealed class FakeBundles : IAssetDownloader, IAssetManager, IAssetDownloaderProvider
{
    /// <summary>
    /// Keyed by the full asset path, compared exactly, so a different slash or letter case counts
    /// as a missing asset.
    /// </summary>
    public Dictionary<string, object> Assets { get; } = new();

    /// <summary>
    /// Holds one line per recorded call in call order. Lookups of a single asset, load checks and
    /// progress queries leave no line, so tests can compare the whole list with the download steps
    /// alone.
    /// </summary>
    public List<string> Calls { get; } = new();

    /// <summary>
    /// One flag for all collections: loading any of them makes every asset in the dictionary
    /// available. Tests set it to true beforehand to act as if the bundles had been loaded already.
    /// </summary>
    public bool Loaded { get; set; }

    /// <summary>
    /// When set, AddResourceMap hands this exception back; null lets the call succeed.
    /// </summary>
    public Exception? AddResourceMapFailure { get; set; }

    /// <summary>
    /// Handed out unchanged for whichever collection is asked about; downloading does not move it.
    /// A test can therefore tell the value from the default one that stands for no download.
    /// </summary>
    public CollectionDownloadProgress Progress { get; set; } = new(40, 100);

    /// <summary>
    /// The three role properties return this same object, so calls made through different
    /// interfaces end up in one list and their relative order can be checked.
    /// </summary>
    public IAssetManager manager => this;

    public IAssetDownloader downloader => this;

    public IAssetManager assetManager => this;

    public Task AddResourceMap(string resourceMapFileName, CancellationToken cancellationToken)
    {
        // Recorded before the outcome is decided, so a failing call leaves its line too.
        Calls.Add($"AddResourceMap {resourceMapFileName}");
        // The failure travels in a faulted task instead of being thrown at the call, so the caller
        // sees it only on awaiting the task.
        return AddResourceMapFailure is null ? Task.CompletedTask : Task.FromException(AddResourceMapFailure);
    }

    public IAssetCollection GetCollection(IEnumerable<string>? sets, IEnumerable<string>? assets)
    {
        // A null argument becomes an empty list, which keeps the counts and joins on the
        // collection free of null checks.
        var collection = new Collection(sets?.ToArray() ?? [], assets?.ToArray() ?? []);
        // Only the set names are written, joined by commas: the single set LOCALIZATION gives
        // "GetCollection LOCALIZATION". Asset names passed alongside do not show up in the line.
        Calls.Add($"GetCollection {string.Join(",", collection.sets)}");
        return collection;
    }

    /// <summary>
    /// Builds a collection of no sets and one asset, the shape that LoadAsset reads from. It goes
    /// unrecorded, so reading a map or a language file does not disturb the expected call list.
    /// </summary>
    public IAssetCollection GetCollection(string asset) => new Collection([], [asset]);

    public bool IsCollectionLoaded(IAssetCollection collection) => Loaded;

    public Task LoadCollection(IAssetCollection collection, CancellationToken cancellationToken)
    {
        Calls.Add("LoadCollection");
        // Takes effect before the completed task is returned, so assets can be read straight after
        // the await.
        Loaded = true;
        return Task.CompletedTask;
    }

    public Task DownloadCollection(IAssetCollection collection, QueuePriority queuePriority, QueuePosition queuePosition, CancellationToken cancellationToken)
    {
        // Writes the priority and the position in the queue, which lets a test check both, as in
        // "DownloadCollection Immediate Head". Loaded stays as it was, so a separate
        // LoadCollection must follow.
        Calls.Add($"DownloadCollection {queuePriority} {queuePosition}");
        return Task.CompletedTask;
    }

    /// <summary>
    /// Separates two failures: reading before the load throws, while an asset that is absent or of
    /// another type gives null. The sources under test have to turn that null into their own
    /// exception.
    /// </summary>
    public T? LoadAsset<T>(IAssetCollection collection)
        where T : class
    {
        if (!Loaded)
        {
            throw new InvalidOperationException("Bundle state was Downloaded, expected Loaded");
        }

        // Reads just the first asset name, so the collection must name at least one; a collection
        // made from sets alone fails here with an index error.
        return Assets.GetValueOrDefault(collection.assets[0]) as T;
    }

    public CollectionDownloadProgress GetCollectionDownloadProgress(IAssetCollection collection) => Progress;

    // What the localization code never calls.
    public string onlineDir => throw new NotSupportedException();

    public IReadOnlyList<IResourceMapBundle> mapBundles => throw new NotSupportedException();

    public IReadOnlyList<IBundleInfo> bundles => throw new NotSupportedException();

    /// <summary>
    /// Answers false where its neighbours throw, so asking whether the manager has shut down does
    /// not break a test.
    /// </summary>
    public bool isShutdown => false;

    public IEnumerable<IDownloadQueueEntry> downloadQueue => throw new NotSupportedException();

    public Task DecompressStreamingAssets(ExtractionProgress? progress, CancellationToken cancellationToken) => throw new NotSupportedException();

    public IReadOnlyList<int> GetBundlesForAssets(IEnumerable<string>? sets, IEnumerable<string>? assets) => throw new NotSupportedException();

    public IReadOnlyList<int> GetBundlesForAsset(string asset) => throw new NotSupportedException();

    public void CheckBundle(int bundleIndex) => throw new NotSupportedException();

    public void CheckAllBundles() => throw new NotSupportedException();

    public Task DownloadBundle(int bundleIndex, CancellationToken cancellationToken) => throw new NotSupportedException();

    public Task LoadBundle(int bundleIndex, CancellationToken cancellationToken) => throw new NotSupportedException();

    public bool CanUnloadBundle(int bundleIndex) => throw new NotSupportedException();

    public void UnloadBundle(int bundleIndex) => throw new NotSupportedException();

    public T? LoadAsset<T>(int bundleIndex, string asset)
        where T : class => throw new NotSupportedException();

    public T[]? LoadAssetWithSubAssets<T>(int bundleIndex, string asset)
        where T : class => throw new NotSupportedException();

    public Task<T> LoadAssetAsync<T>(int bundleIndex, string asset, CancellationToken cancellationToken)
        where T : class => throw new NotSupportedException();

    public Task<T[]> LoadAssetWithSubAssetsAsync<T>(int bundleIndex, string asset, CancellationToken cancellationToken)
        where T : class => throw new NotSupportedException();

    public IDisposable DoNotUnload(IEnumerable<int> bundleIndices) => throw new NotSupportedException();

    public void UnloadAllExcept(IEnumerable<int>? bundleIndices) => throw new NotSupportedException();

    public void CleanupLocalFiles(IEnumerable<string>? bundleFileNamesToStay) => throw new NotSupportedException();

    public Task Shutdown() => throw new NotSupportedException();

    public bool IsCollectionDownloaded(IAssetCollection collection) => throw new NotSupportedException();

    public Task LoadDownloadedBundlesInCollection(IAssetCollection collection, CancellationToken cancellationToken) => throw new NotSupportedException();

    public Task DownloadAndLoadCollection(IAssetCollection collection, QueuePriority queuePriority, QueuePosition queuePosition, CancellationToken cancellationToken) =>
        throw new NotSupportedException();

    public Task<T> LoadAssetAsync<T>(IAssetCollection collection, CancellationToken cancellationToken)
        where T : class => throw new NotSupportedException();

    public T[]? LoadAssetWithSubAssets<T>(IAssetCollection collection)
        where T : class => throw new NotSupportedException();

    public Task<T[]> LoadAssetWithSubAssetsAsync<T>(IAssetCollection collection, CancellationToken cancellationToken)
        where T : class => throw new NotSupportedException();

    public Task<T?> DownloadAndLoadAsset<T>(IAssetCollection assetCollection, QueuePriority queuePriority, QueuePosition queuePosition, CancellationToken cancellationToken)
        where T : class => throw new NotSupportedException();

    public Task<T> DownloadAndLoadAssetAsync<T>(IAssetCollection assetCollection, QueuePriority queuePriority, QueuePosition queuePosition, CancellationToken cancellationToken)
        where T : class => throw new NotSupportedException();

    public Task<T[]?> DownloadAndLoadAssetWithSubAssets<T>(IAssetCollection assetCollection, QueuePriority queuePriority, QueuePosition queuePosition, CancellationToken cancellationToken)
        where T : class => throw new NotSupportedException();

    public Task<T[]> DownloadAndLoadAssetWithSubAssetsAsync<T>(IAssetCollection assetCollection, QueuePriority queuePriority, QueuePosition queuePosition, CancellationToken cancellationToken)
        where T : class => throw new NotSupportedException();

    public ICollectionUnloadBlocker DoNotUnloadCollection(IAssetCollection collection) => throw new NotSupportedException();

    /// <summary>
    /// Keeps the names it was asked for. Record equality compares the two lists by reference, so
    /// two collections built separately from the same asset name are not equal.
    /// </summary>
    private sealed record Collection(IReadOnlyList<string> sets, IReadOnlyList<string> assets) : IAssetCollection
    {
        public IReadOnlyList<int> bundles => [1];

        /// <summary>
        /// True for GetCollection("a"), which has no sets and one asset; false for a collection of
        /// the set LOCALIZATION, which has one set and no assets.
        /// </summary>
        public bool isOneAssetCollection => sets.Count == 0 && assets.Count == 1;
    }
}
