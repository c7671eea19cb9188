/*
 * Gives an object a hit surface made of its mesh's triangles. The inherited Raycast calls
 * Intersect, which moves the ray into local space once, tests it against the triangles of every
 * sub-mesh through Triangle and keeps the nearest hit. The work grows with the triangle count, as
 * the box is not consulted first.
 */
using System.Numerics;

namespace Platform.Engine;

/// <summary>
/// The triangles of a mesh as a surface of an object (its own mesh, else the mesh filter's); rays hit the front faces
/// only, the sides the triangles' normals face.
/// </summary>
public sealed class MeshCollider : Collider
{
    public Mesh? sharedMesh { get; set; }

    /// <summary>
    /// Looked up on each call, so a mesh swapped on the filter takes effect at the next ray; null
    /// when neither source has one.
    /// </summary>
    private Mesh? Surface => sharedMesh ?? sceneObject.GetComponent<MeshFilter>()?.sharedMesh;

    /// <summary>
    /// Without a mesh the box has no size and sits at the object's position.
    /// </summary>
    public override Bounds bounds =>
        Surface is { } mesh ? Renderer.WorldBounds(mesh.bounds, transform.localToWorldMatrix) : new Bounds(transform.position, Vector3.Zero);

    private protected override bool Intersect(Ray ray, float maxDistance, out float distance, out Vector3 normal)
    {
        if (Surface is not { } mesh)
        {
            return Miss(out distance, out normal);
        }

        var (origin, direction, worldToLocal) = ToLocal(ray);
        var vertices = mesh.vertexSpan;
        var (nearest, face) = (float.PositiveInfinity, Vector3.Zero);
        for (var subMesh = 0; subMesh < mesh.subMeshCount; subMesh++)
        {
            var indices = mesh.GetTriangleSpan(subMesh);
            for (var i = 0; i + 2 < indices.Length; i += 3)
            {
                var (a, b, c) = (vertices[indices[i]], vertices[indices[i + 1]], vertices[indices[i + 2]]);
                // Strictly nearer, so of two triangles hit at the same distance the earlier one
                // gives the normal.
                if (Triangle(origin, direction, a, b, c, out var t, out var n) && t < nearest)
                {
                    (nearest, face) = (t, n);
                }
            }
        }

        // The limit can be compared directly, since ToLocal leaves the direction unnormalised and
        // t stays a world distance.
        if (float.IsPositiveInfinity(nearest) || nearest > maxDistance)
        {
            return Miss(out distance, out normal);
        }

        distance = nearest;
        normal = NormalToWorld(face, worldToLocal);
        return true;
    }

    // Möller–Trumbore, one-sided: the front is the side Cross(b − a, c − a) points to.
    private static bool Triangle(Vector3 origin, Vector3 direction, Vector3 a, Vector3 b, Vector3 c, out float t, out Vector3 face)
    {
        var (edge1, edge2) = (b - a, c - a);
        face = Vector3.Cross(edge1, edge2);
        t = 0f;
        // Rejects back faces, edge-on triangles and those without area, whose cross product is
        // zero. The determinant below equals -Dot(face, direction), so this also keeps it from
        // being zero, rounding aside.
        if (Vector3.Dot(face, direction) >= 0f)
        {
            return false;
        }

        var p = Vector3.Cross(direction, edge2);
        var determinant = Vector3.Dot(edge1, p);
        var inverse = 1f / determinant;
        var s = origin - a;
        // The hit point is a + u * edge1 + v * edge2, inside the triangle while u and v are not
        // negative and their sum is at most 1.
        var u = Vector3.Dot(s, p) * inverse;
        if (u < 0f || u > 1f)
        {
            return false;
        }

        var q = Vector3.Cross(s, edge1);
        var v = Vector3.Dot(direction, q) * inverse;
        if (v < 0f || u + v > 1f)
        {
            return false;
        }

        t = Vector3.Dot(edge2, q) * inverse;
        // A negative t puts the triangle's plane behind the ray's origin.
        return t >= 0f;
    }
}
