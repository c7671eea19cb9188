using Generators.Schema;

namespace Generators.Ecs;

/// <summary>
/// Reads the context declarations (*.ecs): the top file names the contexts, the index order and the value types;
/// each context file lists its components in index order with their traits and indented fields.
/// </summary>
public static class EcsParser
{
    public const string Folder = "game/battle/contexts";
    public const string TopFile = Folder + "/contexts.ecs";

    public static EcsModel Parse(string root)
    {
        var top = Lines(TopFile, File.ReadAllText(Path.Combine(root, TopFile))).ToList();
        var names = Directive(top, "contexts");
        var indices = Directive(top, "indices");
        var values = Directive(top, "values").ToHashSet(StringComparer.Ordinal);
        var contexts = Directory.EnumerateFiles(Path.Combine(root, Folder), "*.ecs")
            .Select(path => Path.GetRelativePath(root, path).Replace('\\', '/'))
            .Where(path => path != TopFile)
            .Order(StringComparer.Ordinal)
            .Select(path => ParseContext(path, File.ReadAllText(Path.Combine(root, path))))
            .ToDictionary(context => context.Name, StringComparer.Ordinal);
        var ordered = names.Select(name => contexts.TryGetValue(name, out var context)
            ? context
            : throw new SchemaException($"{TopFile}: no context file declares {name}")).ToList();
        var model = new EcsModel(TopFile, ordered, indices, values);
        foreach (var index in indices)
        {
            if (!ordered.SelectMany(c => c.Components).Any(c => c.Name == index && (c.IsIndex || c.IsPrimaryIndex)))
            {
                throw new SchemaException($"{TopFile}: no component is the index {index}");
            }
        }
        return model;
    }

    public static EcsContext ParseContext(string path, string text)
    {
        EcsContext? context = null;
        EcsComponent? current = null;
        string? doc = null;
        string? pendingName = null;
        foreach (var (location, raw, line) in Lines(path, text))
        {
            if (line.StartsWith("///", StringComparison.Ordinal))
            {
                doc = line[3..].Trim();
                continue;
            }
            if (char.IsWhiteSpace(raw[0]))
            {
                var parts = line.Split(' ', 2, StringSplitOptions.TrimEntries);
                if (current == null || parts.Length != 2)
                {
                    throw new SchemaException(location, "a field is written \"<name> <type>\" under a component");
                }
                current.Fields.Add(new EcsField(parts[0], parts[1]));
                continue;
            }
            var words = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            switch (words[0])
            {
                case "context":
                    pendingName = words[1];
                    break;
                case "namespace":
                    context = new EcsContext(path, pendingName ?? throw new SchemaException(location, "namespace before context"), words[1]) { Summary = doc };
                    doc = null;
                    break;
                case "using":
                    Require(context, location).Usings.Add(words[1]);
                    break;
                case "component":
                    current = ParseComponent(Require(context, location), words, location);
                    current.Summary = doc;
                    doc = null;
                    break;
                default:
                    throw new SchemaException(location, $"unknown declaration {words[0]}");
            }
        }
        return context ?? throw new SchemaException($"{path}: no context declared");
    }

    private static EcsComponent ParseComponent(EcsContext context, string[] words, SourceLocation location)
    {
        var name = words[1];
        string? ns = context.Namespace;
        var className = name + "Component";
        var traits = new List<string>();
        foreach (var word in words.Skip(2))
        {
            if (word.StartsWith("namespace=", StringComparison.Ordinal))
            {
                ns = word["namespace=".Length..] is { Length: > 0 } value ? value : null;
            }
            else if (word.StartsWith("class=", StringComparison.Ordinal))
            {
                className = word["class=".Length..];
            }
            else
            {
                traits.Add(word);
            }
        }
        var component = new EcsComponent(name, context.Components.Count, ns, className);
        foreach (var trait in traits)
        {
            switch (trait)
            {
                case "unique": component.IsUnique = true; break;
                case "event": component.IsEvent = true; break;
                case "index": component.IsIndex = true; break;
                case "primary": component.IsPrimaryIndex = true; break;
                case "cleanup": component.IsCleanup = true; break;
                case "partial": component.IsPartial = true; break;
                default: throw new SchemaException(location, $"unknown trait {trait}");
            }
        }
        context.Components.Add(component);
        return component;
    }

    private static EcsContext Require(EcsContext? context, SourceLocation location) =>
        context ?? throw new SchemaException(location, "a context file starts with context and namespace");

    private static List<string> Directive(List<(SourceLocation Location, string Raw, string Line)> lines, string name) =>
        lines.Select(entry => entry.Line.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            .FirstOrDefault(words => words[0] == name)?.Skip(1).ToList()
        ?? throw new SchemaException($"{TopFile}: no {name} line");

    private static IEnumerable<(SourceLocation Location, string Raw, string Line)> Lines(string path, string text)
    {
        var lines = text.Replace("\r\n", "\n").Split('\n');
        for (var i = 0; i < lines.Length; i++)
        {
            var line = lines[i].Trim();
            if (line.Length == 0 || (line.StartsWith("//", StringComparison.Ordinal) && !line.StartsWith("///", StringComparison.Ordinal)))
            {
                continue;
            }
            yield return (new SourceLocation(path, i + 1), lines[i], line);
        }
    }
}
