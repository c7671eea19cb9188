namespace Orn.DI;

/// <summary>How often a registration's factory runs.</summary>
public enum Reuse
{
    /// <summary>The factory runs for every resolution.</summary>
    None = 0,

    /// <summary>One instance per scope that resolves the entry.</summary>
    Scope = 1,

    /// <summary>One instance per scope that holds the entry, also handed to its descendants.</summary>
    Hierarchy = 2,
}
