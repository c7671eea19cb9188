namespace Generators.Schema;

/// <summary>One field of a record, in record order; a field without a type is declared by a base class.</summary>
public sealed record FieldDecl(string Name, string? TypeText, string? Default, bool Popup, string? Doc, SourceLocation Location)
{
    public bool IsInherited => TypeText == null;
}
