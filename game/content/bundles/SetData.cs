/*
 * Stores a set's name and its asset indices, copied by the public constructor or filled into the
 * private fields by the JSON serializer.
 */
using System.Text.Json.Serialization;

namespace Trn.AssetManager;

public sealed class SetData : ISetData
{
    [JsonInclude]
    private string _name = "";

    [JsonInclude]
    private List<int> _assets = [];

    public SetData(string name, IEnumerable<int> assets)
    {
        _name = name;
        _assets = assets.ToList();
    }

    [JsonConstructor]
    private SetData()
    {
    }

    public string name => _name;

    public IReadOnlyList<int> assets => _assets;
}
