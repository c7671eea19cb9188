namespace Generators.Schema;

/// <summary>
/// One field of a record, in record order; a field without a type is declared by a base class. A property field
/// is declared as a public read-write property, so that it can implement an interface's read operation.
/// </summary>
public sealed record FieldDecl(string Name, string? TypeText, string? Default, bool Popup, string? Doc, SourceLocation Location, bool IsProperty = false)
{
    public bool IsInherited => TypeText == null;
}
