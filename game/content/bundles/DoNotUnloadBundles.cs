namespace Trn.AssetManager;

/// <summary>Keeps its bundles loaded through the manager's unload-all until disposed; a second dispose does nothing.</summary>
internal sealed class DoNotUnloadBundles(List<DoNotUnloadBundles> doNotUnloadBundlesList, IEnumerable<int> bundleIndices) : IDisposable
{
    private readonly List<DoNotUnloadBundles> _doNotUnloadBundlesList = doNotUnloadBundlesList;
    private bool _disposed;

    public IReadOnlyList<int> bundleIndices { get; } = bundleIndices.ToArray();

    public void Dispose()
    {
        if (!_disposed)
        {
            _disposed = true;
            _doNotUnloadBundlesList.Remove(this);
        }
    }
}
