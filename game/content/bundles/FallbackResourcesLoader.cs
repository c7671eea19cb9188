using Platform.Engine;

namespace Trn.AssetManager;

/// <summary>Loads assets from the engine resources under the asset's own name.</summary>
public sealed class FallbackResourcesLoader : IFallbackAssetLoader
{
    public T? LoadAsset<T>(string asset)
        where T : class => Resources.Load<T>(asset);

    /// <summary>Resources hold one object per path: the array has it when it is of the type.</summary>
    public T[] LoadAssetWithSubAssets<T>(string asset)
        where T : class => LoadAsset<T>(asset) is { } found ? [found] : [];

    public async Task<T> LoadAssetAsync<T>(string asset)
        where T : class
    {
        await Task.Yield();
        return LoadAsset<T>(asset) ?? throw new AssetManagerException("Can't load asset " + asset + " from resources");
    }

    public Task<T[]> LoadAssetWithSubAssetsAsync<T>(string asset)
        where T : class => Task.FromResult(LoadAssetWithSubAssets<T>(asset));

    public override string ToString() => nameof(FallbackResourcesLoader);
}
