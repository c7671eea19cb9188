using Generators.Schema;

namespace Generators.Model;

/// <summary>A resolved field type: its C# text, the formatter registered for it and the types that formatter reaches.</summary>
public sealed class FieldType
{
    public required string Text { get; init; }

    public required bool IsReferenceType { get; init; }

    /// <summary>The formatter class registered for the type, with its type arguments.</summary>
    public required string Formatter { get; init; }

    /// <summary>The namespaces the type's C# text needs.</summary>
    public required IReadOnlySet<string> Namespaces { get; init; }

    /// <summary>The namespaces the registration of its formatter needs.</summary>
    public required IReadOnlySet<string> FormatterNamespaces { get; init; }

    /// <summary>The declaration of a schema type, or null for a built-in one.</summary>
    public TypeDecl? Decl { get; init; }

    public bool IsEntity { get; init; }

    /// <summary>Type arguments and the types a built-in formatter reads through the registry.</summary>
    public IReadOnlyList<FieldType> Uses { get; init; } = [];

    /// <summary>A family base, or a collection of one: the field holds family members.</summary>
    public bool HoldsFamilyMembers =>
        Decl?.Kind == DeclKind.Family || (Decl == null && !IsEntity && Uses.Count == 1 && Uses[0].Decl?.Kind == DeclKind.Family);

    /// <summary>The declared C# type of a field: nullable for reference types.</summary>
    public string FieldText => IsReferenceType ? Text + "?" : Text;

    public override string ToString() => Text;
}
