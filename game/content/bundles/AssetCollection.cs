namespace Trn.AssetManager;

/// <summary>Sets and single assets with the global bundles they needed when made.</summary>
public sealed class AssetCollection(IReadOnlyList<string> sets, IReadOnlyList<string> assets, IReadOnlyList<int> bundles) : IAssetCollection
{
    public IReadOnlyList<string> sets { get; } = sets;

    public IReadOnlyList<string> assets { get; } = assets;

    public IReadOnlyList<int> bundles { get; } = bundles;

    public bool isOneAssetCollection => sets.Count == 0 && assets.Count == 1;
}
