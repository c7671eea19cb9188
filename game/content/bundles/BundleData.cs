/*
 * Describes one bundle by its names, sizes and dependency indices. JSON goes through the private
 * fields, while the public properties over them are ignored, so renaming a field changes the JSON.
 */
using System.Text.Json.Serialization;

namespace Trn.AssetManager;

public sealed class BundleData : IBundleData
{
    [JsonInclude]
    private string _name = "";

    [JsonInclude]
    private string _fileName = "";

    [JsonInclude]
    private long _localSize;

    [JsonInclude]
    private long _downloadSize;

    [JsonInclude]
    private List<int> _dependencies = [];

    public BundleData(string name, string fileName, long localSize, long downloadSize, IEnumerable<int> dependencies)
    {
        _name = name;
        _fileName = fileName;
        _localSize = localSize;
        _downloadSize = downloadSize;
        // Copied, so later changes to the caller's sequence don't reach this bundle.
        _dependencies = dependencies.ToList();
    }

    /// <summary>
    /// The serializer creates the object here and then fills the fields; a key missing from the
    /// JSON leaves that field's initial value.
    /// </summary>
    [JsonConstructor]
    public BundleData()
    {
    }

    [JsonIgnore]
    public string name
    {
        get => _name;
        set => _name = value;
    }

    [JsonIgnore]
    public string fileName
    {
        get => _fileName;
        set => _fileName = value;
    }

    [JsonIgnore]
    public long localSize
    {
        get => _localSize;
        set => _localSize = value;
    }

    [JsonIgnore]
    public long downloadSize
    {
        get => _downloadSize;
        set => _downloadSize = value;
    }

    [JsonIgnore]
    public IReadOnlyList<int> dependencies
    {
        get => _dependencies;
        set => _dependencies = value.ToList();
    }
}
