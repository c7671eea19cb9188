using System.Text.Json;
using System.Text.Json.Serialization;

namespace Platform.Engine;

/// <summary>
/// Data assets: JSON documents in the content read into typed objects (public fields and properties by name,
/// enumerations by name or number, text assets and textures by resource path).
/// </summary>
public sealed class DataAssets
{
    private static readonly JsonSerializerOptions Options = NewOptions();

    private readonly ResourceStore _resources;
    private readonly JsonSerializerOptions _options;
    private readonly Dictionary<(string Path, Type Type), DataAsset> _shared = new();

    public DataAssets(ResourceStore resources)
    {
        _resources = resources;
        _options = NewOptions();
        _options.Converters.Add(new TextAssetConverter(resources));
        _options.Converters.Add(new TextureAssetConverter(resources));
    }

    /// <summary>Reads the asset at the resource path into a new T.</summary>
    public T Load<T>(string path)
    {
        var text = _resources.LoadText(path) ?? throw new DataAssetException($"Data asset \"{path}\" not found");
        return (T)Parse(text, typeof(T), path, _options);
    }

    /// <summary>The shared asset at the resource path (".asset" or ".json"), read on first use; null when there is no such document.</summary>
    public DataAsset? Shared(string path, Type type)
    {
        if (!typeof(DataAsset).IsAssignableFrom(type))
        {
            throw new ArgumentException($"{type.FullName} is not a data asset type", nameof(type));
        }

        if (_shared.TryGetValue((path, type), out var known))
        {
            return known;
        }

        if ((_resources.Resolve(path, ".asset") ?? _resources.Resolve(path, ".json")) is not { } file)
        {
            return null;
        }

        var asset = (DataAsset)Parse(File.ReadAllText(file), type, path, _options);
        _shared[(path, type)] = asset;
        return asset;
    }

    /// <summary>Reads a JSON document into a new T; the name is used in errors. Text assets need <see cref="Load{T}"/>.</summary>
    public static T Parse<T>(string json, string name) => (T)Parse(json, typeof(T), name);

    /// <summary>Reads a JSON document into a new object of the type; the name is used in errors.</summary>
    public static object Parse(string json, Type type, string name) => Parse(json, type, name, Options);

    private static JsonSerializerOptions NewOptions() => new()
    {
        IncludeFields = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        Converters = { new JsonStringEnumConverter(allowIntegerValues: true) },
    };

    private static object Parse(string json, Type type, string name, JsonSerializerOptions options)
    {
        try
        {
            return JsonSerializer.Deserialize(json, type, options)
                ?? throw new DataAssetException($"Data asset \"{name}\" is empty");
        }
        catch (JsonException e)
        {
            throw new DataAssetException($"Data asset \"{name}\" is not a valid {type.Name}: {e.Message}", e);
        }
    }
}
