namespace Generators.Schema;

/// <summary>One declared design type: an entity, a family base or member, a plain object, a struct or an enumeration.</summary>
public sealed class TypeDecl
{
    public required DeclKind Kind { get; init; }

    /// <summary>The C# name; a nested type is written Outer.Inner.</summary>
    public required string Name { get; init; }

    public required string Namespace { get; init; }

    public required SourceLocation Location { get; init; }

    public string? Base { get; init; }

    /// <summary>The interfaces the type implements, each with its namespace.</summary>
    public IReadOnlyList<string> Interfaces { get; init; } = [];

    public bool IsAbstract { get; init; }

    public bool IsSealed { get; init; }

    /// <summary>Hand-written code completes the type in a partial declaration of its own.</summary>
    public bool IsPartial { get; init; }

    /// <summary>The family tag that the design tables give; checked against the sorted family.</summary>
    public int? Tag { get; init; }

    /// <summary>The editor's readable name of a family member.</summary>
    public string? Label { get; init; }

    public string? Doc { get; init; }

    /// <summary>Storage type of an enumeration (byte or int).</summary>
    public string? Storage { get; init; }

    public bool IsFlags { get; init; }

    public List<FieldDecl> Fields { get; } = new();

    public List<EnumMemberDecl> Members { get; } = new();

    /// <summary>The enclosing type of a nested type, or null.</summary>
    public string? Outer => Name.Contains('.') ? Name[..Name.LastIndexOf('.')] : null;

    /// <summary>The name inside the enclosing type.</summary>
    public string SimpleName => Name[(Name.LastIndexOf('.') + 1)..];

    /// <summary>The value formatter's class name: the type's name without dots, then "Formatter".</summary>
    public string FormatterName => Name.Replace(".", "") + "Formatter";

    /// <summary>The class formatter's name of an entity.</summary>
    public string ClassFormatterName => "FormatterFor" + Name;

    public override string ToString() => Name;
}
