namespace Generators.Schema;

/// <summary>The registry's declaration: the data version and the table of entity type ids.</summary>
public sealed record RegistryDecl(string Path, long Version, IReadOnlyList<EntityIdDecl> Entities);
