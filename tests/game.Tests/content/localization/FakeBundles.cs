using Trn.AssetManager;
using Trn.Zun;

namespace Game.Tests.Content.L10n;

/// <summary>
/// An asset manager and downloader over assets in memory: records the calls it gets, "downloads" and "loads" at
/// once, and serves an asset only once its collection is loaded.
/// </summary>
internal sealed class FakeBundles : IAssetDownloader, IAssetManager, IAssetDownloaderProvider
{
    public Dictionary<string, object> Assets { get; } = new();

    public List<string> Calls { get; } = new();

    public bool Loaded { get; set; }

    public Exception? AddResourceMapFailure { get; set; }

    public CollectionDownloadProgress Progress { get; set; } = new(40, 100);

    public IAssetManager manager => this;

    public IAssetDownloader downloader => this;

    public IAssetManager assetManager => this;

    public Task AddResourceMap(string resourceMapFileName, CancellationToken cancellationToken)
    {
        Calls.Add($"AddResourceMap {resourceMapFileName}");
        return AddResourceMapFailure is null ? Task.CompletedTask : Task.FromException(AddResourceMapFailure);
    }

    public IAssetCollection GetCollection(IEnumerable<string>? sets, IEnumerable<string>? assets)
    {
        var collection = new Collection(sets?.ToArray() ?? [], assets?.ToArray() ?? []);
        Calls.Add($"GetCollection {string.Join(",", collection.sets)}");
        return collection;
    }

    public IAssetCollection GetCollection(string asset) => new Collection([], [asset]);

    public bool IsCollectionLoaded(IAssetCollection collection) => Loaded;

    public Task LoadCollection(IAssetCollection collection, CancellationToken cancellationToken)
    {
        Calls.Add("LoadCollection");
        Loaded = true;
        return Task.CompletedTask;
    }

    public Task DownloadCollection(IAssetCollection collection, QueuePriority queuePriority, QueuePosition queuePosition, CancellationToken cancellationToken)
    {
        Calls.Add($"DownloadCollection {queuePriority} {queuePosition}");
        return Task.CompletedTask;
    }

    public T? LoadAsset<T>(IAssetCollection collection)
        where T : class
    {
        if (!Loaded)
        {
            throw new InvalidOperationException("Bundle state was Downloaded, expected Loaded");
        }

        return Assets.GetValueOrDefault(collection.assets[0]) as T;
    }

    public CollectionDownloadProgress GetCollectionDownloadProgress(IAssetCollection collection) => Progress;

    private sealed record Collection(IReadOnlyList<string> sets, IReadOnlyList<string> assets) : IAssetCollection
    {
        public IReadOnlyList<int> bundles => [1];

        public bool isOneAssetCollection => sets.Count == 0 && assets.Count == 1;
    }
}
