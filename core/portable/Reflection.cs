namespace Orn.Pell.Core;

/// <summary>Run-time type helpers; descriptors are unique per type, so they serve as dictionary keys.</summary>
public static class Reflection
{
    /// <summary>The most derived type of <paramref name="o"/>.</summary>
    public static Type GetTypeInfo(object o) => o.GetType();

    public static Type GetTypeInfo<T>() => typeof(T);

    /// <summary>The simple name, without namespace and enclosing types.</summary>
    public static string GetTypeName(Type type) => type.Name;

    public static string GetTypeName<T>() => GetTypeName(typeof(T));

    /// <summary>Whether <paramref name="b"/> is present and its type is, derives from or implements <paramref name="a"/>.</summary>
    public static bool IsInstanceOf(Type a, object? b) => b != null && a.IsInstanceOfType(b);

    /// <summary>Whether a value of type <paramref name="b"/> can be stored in a variable of type <paramref name="a"/>; false for an absent <paramref name="b"/>.</summary>
    public static bool IsAssignableFrom(Type a, Type? b) => b != null && a.IsAssignableFrom(b);
}
