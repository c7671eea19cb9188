namespace Orn.Pell.Core;

/// <summary>Enumeration helpers.</summary>
public static class Enums
{
    /// <summary>A new list with the value of every declared name, in ascending unsigned order of the values.</summary>
    public static IList<T> GetEnumValues<T>()
        where T : struct, Enum => new List<T>(Enum.GetValues<T>());

    /// <summary>The first position of <paramref name="a"/> in <see cref="GetEnumValues{T}"/>, -1 for an undeclared value.</summary>
    public static int GetFieldIndex<T>(T a)
        where T : struct, Enum => GetEnumValues<T>().IndexOf(a);
}
