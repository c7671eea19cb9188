using Trn.AssetManager;

namespace Trn.Zun;

/// <summary>The byte progress of the boot content step, for the loading screen.</summary>
public interface IAssetDownloadProgressProvider
{
    CollectionDownloadProgress GetProgress();
}
