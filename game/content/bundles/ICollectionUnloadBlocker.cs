namespace Trn.AssetManager;

/// <summary>Keeps a collection's bundles loaded until disposed.</summary>
public interface ICollectionUnloadBlocker : IDisposable
{
    IAssetCollection collection { get; }
}
