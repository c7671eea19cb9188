namespace Generators.Schema;

/// <summary>The declarations of one schema file and the folder its generated code goes to.</summary>
public sealed record SchemaFile(string Path, IReadOnlyList<TypeDecl> Types);
