/*
 * Stores one corner and a signed size, and derives the edges from them on each read. Width and
 * height may be negative: xMin, yMin, xMax and yMax sort the two ends, and Contains, Overlaps, min
 * and max build on those sorted edges. By contrast, position, size and equality use the raw
 * fields.
 */
using System.Globalization;
using System.Numerics;

namespace Platform.Engine;

/// <summary>An axis-aligned rectangle given by its minimum corner and its size.</summary>
public struct Rect : IEquatable<Rect>
{
    public float x;
    public float y;
    public float width;
    public float height;

    public Rect(float x, float y, float width, float height)
    {
        this.x = x;
        this.y = y;
        this.width = width;
        this.height = height;
    }

    public Rect(Vector2 position, Vector2 size) : this(position.X, position.Y, size.X, size.Y)
    {
    }

    public static Rect zero => default;

    /// <summary>The rectangle spanning the two corners.</summary>
    public static Rect MinMaxRect(float xMin, float yMin, float xMax, float yMax) =>
        new(xMin, yMin, xMax - xMin, yMax - yMin);

    /// <summary>
    /// x 4 with width -4 gives xMin 0 and xMax 4, the same span as x 0 with width 4.
    /// </summary>
    public readonly float xMin => Math.Min(x, x + width);
    public readonly float yMin => Math.Min(y, y + height);
    public readonly float xMax => Math.Max(x, x + width);
    public readonly float yMax => Math.Max(y, y + height);
    /// <summary>
    /// The stored corner, which equals min only while neither width nor height is negative.
    /// </summary>
    public readonly Vector2 position => new(x, y);
    public readonly Vector2 size => new(width, height);
    public readonly Vector2 min => new(xMin, yMin);
    public readonly Vector2 max => new(xMax, yMax);
    /// <summary>
    /// Needs no sorting, since half a negative size still leads to the middle: 4 + -4 / 2 = 2.
    /// </summary>
    public readonly Vector2 center => new(x + width / 2f, y + height / 2f);

    /// <summary>True when the point lies inside, the minimum edges included and the maximum edges excluded.</summary>
    public readonly bool Contains(Vector2 point) =>
        point.X >= xMin && point.X < xMax && point.Y >= yMin && point.Y < yMax;

    /// <summary>True when the two rectangles share some area.</summary>
    public readonly bool Overlaps(Rect other) =>
        other.xMax > xMin && other.xMin < xMax && other.yMax > yMin && other.yMin < yMax;

    public static bool operator ==(Rect p, Rect q) => p.Equals(q);
    public static bool operator !=(Rect p, Rect q) => !p.Equals(q);

    /// <summary>
    /// Compares the stored fields, so x 4, width -4 and x 0, width 4 are unequal although they
    /// cover the same span.
    /// </summary>
    public readonly bool Equals(Rect other) =>
        x == other.x && y == other.y && width == other.width && height == other.height;
    public override readonly bool Equals(object? obj) => obj is Rect other && Equals(other);
    public override readonly int GetHashCode() => HashCode.Combine(x, y, width, height);

    public override readonly string ToString() =>
        string.Format(CultureInfo.InvariantCulture, "(x:{0:F2}, y:{1:F2}, width:{2:F2}, height:{3:F2})", x, y, width, height);
}
