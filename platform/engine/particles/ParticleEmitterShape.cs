/*
 * Turns shape settings and a random stream into one start position and a unit direction, which the
 * caller can scale by a speed. Sample picks the case by shape type and leaves triangles to OnMesh
 * and sphere directions to RandomDirection. The generator is a struct passed by reference, so
 * draws advance the caller's stream, and changing their number or order changes what a seed
 * produces.
 */
using System.Numerics;

namespace Platform.Engine;

/// <summary>Start positions and directions of new particles for each shape.</summary>
internal static class ParticleEmitterShape
{
    public static (Vector3 Position, Vector3 Direction) Sample(ParticleSystemShapeModule shape, ref ParticleRandom random)
    {
        if (!shape.enabled)
        {
            return (Vector3.Zero, Vector3.UnitZ);
        }

        switch (shape.shapeType)
        {
            case ParticleSystemShapeType.Sphere:
            case ParticleSystemShapeType.Hemisphere:
            {
                var direction = RandomDirection(ref random);
                if (shape.shapeType == ParticleSystemShapeType.Hemisphere)
                {
                    // Folds the lower half onto the upper one, so a Z of -0.6 becomes 0.6.
                    direction.Z = MathF.Abs(direction.Z);
                }

                // The volume within a distance grows with its cube, so the cube root spreads
                // points evenly: a draw of 0.125 gives half the radius.
                return (direction * shape.radius * MathF.Cbrt(random.Next01()), direction);
            }

            case ParticleSystemShapeType.Circle:
            {
                var angle = random.Next01() * 2f * MathF.PI;
                var direction = new Vector3(MathF.Cos(angle), MathF.Sin(angle), 0f);
                // Area grows with the square, so here a draw of 0.25 gives half the radius.
                return (direction * shape.radius * MathF.Sqrt(random.Next01()), direction);
            }

            case ParticleSystemShapeType.Mesh:
                return OnMesh(shape.mesh, ref random);

            case ParticleSystemShapeType.Box:
            case ParticleSystemShapeType.Rectangle:
            {
                var depth = shape.shapeType == ParticleSystemShapeType.Box ? random.NextSigned() : 0f;
                var position = new Vector3(random.NextSigned(), random.NextSigned(), depth) * shape.scale / 2f;
                return (position, Vector3.UnitZ);
            }

            default:
            {
                var angle = random.Next01() * 2f * MathF.PI;
                var distance = shape.radius * MathF.Sqrt(random.Next01());
                // The tilt grows from none at the centre to the full angle at the rim: 45 degrees
                // at half the radius gives 0.5, about 27 degrees. The clamp keeps the tangent
                // finite, and the floor avoids 0 / 0 for a zero radius.
                var spread = MathF.Tan(Math.Clamp(shape.angle, 0f, 89.9f) * MathF.PI / 180f) * distance / Math.Max(shape.radius, 1e-6f);
                var outward = new Vector3(MathF.Cos(angle), MathF.Sin(angle), 0f);
                return (outward * distance, Vector3.Normalize(Vector3.UnitZ + outward * spread));
            }
        }
    }

    /// <summary>A point of a random triangle (each alike), its direction blended from the corners' normals.</summary>
    private static (Vector3 Position, Vector3 Direction) OnMesh(Mesh? mesh, ref ParticleRandom random)
    {
        var triangles = mesh is null ? default : mesh.GetTriangleSpan(0);
        if (triangles.Length < 3)
        {
            return (Vector3.Zero, Vector3.UnitZ);
        }

        // A draw can be exactly 1, which with two triangles would pick index 2, so the index is
        // capped at 1.
        var first = Math.Min((int)(random.Next01() * (triangles.Length / 3)), triangles.Length / 3 - 1) * 3;
        var (u, v) = (random.Next01(), random.Next01());
        // Pairs summing above 1 lie outside the triangle; mirroring turns (0.8, 0.7) into (0.2,
        // 0.3).
        if (u + v > 1f)
        {
            (u, v) = (1f - u, 1f - v);
        }

        var vertices = mesh!.vertexSpan;
        var (a, b, c) = (triangles[first], triangles[first + 1], triangles[first + 2]);
        var position = vertices[a] + (vertices[b] - vertices[a]) * u + (vertices[c] - vertices[a]) * v;
        var normals = mesh.normalSpan;
        if (normals.Length == 0)
        {
            return (position, Vector3.UnitZ);
        }

        var normal = normals[a] * (1f - u - v) + normals[b] * u + normals[c] * v;
        // Opposed corner normals can cancel out, and normalizing zero would give NaN.
        return (position, normal == Vector3.Zero ? Vector3.UnitZ : Vector3.Normalize(normal));
    }

    private static Vector3 RandomDirection(ref ParticleRandom random)
    {
        // An even draw of the height, not of the polar angle, keeps directions from crowding at
        // the poles.
        var z = random.NextSigned();
        var angle = random.Next01() * 2f * MathF.PI;
        var ring = MathF.Sqrt(Math.Max(0f, 1f - z * z));
        return new Vector3(ring * MathF.Cos(angle), ring * MathF.Sin(angle), z);
    }
}
