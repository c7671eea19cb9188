/*
 * Keeps one map's data in private lists, which either the public constructor copies in or the JSON
 * serializer fills through the JsonInclude fields; the read-only properties expose those same
 * lists.
 */
using System.Text.Json.Serialization;

namespace Trn.AssetManager;

/// <summary>A resource map as stored in its container asset.</summary>
public sealed class ResourceMap : IResourceMap
{
    [JsonInclude]
    private string _hash = "";

    [JsonInclude]
    private List<SetData> _sets = [];

    [JsonInclude]
    private List<AssetData> _assets = [];

    [JsonInclude]
    private List<BundleData> _bundles = [];

    public ResourceMap(IEnumerable<SetData> sets, IEnumerable<AssetData> assets, IEnumerable<BundleData> bundles, string hash)
    {
        // ToList copies, so later changes to the caller's collections do not reach the map.
        _sets = sets.ToList();
        _assets = assets.ToList();
        _bundles = bundles.ToList();
        _hash = hash;
    }

    /// <summary>
    /// The serializer starts from this instance, so a field absent from the JSON keeps its
    /// initializer.
    /// </summary>
    [JsonConstructor]
    private ResourceMap()
    {
    }

    public string hash => _hash;

    public IReadOnlyList<ISetData> sets => _sets;

    public IReadOnlyList<IAssetData> assets => _assets;

    public IReadOnlyList<IBundleData> bundles => _bundles;
}
