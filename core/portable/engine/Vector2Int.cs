/*
 * Pairs two integers with value equality, so it can serve as a dictionary key; x and y are
 * mutable, and changing them can change the hash code.
 */
using System.Globalization;

namespace Platform.Engine;

/// <summary>A pair of whole numbers (a resolution, an aspect ratio).</summary>
public struct Vector2Int : IEquatable<Vector2Int>
{
    public int x;
    public int y;

    public Vector2Int(int x, int y)
    {
        this.x = x;
        this.y = y;
    }

    public static bool operator ==(Vector2Int p, Vector2Int q) => p.Equals(q);
    public static bool operator !=(Vector2Int p, Vector2Int q) => !p.Equals(q);

    public readonly bool Equals(Vector2Int other) => x == other.x && y == other.y;
    public override readonly bool Equals(object? obj) => obj is Vector2Int other && Equals(other);
    public override readonly int GetHashCode() => HashCode.Combine(x, y);
    /// <summary>
    /// The invariant culture keeps the text independent of the current culture, for instance in the
    /// minus sign.
    /// </summary>
    public override readonly string ToString() => string.Create(CultureInfo.InvariantCulture, $"({x}, {y})");
}
