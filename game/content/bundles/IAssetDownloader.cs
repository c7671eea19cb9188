namespace Trn.AssetManager;

/// <summary>Downloads and loads collections of sets and assets through a prioritised queue, and loads assets from them.</summary>
public interface IAssetDownloader
{
    IAssetManager manager { get; }

    /// <summary>The collection of the sets and single assets; a name no registered map holds fails here.</summary>
    IAssetCollection GetCollection(IEnumerable<string>? sets, IEnumerable<string>? assets);

    /// <summary>The one-asset collection; its first bundle is the asset's own.</summary>
    IAssetCollection GetCollection(string asset);

    bool IsCollectionLoaded(IAssetCollection collection);

    /// <summary>Loads every bundle of the collection; one that is not downloaded fails the task.</summary>
    Task LoadCollection(IAssetCollection collection, CancellationToken cancellationToken);

    /// <summary>Queues the download of the collection's bundles; the task ends when all are downloaded.</summary>
    Task DownloadCollection(IAssetCollection collection, QueuePriority queuePriority, QueuePosition queuePosition, CancellationToken cancellationToken);

    /// <summary>The first asset of a loaded collection from its first bundle; null when that bundle lacks it.</summary>
    T? LoadAsset<T>(IAssetCollection collection)
        where T : class;

    CollectionDownloadProgress GetCollectionDownloadProgress(IAssetCollection collection);
}
