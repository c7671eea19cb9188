/*
 * Ties a collection to an inner disposable; disposing this forwards to that one, on repeat calls
 * too.
 */
namespace Trn.AssetManager;

internal sealed class CollectionUnloadBlocker(IDisposable internalUnloadBlocker, IAssetCollection collection) : ICollectionUnloadBlocker
{
    private readonly IDisposable _internalUnloadBlocker = internalUnloadBlocker;

    public IAssetCollection collection { get; } = collection;

    public void Dispose() => _internalUnloadBlocker.Dispose();
}
