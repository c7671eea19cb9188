namespace Trn.AssetManager;

/// <summary>The bundles that the registered resource maps describe, through their download and load states.</summary>
public interface IAssetManager
{
    /// <summary>Fetches (when not held locally), reads and registers the resource map bundle of that file name.</summary>
    Task AddResourceMap(string resourceMapFileName, CancellationToken cancellationToken);
}
