namespace Generators.Schema;

/// <summary>One fixed entity type id of the reference data format.</summary>
public sealed record EntityIdDecl(int Id, string Name, bool IsAbstract, SourceLocation Location);
