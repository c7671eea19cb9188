namespace Trn.AssetManager;

/// <summary>Whether every index of a map points into its lists.</summary>
internal static class ResourceMapIndices
{
    public static bool AreValid(IResourceMap map) =>
        map.sets.All(s => s.assets.All(a => a >= 0 && a < map.assets.Count))
        && map.assets.All(a => a.bundle >= 0 && a.bundle < map.bundles.Count)
        && map.bundles.All(b => b.dependencies.All(d => d >= 0 && d < map.bundles.Count));
}
