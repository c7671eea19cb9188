/*
 * Resolves set and asset names or indices to map-local indices and collects the bundles they need.
 * Lookups by name scan the lists from the start and take the first match. Both request overloads
 * turn sets into asset indices, append the directly requested assets and hand the sequence to
 * BundlesOf. Indices are not checked here, so a map must hold valid ones before it is queried.
 */
namespace Trn.AssetManager;

/// <summary>Queries over a resource map by set, asset and bundle.</summary>
public static class ResourceMapExtensions
{
    public static IEnumerable<string> GetAllAssetsInSet(this IResourceMap data, string set) =>
        data.GetAllAssetIndicesInSet(set).Select(i => data.assets[i].name);

    public static IEnumerable<string> GetAllAssetsInSet(this IResourceMap data, int setIndex) =>
        data.GetAllAssetIndicesInSet(setIndex).Select(i => data.assets[i].name);

    /// <summary>
    /// An unknown set gives an empty sequence, whereas the index overload throws for an index
    /// outside the list.
    /// </summary>
    public static IEnumerable<int> GetAllAssetIndicesInSet(this IResourceMap data, string set)
    {
        var index = FirstIndexOfOrNegative(data.sets, s => s.name == set);
        return index < 0 ? [] : data.sets[index].assets;
    }

    /// <summary>
    /// Being an iterator, it touches setIndex only when enumerated, so a bad index throws there and
    /// not at the call.
    /// </summary>
    public static IEnumerable<int> GetAllAssetIndicesInSet(this IResourceMap data, int setIndex)
    {
        foreach (var asset in data.sets[setIndex].assets)
        {
            yield return asset;
        }
    }

    /// <summary>The distinct bundles the sets and assets need: each asset's bundle, then that bundle's dependencies.</summary>
    public static IReadOnlyList<int> GetAllBundlesIndicesForRequest(this IResourceMap data, IEnumerable<int> sets, IEnumerable<int> assets) =>
        BundlesOf(data, sets.SelectMany(s => data.sets[s].assets).Concat(assets));

    /// <summary>As the index form; a missing set adds nothing, a missing asset fails with "Item not found".</summary>
    public static IReadOnlyList<int> GetAllBundlesIndicesForRequest(this IResourceMap data, IEnumerable<string> sets, IEnumerable<string> assets) =>
        BundlesOf(data, sets.SelectMany(data.GetAllAssetIndicesInSet).Concat(assets.Select(a => FirstIndexOf(data.assets, x => x.name == a))));

    /// <summary>
    /// Dependencies are followed one level only: if bundle 2 depends on 0 and 5, and bundle 5 on 7,
    /// an asset in bundle 2 yields 2, 0 and 5 but not 7.
    /// </summary>
    private static IReadOnlyList<int> BundlesOf(IResourceMap data, IEnumerable<int> assetIndices)
    {
        var bundles = new DistinctIndices();
        foreach (var asset in assetIndices)
        {
            var bundle = data.assets[asset].bundle;
            bundles.Add(bundle);
            bundles.AddRange(data.bundles[bundle].dependencies);
        }

        return bundles.ToList();
    }

    private static int FirstIndexOf<T>(IEnumerable<T> sequence, Func<T, bool> selector)
    {
        var index = FirstIndexOfOrNegative(sequence, selector);
        return index >= 0 ? index : throw new ResourceMapItemNotFoundException();
    }

    private static int FirstIndexOfOrNegative<T>(IEnumerable<T> sequence, Func<T, bool> selector)
    {
        var index = 0;
        foreach (var item in sequence)
        {
            if (selector(item))
            {
                return index;
            }

            index++;
        }

        return -1;
    }
}
