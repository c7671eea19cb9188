namespace Trn.AssetManager;

/// <summary>Downloads and loads collections of sets and assets through a prioritised queue, and loads assets from them.</summary>
public interface IAssetDownloader
{
    IAssetManager manager { get; }

    /// <summary>The collection of the sets and single assets; a name no registered map holds fails here.</summary>
    IAssetCollection GetCollection(IEnumerable<string>? sets, IEnumerable<string>? assets);

    /// <summary>The one-asset collection; its first bundle is the asset's own.</summary>
    IAssetCollection GetCollection(string asset);

    bool IsCollectionDownloaded(IAssetCollection collection);

    bool IsCollectionLoaded(IAssetCollection collection);

    /// <summary>Loads the bundles that are downloaded and not loaded; others are skipped.</summary>
    Task LoadDownloadedBundlesInCollection(IAssetCollection collection, CancellationToken cancellationToken);

    /// <summary>Loads every bundle of the collection; one that is not downloaded fails the task.</summary>
    Task LoadCollection(IAssetCollection collection, CancellationToken cancellationToken);

    /// <summary>Queues the download of the collection's bundles; the task ends when all are downloaded.</summary>
    Task DownloadCollection(IAssetCollection collection, QueuePriority queuePriority, QueuePosition queuePosition, CancellationToken cancellationToken);

    /// <summary>Queues the download, then loads every bundle.</summary>
    Task DownloadAndLoadCollection(IAssetCollection collection, QueuePriority queuePriority, QueuePosition queuePosition, CancellationToken cancellationToken);

    /// <summary>The first asset of a loaded collection from its first bundle; null when that bundle lacks it.</summary>
    T? LoadAsset<T>(IAssetCollection collection)
        where T : class;

    Task<T> LoadAssetAsync<T>(IAssetCollection collection, CancellationToken cancellationToken)
        where T : class;

    T[]? LoadAssetWithSubAssets<T>(IAssetCollection collection)
        where T : class;

    Task<T[]> LoadAssetWithSubAssetsAsync<T>(IAssetCollection collection, CancellationToken cancellationToken)
        where T : class;

    Task<T?> DownloadAndLoadAsset<T>(IAssetCollection assetCollection, QueuePriority queuePriority, QueuePosition queuePosition, CancellationToken cancellationToken)
        where T : class;

    Task<T> DownloadAndLoadAssetAsync<T>(IAssetCollection assetCollection, QueuePriority queuePriority, QueuePosition queuePosition, CancellationToken cancellationToken)
        where T : class;

    Task<T[]?> DownloadAndLoadAssetWithSubAssets<T>(IAssetCollection assetCollection, QueuePriority queuePriority, QueuePosition queuePosition, CancellationToken cancellationToken)
        where T : class;

    Task<T[]> DownloadAndLoadAssetWithSubAssetsAsync<T>(IAssetCollection assetCollection, QueuePriority queuePriority, QueuePosition queuePosition, CancellationToken cancellationToken)
        where T : class;

    /// <summary>Every queued request: Immediate, then Normal, then Background, each from head to tail.</summary>
    IEnumerable<IDownloadQueueEntry> downloadQueue { get; }

    CollectionDownloadProgress GetCollectionDownloadProgress(IAssetCollection collection);

    ICollectionUnloadBlocker DoNotUnloadCollection(IAssetCollection collection);

    bool isShutdown { get; }
}
