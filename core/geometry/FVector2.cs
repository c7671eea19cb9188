/*
 * Provides 2D vector arithmetic in which each operation works component by component on Fixed64
 * values. Lengths, distances and normalisation all build on sqrMagnitude, and the equality
 * operators on the typed Equals. The struct is mutable through its fields and the instance
 * Normalize; the other members return new values. Floating point enters and leaves only through
 * the explicit casts and the threshold constant.
 */
using System.Numerics;
using Orn.Pell.Core.Types;

namespace Trn.EngineLess;

/// <summary>A 2D vector over <see cref="Fixed64"/>, for code that must depend neither on the engine nor on floating point.</summary>
public struct FVector2 : IEquatable<FVector2>
{
    // The float 0.00001 as a Fixed64 (raw 42949): magnitudes up to it normalise to zero.
    private static readonly Fixed64 NormalizeThreshold = Fixed64.FromFloat(0.00001f);

    public Fixed64 x;
    public Fixed64 y;

    public FVector2(Fixed64 x, Fixed64 y)
    {
        this.x = x;
        this.y = y;
    }

    /// <summary>
    /// Built anew on each read, so changing a returned copy cannot alter the constant for others.
    /// </summary>
    public static FVector2 zero => new(Fixed64.Zero, Fixed64.Zero);
    public static FVector2 one => new(Fixed64.One, Fixed64.One);
    public static FVector2 up => new(Fixed64.Zero, Fixed64.One);
    public static FVector2 down => new(Fixed64.Zero, -Fixed64.One);
    public static FVector2 left => new(-Fixed64.One, Fixed64.Zero);
    public static FVector2 right => new(Fixed64.One, Fixed64.Zero);

    /// <summary>
    /// Avoids the square root, so it suits comparing lengths: (3, 4) gives 25, while magnitude
    /// gives 5.
    /// </summary>
    public readonly Fixed64 sqrMagnitude => x * x + y * y;

    public readonly Fixed64 magnitude => Fixed64.Sqrt(sqrMagnitude);

    /// <summary>This vector scaled to length 1; the zero vector when it is too short.</summary>
    public readonly FVector2 normalized => Normalize(this);

    /// <summary>
    /// Overwrites this vector, unlike normalized. Called on a property's result, it changes only a
    /// temporary copy.
    /// </summary>
    public void Normalize() => this = Normalize(this);

    public static FVector2 Normalize(FVector2 value)
    {
        var length = value.magnitude;
        // The test comes before the division, so a zero vector never divides by zero. For (3, 4)
        // the length is 5 and the result (0.6, 0.8).
        return length > NormalizeThreshold ? value / length : zero;
    }

    public static Fixed64 Dot(FVector2 lhs, FVector2 rhs) => lhs.x * rhs.x + lhs.y * rhs.y;

    public static Fixed64 Magnitude(FVector2 vector) => vector.magnitude;

    public static Fixed64 DistanceSquared(FVector2 a, FVector2 b) => (a - b).sqrMagnitude;

    public static Fixed64 Distance(FVector2 a, FVector2 b) => (a - b).magnitude;

    /// <summary>
    /// Taken per component, so the result may equal neither input: (1, 5) and (3, 2) give (1, 2).
    /// </summary>
    public static FVector2 Min(FVector2 a, FVector2 b) => new(Fixed64.Min(a.x, b.x), Fixed64.Min(a.y, b.y));

    public static FVector2 Max(FVector2 a, FVector2 b) => new(Fixed64.Max(a.x, b.x), Fixed64.Max(a.y, b.y));

    /// <summary>From a towards b by t, with t limited to [0, 1].</summary>
    public static FVector2 Lerp(FVector2 a, FVector2 b, Fixed64 t)
    {
        // Keeps the result on the segment: from (0, 0) to (4, 8), t = 0.25 gives (1, 2), and t = 2
        // gives b.
        var clamped = Fixed64.Clamp01(t);
        return new FVector2(a.x + (b.x - a.x) * clamped, a.y + (b.y - a.y) * clamped);
    }

    public static FVector2 operator +(FVector2 a, FVector2 b) => new(a.x + b.x, a.y + b.y);

    public static FVector2 operator -(FVector2 a, FVector2 b) => new(a.x - b.x, a.y - b.y);

    public static FVector2 operator *(FVector2 a, Fixed64 d) => new(a.x * d, a.y * d);

    public static FVector2 operator *(Fixed64 d, FVector2 a) => new(a.x * d, a.y * d);

    public static FVector2 operator /(FVector2 a, Fixed64 d) => new(a.x / d, a.y / d);

    /// <summary>
    /// Exact comparison with no tolerance, so values that differ only by rounding are unequal.
    /// </summary>
    public static bool operator ==(FVector2 a, FVector2 b) => a.Equals(b);

    public static bool operator !=(FVector2 a, FVector2 b) => !a.Equals(b);

    public static explicit operator FVector2(Vector2 v) => new(Fixed64.FromFloat(v.X), Fixed64.FromFloat(v.Y));

    /// <summary>Drops <c>z</c>.</summary>
    public static explicit operator FVector2(Vector3 v) => new(Fixed64.FromFloat(v.X), Fixed64.FromFloat(v.Y));

    public static explicit operator Vector2(FVector2 v) => new(v.x.ToFloat(), v.y.ToFloat());

    /// <summary>With <c>z</c> 0.</summary>
    public static explicit operator Vector3(FVector2 v) => new(v.x.ToFloat(), v.y.ToFloat(), 0f);

    public readonly bool Equals(FVector2 other) => x == other.x && y == other.y;

    public override readonly bool Equals(object? obj) => obj is FVector2 other && Equals(other);

    /// <summary>
    /// The shift makes the order of components count: component hashes 1 and 2 give 9, while 2 and
    /// 1 give 6.
    /// </summary>
    public override readonly int GetHashCode() => x.GetHashCode() ^ (y.GetHashCode() << 2);

    public override readonly string ToString() => $"({x}, {y})";
}
