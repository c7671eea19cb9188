namespace Generators.Ecs;

/// <summary>One component of a context, in index order, with its traits.</summary>
public sealed class EcsComponent
{
    public EcsComponent(string name, int index, string? ns, string className)
    {
        Name = name;
        Index = index;
        Namespace = ns;
        ClassName = className;
    }

    public string Name { get; }
    public int Index { get; }

    /// <summary>Null for a class outside any namespace.</summary>
    public string? Namespace { get; }
    public string ClassName { get; }
    public string? Summary { get; set; }
    public bool IsUnique { get; set; }
    public bool IsEvent { get; set; }
    public bool IsIndex { get; set; }
    public bool IsPrimaryIndex { get; set; }
    public bool IsCleanup { get; set; }
    public bool IsPartial { get; set; }
    public List<EcsField> Fields { get; } = new();

    public bool IsFlag => Fields.Count == 0;
    public string FullName => Namespace == null ? ClassName : $"{Namespace}.{ClassName}";

    /// <summary>The accessor property: the name with a lower-case first letter.</summary>
    public string Property => char.ToLowerInvariant(Name[0]) + Name[1..];
}
