/*
 * Pairs an asset name with its bundle's index inside its own map, in private fields the JSON
 * serializer can fill.
 */
using System.Text.Json.Serialization;

namespace Trn.AssetManager;

public sealed class AssetData : IAssetData
{
    [JsonInclude]
    private string _name = "";

    [JsonInclude]
    private int _bundle;

    public AssetData(string name, int bundle)
    {
        _name = name;
        _bundle = bundle;
    }

    [JsonConstructor]
    private AssetData()
    {
    }

    public string name => _name;

    public int bundle => _bundle;
}
