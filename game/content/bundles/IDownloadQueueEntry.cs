namespace Trn.AssetManager;

/// <summary>A queued download request.</summary>
public interface IDownloadQueueEntry
{
    IAssetCollection collection { get; }

    Task task { get; }

    /// <summary>The next pass finishes the request as cancelled.</summary>
    void Cancel();
}
