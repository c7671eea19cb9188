using System.Text.Json;

namespace Platform.Engine;

/// <summary>Data assets: JSON documents in the content read into typed objects (public fields and properties by name).</summary>
public sealed class DataAssets
{
    private static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    private readonly ResourceStore _resources;

    internal DataAssets(ResourceStore resources)
    {
        _resources = resources;
    }

    /// <summary>Reads the asset at the resource path into a new T.</summary>
    public T Load<T>(string path)
    {
        var text = _resources.LoadText(path) ?? throw new DataAssetException($"Data asset \"{path}\" not found");
        return Parse<T>(text, path);
    }

    /// <summary>Reads a JSON document into a new T; the name is used in errors.</summary>
    public static T Parse<T>(string json, string name) => (T)Parse(json, typeof(T), name);

    /// <summary>Reads a JSON document into a new object of the type; the name is used in errors.</summary>
    public static object Parse(string json, Type type, string name)
    {
        try
        {
            return JsonSerializer.Deserialize(json, type, Options)
                ?? throw new DataAssetException($"Data asset \"{name}\" is empty");
        }
        catch (JsonException e)
        {
            throw new DataAssetException($"Data asset \"{name}\" is not a valid {type.Name}: {e.Message}", e);
        }
    }
}
