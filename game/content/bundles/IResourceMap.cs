namespace Trn.AssetManager;

/// <summary>One published group of bundles: its sets, its assets and its bundles, by map-local index.</summary>
public interface IResourceMap
{
    string hash { get; }

    IReadOnlyList<ISetData> sets { get; }

    IReadOnlyList<IAssetData> assets { get; }

    IReadOnlyList<IBundleData> bundles { get; }
}
