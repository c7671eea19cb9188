namespace Orn.Pell.Core;

/// <summary>Identity comparison.</summary>
public static class Objects
{
    /// <summary>Whether both references name the same object; two absent references are equal.</summary>
    public static new bool ReferenceEquals(object? a, object? b) => object.ReferenceEquals(a, b);
}
