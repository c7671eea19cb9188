using Generators.Ecs;
using Generators.Emit;
using Generators.Model;
using Generators.Schema;

namespace Generators;

/// <summary>
/// Generates the design types, their formatters and the type registry from the schema files under game/:
/// each schema's code goes to the generated/ folder beside it, the registry's beside its declaration;
/// and the battle contexts' accessors from their declarations (see <see cref="EcsParser"/>).
/// </summary>
public static class Generator
{
    public const string RegistrySchema = "game/reference/generated/registry.schema";
    private const string SchemaRoot = "game";
    private const string SchemaPattern = "*.schema";

    /// <summary>Every generated file, from the schemas of the repository at the root.</summary>
    public static IReadOnlyList<GeneratedFile> Generate(string root)
    {
        var registry = RegistryParser.Parse(RegistrySchema, File.ReadAllText(Path.Combine(root, RegistrySchema)));
        var schemas = SchemaPaths(root)
            .Select(path => SchemaParser.Parse(path, File.ReadAllText(Path.Combine(root, path))))
            .ToList();
        var model = new DesignModel(registry, schemas);
        var files = new List<GeneratedFile>();
        foreach (var schema in schemas)
        {
            files.AddRange(SchemaFiles(model, schema));
        }
        var registryFolder = Path.GetDirectoryName(RegistrySchema)!.Replace('\\', '/');
        files.Add(new GeneratedFile($"{registryFolder}/SerializationInitializer.cs", new RegistryEmitter(model).Emit(RegistrySchema)));
        files.Add(new GeneratedFile($"{registryFolder}/TypeFamilies.cs", new TypeFamiliesEmitter(model).Emit(RegistrySchema)));
        files.AddRange(EcsGenerator.Generate(root));
        return files;
    }

    /// <summary>The folders whose C# files are all generated: a file there that is not generated is stale.</summary>
    public static IReadOnlyList<string> GeneratedFolders(string root) =>
        SchemaPaths(root).Select(GeneratedFolderOf).Append(Path.GetDirectoryName(RegistrySchema)!.Replace('\\', '/')).Append(EcsGenerator.OutputFolder).Distinct().ToList();

    /// <summary>C# files in the generated folders that the schemas no longer produce.</summary>
    public static IReadOnlyList<string> StaleFiles(string root, IReadOnlyList<GeneratedFile> files)
    {
        var generated = files.Select(file => file.Path).ToHashSet(StringComparer.Ordinal);
        return GeneratedFolders(root)
            .Where(folder => Directory.Exists(Path.Combine(root, folder)))
            .SelectMany(folder => Directory.EnumerateFiles(Path.Combine(root, folder), "*.cs", SearchOption.AllDirectories))
            .Select(path => Path.GetRelativePath(root, path).Replace('\\', '/'))
            .Where(path => !generated.Contains(path))
            .Order(StringComparer.Ordinal)
            .ToList();
    }

    private static IEnumerable<string> SchemaPaths(string root) =>
        Directory.EnumerateFiles(Path.Combine(root, SchemaRoot), SchemaPattern, SearchOption.AllDirectories)
            .Select(path => Path.GetRelativePath(root, path).Replace('\\', '/'))
            .Where(path => path != RegistrySchema)
            .Order(StringComparer.Ordinal);

    private static string GeneratedFolderOf(string schemaPath) => Path.GetDirectoryName(schemaPath)!.Replace('\\', '/') + "/generated";

    private static IEnumerable<GeneratedFile> SchemaFiles(DesignModel model, SchemaFile schema)
    {
        var folder = GeneratedFolderOf(schema.Path);
        var types = new DataTypeEmitter(model);
        var values = new ValueFormatterEmitter(model);
        var entities = new EntityFormatterEmitter(model);
        foreach (var type in schema.Types)
        {
            if (type.Outer == null)
            {
                yield return new GeneratedFile($"{folder}/{type.Name}.cs", types.Emit(type, schema.Path));
            }
            if (type.Kind != DeclKind.Entity)
            {
                yield return new GeneratedFile($"{folder}/formatters/{type.FormatterName}.cs", values.Emit(type, schema.Path));
            }
            else if (!type.IsAbstract)
            {
                var id = model.Entities.First(entity => entity.Decl == type).Id.Id;
                yield return new GeneratedFile($"{folder}/formatters/{type.ClassFormatterName}.cs", entities.Emit(type, id, schema.Path));
            }
        }
    }
}
