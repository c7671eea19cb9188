/*
 * Gives an object a round hit volume. Both the box and the ray test take the ball from World, so
 * they agree on its size; the test solves a quadratic in world space, since the ball stays round
 * under uneven scale.
 */
using System.Numerics;

namespace Platform.Engine;

/// <summary>A ball of an object: its centre in local space, its radius scaled by the largest axis of the world scale.</summary>
public sealed class SphereCollider : Collider
{
    public Vector3 center { get; set; }

    public float radius { get; set; } = 0.5f;

    public override Bounds bounds
    {
        get
        {
            var (worldCenter, worldRadius) = World;
            return new Bounds(worldCenter, new Vector3(worldRadius * 2f));
        }
    }

    private (Vector3 Center, float Radius) World
    {
        get
        {
            var scale = Vector3.Abs(transform.lossyScale);
            // Absolute values keep mirrored scales and negative radii usable: radius 0.5 under
            // scale (1, -3, 2) gives 1.5.
            return (transform.TransformPoint(center), MathF.Abs(radius) * MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z)));
        }
    }

    private protected override bool Intersect(Ray ray, float maxDistance, out float distance, out Vector3 normal)
    {
        var (worldCenter, worldRadius) = World;
        var toOrigin = ray.origin - worldCenter;
        var c = toOrigin.LengthSquared() - worldRadius * worldRadius;
        var b = Vector3.Dot(toOrigin, ray.direction);
        // The quadratic's leading factor is left out, which needs a unit direction. With the
        // origin 5 before the centre and radius 1, b = -5, c = 24 and the discriminant is 1, so
        // the entry is at 5 - 1 = 4.
        var discriminant = b * b - c;
        // From inside (c < 0), or passing by or behind.
        if (c < 0f || discriminant < 0f || b > 0f)
        {
            return Miss(out distance, out normal);
        }

        distance = -b - MathF.Sqrt(discriminant);
        if (distance > maxDistance)
        {
            return Miss(out distance, out normal);
        }

        // A ball of radius zero has no outward direction and would divide by zero, so its normal
        // faces back along the ray.
        normal = worldRadius > 0f ? (ray.GetPoint(distance) - worldCenter) / worldRadius : -ray.direction;
        return true;
    }
}
