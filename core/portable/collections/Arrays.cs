namespace Orn.Pell.Core.Collections;

/// <summary>Array helpers shared with the server.</summary>
public static class Arrays
{
    public static int GetLength<T>(T[] array) => array.Length;

    public static long GetLongLength<T>(T[] array) => array.LongLength;

    public static T GetValue<T>(T[] array, int index) => array[index];

    public static void SetValue<T>(T[] array, int index, T value) => array[index] = value;

    /// <summary>Copies the whole of <paramref name="source"/> to the same positions of <paramref name="target"/>.</summary>
    public static void CopyTo<T>(T[] source, T[] target) => CopyRange(source, target, 0, source.Length - 1, 0);

    /// <summary>Copies positions 0 through <paramref name="count"/>, that is count + 1 elements, as the server does.</summary>
    public static void CopyTo<T>(T[] source, T[] target, int count) => CopyRange(source, target, 0, count, 0);

    // Element by element, so the elements copied before an index failure stay copied.
    private static void CopyRange<T>(T[] source, T[] target, int first, int last, int shift)
    {
        for (int i = first; i <= last; i++)
        {
            target[i + shift] = source[i];
        }
    }
}
