/*
 * Keeps an axis-aligned box as centre and half-size, and derives size, min and max from those two
 * fields on each read. Setting min or max, and both Encapsulate overloads, go through SetMinMax,
 * which rewrites both fields. Contains expects non-negative extents: a negative one puts min above
 * max on that axis, and no point matches.
 */
using System.Numerics;

namespace Platform.Engine;

/// <summary>An axis-aligned box given by its centre and half-size.</summary>
public struct Bounds : IEquatable<Bounds>
{
    public Vector3 center;
    public Vector3 extents;

    public Bounds(Vector3 center, Vector3 size)
    {
        this.center = center;
        extents = size / 2f;
    }

    public Vector3 size
    {
        readonly get => extents * 2f;
        set => extents = value / 2f;
    }

    public Vector3 min
    {
        readonly get => center - extents;
        // The opposite corner is read first and stays put, so the centre moves too: min 0 and max
        // 4 with min set to 1 give centre 2.5 and extent 1.5.
        set => SetMinMax(value, max);
    }

    public Vector3 max
    {
        readonly get => center + extents;
        set => SetMinMax(min, value);
    }

    public void SetMinMax(Vector3 min, Vector3 max)
    {
        extents = (max - min) / 2f;
        // Uses the extents just assigned, so this step must come second.
        center = min + extents;
    }

    /// <summary>Grows the box to include the point.</summary>
    public void Encapsulate(Vector3 point) => SetMinMax(Vector3.Min(min, point), Vector3.Max(max, point));

    /// <summary>Grows the box to include the other box.</summary>
    public void Encapsulate(Bounds other)
    {
        Encapsulate(other.min);
        Encapsulate(other.max);
    }

    /// <summary>True when the point lies inside or on the surface.</summary>
    public readonly bool Contains(Vector3 point)
    {
        var lo = min;
        var hi = max;
        return point.X >= lo.X && point.X <= hi.X && point.Y >= lo.Y && point.Y <= hi.Y && point.Z >= lo.Z && point.Z <= hi.Z;
    }

    public static bool operator ==(Bounds p, Bounds q) => p.Equals(q);
    public static bool operator !=(Bounds p, Bounds q) => !p.Equals(q);

    public readonly bool Equals(Bounds other) => center == other.center && extents == other.extents;
    public override readonly bool Equals(object? obj) => obj is Bounds other && Equals(other);
    public override readonly int GetHashCode() => HashCode.Combine(center, extents);
    public override readonly string ToString() => $"Center: {center}, Extents: {extents}";
}
