namespace Orn.Pell.Core.Collections;

/// <summary>Appending a sequence to any collection.</summary>
public static class CollectionsExtension
{
    /// <summary>Appends the elements in order, through the list's own bulk append when there is one.</summary>
    public static void AddRange<T>(this ICollection<T> destination, IEnumerable<T> source)
    {
        if (destination is List<T> list)
        {
            list.AddRange(source);
            return;
        }

        foreach (T item in source)
        {
            destination.Add(item);
        }
    }

    /// <summary>Appends the elements in order, through the list's own bulk append when there is one.</summary>
    public static void AddRange<T>(this ICollection<T> destination, T[] source) => AddRange(destination, (IEnumerable<T>)source);
}
