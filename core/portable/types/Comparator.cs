namespace Orn.Pell.Core.Types;

/// <summary>Three-way comparison of primitives and comparable values.</summary>
public static class Comparator
{
    /// <summary>The difference a - b.</summary>
    public static int Compare(byte a, byte b) => a - b;

    /// <summary>The difference a - b.</summary>
    public static int Compare(char a, char b) => a - b;

    /// <summary>The difference a - b.</summary>
    public static int Compare(short a, short b) => a - b;

    /// <summary>-1, 0 or 1.</summary>
    public static int Compare(int a, int b) => Sign(a.CompareTo(b));

    /// <summary>-1, 0 or 1.</summary>
    public static int Compare(long a, long b) => Sign(a.CompareTo(b));

    /// <summary>-1, 0 or 1; NaN orders first and equals NaN, -0 equals +0.</summary>
    public static int Compare(float a, float b) => Sign(a.CompareTo(b));

    /// <summary>-1, 0 or 1; NaN orders first and equals NaN, -0 equals +0.</summary>
    public static int Compare(double a, double b) => Sign(a.CompareTo(b));

    /// <summary><paramref name="a"/>'s own three-way comparison with <paramref name="b"/>.</summary>
    public static int Compare<T>(T a, T b)
        where T : IComparable<T> => a.CompareTo(b);

    private static int Sign(int comparison) => System.Math.Sign(comparison);
}
