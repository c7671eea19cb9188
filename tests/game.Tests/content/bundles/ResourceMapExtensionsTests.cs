/*
 * Checks the queries on a single ResourceMap, without a manager or server: from sets and assets to
 * bundle indices, and from a set to its assets. All tests read one shared map.
 */
using Trn.AssetManager;

namespace Game.Tests.Content.Bundles;

public sealed class ResourceMapExtensionsTests
{
    // Asset A is in bundle 2, which depends on 0 and 1; bundle 1 depends on 3. Two sets share the name "S".
    private static readonly ResourceMap Map = new(
        [new SetData("S", [0, 1]), new SetData("S", [2]), new SetData("T", [])],
        [new AssetData("A", 2), new AssetData("B", 2), new AssetData("C", 3)],
        [new BundleData("b0", "b0", 1, 1, []), new BundleData("b1", "b1", 1, 1, [3]), new BundleData("b2", "b2", 1, 1, [0, 1]), new BundleData("b3", "b3", 1, 1, [])],
        "hash");

    [Fact]
    public void ARequestYieldsEachBundleOnceWithDirectDependenciesOnly()
    {
        // The first "S" holds assets A and B, both in bundle 2, so 2 comes once, followed by its
        // dependencies 0 and 1. Bundle 3, needed by 1, is not followed.
        Assert.Equal([2, 0, 1], Map.GetAllBundlesIndicesForRequest(["S"], ["A"]));
        Assert.Equal([2, 0, 1], Map.GetAllBundlesIndicesForRequest([0], [0, 1]));
        // An unknown set adds nothing, whereas an unknown asset throws.
        Assert.Equal([3, 2, 0, 1], Map.GetAllBundlesIndicesForRequest(["missing"], ["C", "A"]));
        Assert.Empty(Map.GetAllBundlesIndicesForRequest(Array.Empty<string>(), []));
        Assert.Equal("Item not found", Assert.Throws<ResourceMapItemNotFoundException>(() => Map.GetAllBundlesIndicesForRequest([], ["missing"])).Message);
    }

    [Fact]
    public void SetQueriesUseTheFirstSetOfANameAndStartOverOnEachEnumeration()
    {
        Assert.Equal(["A", "B"], Map.GetAllAssetsInSet("S"));
        Assert.Empty(Map.GetAllAssetsInSet("missing"));
        var bySetIndex = Map.GetAllAssetsInSet(1);
        Assert.Equal(["C"], bySetIndex);
        // The same sequence object is enumerated again and must not come back empty.
        Assert.Equal(["C"], bySetIndex);
        Assert.Throws<ArgumentOutOfRangeException>(() => Map.GetAllAssetIndicesInSet(9).ToList());
        Assert.Throws<NotSupportedException>(() => Map.GetAllAssetIndicesInSet(0).GetEnumerator().Reset());
    }
}
