/*
 * Gives a box placed by its transform its enclosing world-space bounds and finds where a ray
 * enters it. The bounds carry the corners out to world space, while Intersect brings the ray into
 * local space, where the faces line up with the axes.
 */
using System.Numerics;

namespace Platform.Engine;

/// <summary>A box-shaped volume of an object, in its local space.</summary>
public sealed class BoxCollider : Collider
{
    public Vector3 center { get; set; }

    public Vector3 size { get; set; } = Vector3.One;

    /// <summary>The world-space axis-aligned box around the placed, rotated and scaled volume.</summary>
    public override Bounds bounds
    {
        get
        {
            var world = transform.localToWorldMatrix;
            var min = new Vector3(float.MaxValue);
            var max = new Vector3(float.MinValue);
            for (var corner = 0; corner < 8; corner++)
            {
                // The index's three bits pick the signs, so corner 5 is +X, -Y, +Z. All eight are
                // needed because rotation can make any of them the outermost.
                var local = center + size * 0.5f * new Vector3((corner & 1) == 0 ? -1 : 1, (corner & 2) == 0 ? -1 : 1, (corner & 4) == 0 ? -1 : 1);
                var point = Vector3.Transform(local, world);
                min = Vector3.Min(min, point);
                max = Vector3.Max(max, point);
            }

            return new Bounds((min + max) * 0.5f, max - min);
        }
    }

    // Slabs in local space: the entry is the largest of the per-axis entries, on the face of that axis.
    private protected override bool Intersect(Ray ray, float maxDistance, out float distance, out Vector3 normal)
    {
        var (origin, direction, worldToLocal) = ToLocal(ray);
        var half = Vector3.Abs(size) * 0.5f;
        var (enter, exit, axis, sign) = (float.NegativeInfinity, float.PositiveInfinity, 0, 0f);
        for (var a = 0; a < 3; a++)
        {
            var (o, d, min, max) = (origin[a] - center[a], direction[a], -half[a], half[a]);
            // A ray parallel to this pair of faces never crosses them: outside them it misses,
            // between them the axis sets no limit.
            if (MathF.Abs(d) < 1e-12f)
            {
                if (o < min || o > max)
                {
                    return Miss(out distance, out normal);
                }

                continue;
            }

            var (t0, t1) = ((min - o) / d, (max - o) / d);
            // A ray moving along +X enters through the -X face, so the normal opposes the
            // direction.
            var faceSign = -MathF.Sign(d);
            if (t0 > t1)
            {
                (t0, t1) = (t1, t0);
            }

            if (t0 > enter)
            {
                (enter, axis, sign) = (t0, a, faceSign);
            }

            exit = MathF.Min(exit, t1);
        }

        // A ray starting inside has a negative entry and counts as a miss. For a centred box of
        // size 2, a ray from x = -5 with direction +1 enters at 4 and leaves at 6.
        if (enter > exit || enter < 0f || enter > maxDistance)
        {
            return Miss(out distance, out normal);
        }

        var local = Vector3.Zero;
        local[axis] = sign;
        distance = enter;
        normal = NormalToWorld(local, worldToLocal);
        return true;
    }
}
