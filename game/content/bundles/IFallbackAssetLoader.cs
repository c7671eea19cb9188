namespace Trn.AssetManager;

/// <summary>Stands in as bundle 0 for asset names that no registered map holds.</summary>
public interface IFallbackAssetLoader
{
    T? LoadAsset<T>(string asset)
        where T : class;

    T[] LoadAssetWithSubAssets<T>(string asset)
        where T : class;

    Task<T> LoadAssetAsync<T>(string asset)
        where T : class;

    Task<T[]> LoadAssetWithSubAssetsAsync<T>(string asset)
        where T : class;
}
