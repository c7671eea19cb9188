namespace OrderedCollections;

/// <summary>The argument checks shared by the ordered dictionary's copies and those of its views.</summary>
internal static class CopyChecks
{
    public static void Check(Array? array, int arrayIndex, int count)
    {
        ArgumentNullException.ThrowIfNull(array);
        if (arrayIndex < 0 || arrayIndex > array.Length)
        {
            throw new ArgumentOutOfRangeException(nameof(arrayIndex));
        }

        if (array.Length - arrayIndex < count)
        {
            throw new ArgumentException("array");
        }
    }

    /// <summary>The untyped argument as the given type; null passes where the type allows it.</summary>
    public static T Cast<T>(object? value) => value switch
    {
        T typed => typed,
        null when default(T) is null => default!,
        _ => throw new InvalidCastException($"Expected a {typeof(T)}, got {value?.GetType().ToString() ?? "null"}"),
    };
}
