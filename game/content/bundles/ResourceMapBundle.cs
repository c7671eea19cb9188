/*
 * Ties a map to its source and its place in the global bundle list, fixed at construction.
 */
namespace Trn.AssetManager;

public sealed class ResourceMapBundle(string url, string name, int bundleIndex, IResourceMap map) : IResourceMapBundle
{
    public string url { get; } = url;

    public string filename { get; } = name;

    public int startIndex { get; } = bundleIndex;

    public IResourceMap map { get; } = map;
}
