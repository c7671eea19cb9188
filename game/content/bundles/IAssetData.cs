namespace Trn.AssetManager;

/// <summary>An asset by its loader path and the map-local index of the bundle that holds it.</summary>
public interface IAssetData
{
    string name { get; }

    int bundle { get; }
}
