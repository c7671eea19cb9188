using Platform.Engine;
using Trn.DownloadableFiles;

namespace Trn.AssetManager;

/// <summary>One bundle of the asset manager; its state follows from its download and load tasks.</summary>
internal sealed class BundleHandler(IResourceMapBundle? mapBundle, IBundleData data) : IBundleInfo
{
    public IResourceMapBundle? mapBundle { get; } = mapBundle;

    public IBundleData data { get; } = data;

    public readonly DownloadProgress downloadProgress = new();
    public int downloadCounter;
    public CancellationTokenSource? downloadCts;
    public Task? downloadTask;
    public string? localPath;
    public int loadCounter;
    public Task? loadTask;

    /// <summary>The engine bundle once the load has yielded it.</summary>
    public AssetBundle? loadedBundle;

    /// <summary>The fallback bundle: always loaded, holding no engine bundle.</summary>
    public bool isFallback { get; private init; }

    public BundleState state => downloadTask switch
    {
        null => BundleState.Unknown,
        { IsCompleted: false } => BundleState.Downloading,
        { IsCompletedSuccessfully: false } => BundleState.Online,
        _ => loadTask switch
        {
            null => BundleState.Downloaded,
            { IsCompleted: false } => BundleState.Loading,
            { IsCompletedSuccessfully: false } => BundleState.Downloaded,
            _ => BundleState.Loaded,
        },
    };

    public long bytesDownloaded => state switch
    {
        >= BundleState.Downloaded => data.downloadSize,
        BundleState.Downloading => downloadProgress.bytesDownloaded,
        _ => 0,
    };

    public long bytesToDownload => data.downloadSize;

    /// <summary>The loaded engine bundle.</summary>
    public AssetBundle bundle => loadedBundle ?? throw new BundleNotLoadedException(state);

    public static BundleHandler Fallback(IFallbackAssetLoader loader)
    {
        var name = loader.ToString() ?? loader.GetType().Name;
        return new BundleHandler(null, new BundleData(name, name, 0, 0, []))
        {
            isFallback = true,
            downloadTask = Task.CompletedTask,
            loadTask = Task.CompletedTask,
        };
    }

    /// <summary>Unloads the engine bundle with every object loaded from it; the bundle is downloaded again.</summary>
    public void Unload()
    {
        bundle.Unload(true);
        loadedBundle = null;
        loadTask = null;
    }
}
