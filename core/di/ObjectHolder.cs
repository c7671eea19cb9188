namespace Orn.DI;

/// <summary>Holds the shared placeholder used as the key of registrations made without one.</summary>
public static class ObjectHolder
{
    /// <summary>The key of every unkeyed registration, context value and lookup.</summary>
    public static readonly object nullObject = new();
}
