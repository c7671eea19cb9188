using Generators.Schema;

namespace Generators.Model;

/// <summary>An entity type of the id table: its declaration, or none for the runtime's own EntityRef.</summary>
public sealed record EntityType(EntityIdDecl Id, TypeDecl? Decl)
{
    public string Name => Id.Name;

    public bool IsAbstract => Id.IsAbstract;

    public string Namespace => Decl?.Namespace ?? "Trn.Reference";
}
