namespace Generators.Ecs;

/// <summary>One context: its name, the default namespace and usings of its components, and its components.</summary>
public sealed class EcsContext
{
    public EcsContext(string path, string name, string ns)
    {
        Path = path;
        Name = name;
        Namespace = ns;
    }

    public string Path { get; }
    public string Name { get; }
    public string Namespace { get; }
    public string? Summary { get; set; }
    public List<string> Usings { get; } = new();
    public List<EcsComponent> Components { get; } = new();

    public string Entity => Name + "Entity";
    public string ContextClass => Name + "Context";
    public string Lookup => Name + "ComponentsLookup";
    public string Matcher => Name + "Matcher";
    public string Property => char.ToLowerInvariant(Name[0]) + Name[1..];

    /// <summary>Every namespace the context's generated code may need.</summary>
    public IEnumerable<string> AllUsings =>
        Usings.Concat(Components.Select(c => c.Namespace).OfType<string>()).Append("Platform.Ecs").Distinct();
}
