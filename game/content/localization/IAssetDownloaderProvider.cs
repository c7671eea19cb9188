using Trn.AssetManager;

namespace Trn.Zun;

/// <summary>The current asset downloader and asset manager.</summary>
public interface IAssetDownloaderProvider
{
    IAssetDownloader downloader { get; }

    IAssetManager assetManager { get; }
}
