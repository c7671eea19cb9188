namespace Trn.AssetManager;

/// <summary>Bytes of a collection's bundles downloaded so far and in all; bundles found locally count as downloaded.</summary>
public readonly record struct CollectionDownloadProgress(long bytesDownloaded, long bytesToDownload);
