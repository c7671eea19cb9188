using System.Text.Json;
using Platform.Engine;
using Trn.Reference;

namespace Trn.Ost;

/// <summary>
/// Reference data made from the design entity assets under the resource folder "Config": one JSON document per
/// entity, naming its class in "$type", its id made of the class's simple name, "_" and the asset's name.
/// </summary>
public sealed class ResourcesReferenceFactory
{
    public const string ConfigFolder = "Config";
    public const string ReferenceId = "resources";

    private static readonly JsonDocumentOptions DocumentOptions = new()
    {
        CommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    private readonly ResourceStore _resources;

    public ResourcesReferenceFactory(ResourceStore resources)
    {
        _resources = resources;
    }

    /// <summary>
    /// Reads every asset into a store with the id "resources", whatever the A/B tests resolved. It leaves the
    /// generated-code version at -1, which a reference data file written afterwards would carry.
    /// </summary>
    public Task<IReference> Create(Dictionary<string, string> abTesting)
    {
        var entities = Load();
        ReferenceInitializer.Init();
        GeneratedCodeVersion.version = -1;
        return Task.FromResult<IReference>(new Trn.Reference.Reference(entities, ReferenceId));
    }

    /// <summary>The entities of the assets, linked, without a store around them (the version is left alone).</summary>
    public Dictionary<EntityRefId, EntityRef> Load()
    {
        var assets = _resources.List(ConfigFolder, ".json").Select(Parse).ToList();
        try
        {
            var entities = new Dictionary<EntityRefId, EntityRef>();
            foreach (var asset in assets)
            {
                if (!entities.TryAdd(asset.Entity.id, asset.Entity))
                {
                    throw new DataAssetException($"Entity with id {asset.Entity.id} already exists");
                }
            }
            var reader = new ObjectAssetReader(new EntityAssetLinks(entities));
            foreach (var asset in assets)
            {
                reader.Populate(asset.Entity, asset.Document.RootElement, asset.Path);
            }
            return entities;
        }
        finally
        {
            assets.ForEach(asset => asset.Document.Dispose());
        }
    }

    private EntityAsset Parse(string path)
    {
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(_resources.LoadText(path)!, DocumentOptions);
        }
        catch (JsonException e)
        {
            throw new DataAssetException($"Data asset \"{path}\" is not valid JSON: {e.Message}", e);
        }
        try
        {
            return new EntityAsset(path, document, NewEntity(path, document.RootElement));
        }
        catch
        {
            document.Dispose();
            throw;
        }
    }

    private static EntityRef NewEntity(string path, JsonElement root)
    {
        if (root.ValueKind != JsonValueKind.Object
            || !root.TryGetProperty(ObjectAssetReader.TypeMember, out var typeName)
            || typeName.ValueKind != JsonValueKind.String)
        {
            throw new DataAssetException($"Data asset \"{path}\" must be an object naming its entity class in \"{ObjectAssetReader.TypeMember}\"");
        }
        if (root.TryGetProperty(nameof(EntityRef.id), out _))
        {
            throw new DataAssetException($"Data asset \"{path}\", field \"id\": the id is made from the class and the asset's name");
        }
        var type = ObjectAssetTypes.Find(typeof(EntityRef), typeName.GetString()!)
            ?? throw new DataAssetException($"Data asset \"{path}\": \"{typeName.GetString()}\" is not an entity class");
        var entity = (EntityRef)Activator.CreateInstance(type)!;
        entity.id = new EntityRefId(type.Name + "_" + Path.GetFileNameWithoutExtension(path));
        return entity;
    }

    private sealed record EntityAsset(string Path, JsonDocument Document, EntityRef Entity);
}
