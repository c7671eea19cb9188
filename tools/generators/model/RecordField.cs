using Generators.Schema;

namespace Generators.Model;

/// <summary>A field at its place in a record, with its resolved type and the type that declares it.</summary>
public sealed record RecordField(FieldDecl Decl, FieldType Type, TypeDecl? DeclaringType)
{
    public string Name => Decl.Name;
}
