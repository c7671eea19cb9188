namespace Generators.Schema;

/// <summary>What a declaration of a design schema stands for.</summary>
public enum DeclKind
{
    /// <summary>A design entity: its own record in the object table.</summary>
    Entity,

    /// <summary>The abstract base of a polymorphic value family.</summary>
    Family,

    /// <summary>A sealed member of a value family.</summary>
    Member,

    /// <summary>A plain embedded object.</summary>
    Class,

    /// <summary>An embedded value type.</summary>
    Struct,

    /// <summary>An enumeration stored as Int16.</summary>
    Enum,
}
