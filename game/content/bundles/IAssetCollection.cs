namespace Trn.AssetManager;

/// <summary>Sets and single assets, with the global indices of the bundles they need; fixed when made.</summary>
public interface IAssetCollection
{
    IReadOnlyList<string> sets { get; }

    IReadOnlyList<string> assets { get; }

    IReadOnlyList<int> bundles { get; }

    /// <summary>True when the collection names no set and exactly one asset.</summary>
    bool isOneAssetCollection { get; }
}
