using System.Numerics;
using System.Runtime.CompilerServices;
using Platform.Engine;

namespace Trn.Ost;

/// <summary>
/// A mesh that rays pick on the CPU without colliders: its triangles are copied into precomputed records when enabled
/// and the mesh registers with <see cref="PickManager"/>; a pick reports the first triangle a segment hits.
/// </summary>
public sealed class PickableMesh : Behaviour
{
    private int m_Layer;
    private Transform? m_CachedTransform;
    private readonly Vector3[] m_Bounds = new Vector3[2];
    private Vector3[]? m_Vertices;
    private Vector4[]? m_TexCoords;
    private Barycenter[]? m_Barycenters;
    private Matrix4x4 m_WorldToLocal = Matrix4x4.Identity;

    private static Ray m_LocalRay;
    private static Intersection m_Intersection;

    public int Layer => m_Layer;

    protected override void OnEnable()
    {
        var filter = GetComponent<MeshFilter>();
        if (filter?.sharedMesh is not { } mesh || mesh.vertexCount == 0 || mesh.GetUVSpan(0).Length != mesh.vertexCount || mesh.GetTriangleSpan(0).Length < 3)
        {
            EngineLog.LogWarning($"{GetType().Name} needs a mesh filter with a mesh of vertices, texture coordinates and a triangle; it disables itself (context: {this})");
            enabled = false;
            return;
        }

        var bounds = mesh.bounds;
        (m_Bounds[0], m_Bounds[1]) = (bounds.min, bounds.max);
        m_Layer = sceneObject.layer;
        m_CachedTransform = transform;
        m_WorldToLocal = m_CachedTransform.worldToLocalMatrix;
        m_Vertices = mesh.vertices;
        m_TexCoords = mesh.GetUVs(0);
        var indices = mesh.GetTriangleSpan(0);
        m_Barycenters = new Barycenter[indices.Length / 3];
        for (var i = 0; i < m_Barycenters.Length; i++)
        {
            m_Barycenters[i] = new Barycenter(indices[3 * i], indices[3 * i + 1], indices[3 * i + 2], m_Vertices);
        }

        PickManager.instance.Add(this);
    }

    protected override void Update() => m_WorldToLocal = m_CachedTransform!.worldToLocalMatrix;

    protected override void OnDisable()
    {
        PickManager.instance.Remove(this);
        (m_CachedTransform, m_TexCoords, m_Barycenters, m_Vertices) = (null, null, null, null);
    }

    /// <summary>The nearest hit of the world-space segment on this mesh; false, with the result untouched, off the mask.</summary>
    public bool Pick(out Intersection result, ref Ray ray, int mask)
    {
        Unsafe.SkipInit(out result);
        if ((mask & (1 << (m_Layer & 31))) == 0 || m_Barycenters is null)
        {
            return false;
        }

        result = default;
        result.m_Distance = float.MaxValue;
        m_LocalRay.m_Origin = Vector3.Transform(ray.m_Origin, m_WorldToLocal);
        m_LocalRay.m_Direction = Vector3.TransformNormal(ray.m_Direction, m_WorldToLocal);
        m_LocalRay.Prepare();
        if (!Bounds(ref m_LocalRay, out _, out _))
        {
            return false;
        }

        var end = m_LocalRay.m_Origin + m_LocalRay.m_Direction;
        var (min, max) = (Vector3.Min(m_LocalRay.m_Origin, end), Vector3.Max(m_LocalRay.m_Origin, end));
        for (var i = 0; i < m_Barycenters.Length; i++)
        {
            ref readonly var triangle = ref m_Barycenters[i];
            if (triangle.Reject(min, max, m_Vertices!) || !triangle.Intersect(ref m_LocalRay, m_Vertices!, ref m_Intersection))
            {
                continue;
            }

            if (m_Intersection.m_Distance < result.m_Distance)
            {
                result = m_Intersection;
                (result.m_Hit, result.m_Mesh, result.m_i) = (true, this, i);
            }
        }

        return result.m_Hit;
    }

    /// <summary>The layer test, then the bounds test on a ray already in this mesh's local space with its reciprocals prepared.</summary>
    public bool PickBounds(ref Ray ray, int mask) => PickBounds(ref ray, mask, out _, out _);

    public bool PickBounds(ref Ray ray, int mask, out float tmin, out float tmax)
    {
        if ((mask & (1 << (m_Layer & 31))) == 0)
        {
            (tmin, tmax) = (0f, 0f);
            return false;
        }

        return Bounds(ref ray, out tmin, out tmax);
    }

    /// <summary>The triangle's unit normal in local space.</summary>
    internal Vector3 NormalOf(int triangle) => m_Barycenters![triangle].normal;

    internal Vector2 TexCoordOf(in Intersection hit)
    {
        var t = m_TexCoords!;
        Vector2 At(int i) => new(t[i].X, t[i].Y);
        return At(hit.m_i0) + (At(hit.m_i2) - At(hit.m_i0)) * hit.m_u + (At(hit.m_i1) - At(hit.m_i0)) * hit.m_v;
    }

    // The slab method on the local bounds: the segment, not the infinite line, must meet the box.
    private bool Bounds(ref Ray ray, out float tmin, out float tmax)
    {
        var (o, b) = (ray.m_Origin, m_Bounds);
        tmin = (b[ray.m_SignX].X - o.X) * ray.m_DivX;
        tmax = (b[1 - ray.m_SignX].X - o.X) * ray.m_DivX;
        var tymin = (b[ray.m_SignY].Y - o.Y) * ray.m_DivY;
        var tymax = (b[1 - ray.m_SignY].Y - o.Y) * ray.m_DivY;
        if (tmax < tymin || tmin > tymax)
        {
            return false;
        }

        (tmin, tmax) = (MathF.Max(tmin, tymin), MathF.Min(tmax, tymax));
        var tzmin = (b[ray.m_SignZ].Z - o.Z) * ray.m_DivZ;
        var tzmax = (b[1 - ray.m_SignZ].Z - o.Z) * ray.m_DivZ;
        if (tmin > tzmax || tmax < tzmin)
        {
            return false;
        }

        (tmin, tmax) = (MathF.Max(tmin, tzmin), MathF.Min(tmax, tzmax));
        return tmin < 1f && tmax > 0f;
    }

    /// <summary>A segment from the origin to origin + direction; t runs from 0 at the origin to 1 at the end.</summary>
    public struct Ray
    {
        public Vector3 m_Origin;
        public Vector3 m_Direction;
        public float m_DivX;
        public float m_DivY;
        public float m_DivZ;
        public int m_SignX;
        public int m_SignY;
        public int m_SignZ;

        public readonly Vector3 origin => m_Origin;

        public readonly Vector3 direction => m_Direction;

        public static void Init(out Ray ray, Vector3 origin, Vector3 direction)
        {
            ray = default;
            (ray.m_Origin, ray.m_Direction) = (origin, direction);
        }

        /// <summary>From the near to the far plane under a viewport point (0..1 from the lower left) through a device-to-world matrix.</summary>
        public static void Init(out Ray ray, float viewportX, float viewportY, Matrix4x4 NDCToWorld)
        {
            var (x, y) = (2f * viewportX - 1f, 2f * viewportY - 1f);
            var (near, far) = (Vector3.Zero, Vector3.Zero);
            MATH.MUL_POINT(ref near, NDCToWorld, new Vector3(x, y, -1f));
            MATH.MUL_POINT(ref far, NDCToWorld, new Vector3(x, y, 1f));
            Init(out ray, near, far - near);
        }

        /// <summary>Under a camera's pixel.</summary>
        public static void Init(out Ray ray, float pixelX, float pixelY, Camera camera)
        {
            var ndcToWorld = Matrix4x4.Identity;
            MATH.NDC_TO_WORLD(ref ndcToWorld, camera);
            Init(out ray, pixelX / camera.pixelWidth, pixelY / camera.pixelHeight, ndcToWorld);
        }

        internal void Prepare()
        {
            (m_DivX, m_DivY, m_DivZ) = (1f / m_Direction.X, 1f / m_Direction.Y, 1f / m_Direction.Z);
            m_SignX = m_DivX >= 0f ? 0 : 1;
            m_SignY = m_DivY >= 0f ? 0 : 1;
            m_SignZ = m_DivZ >= 0f ? 0 : 1;
        }
    }

    /// <summary>Where a segment hit a triangle: its parameter t, barycentric weights, triangle number and vertex indices.</summary>
    public struct Intersection
    {
        public bool m_Hit;
        public PickableMesh? m_Mesh;
        public float m_Distance;
        public float m_u;
        public float m_v;
        public int m_i;
        public int m_i0;
        public int m_i1;
        public int m_i2;

        public readonly PickableMesh? mesh => m_Mesh;

        public readonly float distance => m_Distance;

        /// <summary>The hit triangle's unit normal in the mesh's local space; zero without a hit.</summary>
        public readonly Vector3 normal => m_Hit && m_Mesh is not null ? m_Mesh.NormalOf(m_i) : Vector3.Zero;

        /// <summary>The texture coordinate at the hit from the mesh's first set; zero without a hit.</summary>
        public readonly Vector2 texcoord => m_Hit && m_Mesh is not null ? m_Mesh.TexCoordOf(this) : Vector2.Zero;
    }

    /// <summary>One triangle's plane, edges and barycentric denominators, precomputed.</summary>
    public readonly struct Barycenter
    {
        public readonly int i0;
        public readonly int i1;
        public readonly int i2;
        public readonly Vector3 normal;
        public readonly float distance;
        public readonly Vector3 v0;
        public readonly Vector3 v1;
        public readonly float dot00;
        public readonly float dot01;
        public readonly float dot11;
        public readonly float coeff;

        public Barycenter(int i0, int i1, int i2, Vector3[] vertices)
        {
            (this.i0, this.i1, this.i2) = (i0, i1, i2);
            var (a, b, c) = (vertices[i0], vertices[i1], vertices[i2]);
            var cross = Vector3.Cross(b - a, c - a);
            var length = cross.Length();
            normal = length > 1e-5f ? cross / length : Vector3.Zero;
            distance = -Vector3.Dot(a, normal);
            (v0, v1) = (c - a, b - a);
            (dot00, dot01, dot11) = (Vector3.Dot(v0, v0), Vector3.Dot(v0, v1), Vector3.Dot(v1, v1));
            coeff = 1f / (dot00 * dot11 - dot01 * dot01);
        }

        /// <summary>True when all three vertices lie strictly above the box's maximum or strictly below its minimum on one axis.</summary>
        public bool Reject(Vector3 min, Vector3 max, Vector3[] vertices)
        {
            var (a, b, c) = (vertices[i0], vertices[i1], vertices[i2]);
            return (a.X > max.X && b.X > max.X && c.X > max.X) || (a.X < min.X && b.X < min.X && c.X < min.X)
                || (a.Y > max.Y && b.Y > max.Y && c.Y > max.Y) || (a.Y < min.Y && b.Y < min.Y && c.Y < min.Y)
                || (a.Z > max.Z && b.Z > max.Z && c.Z > max.Z) || (a.Z < min.Z && b.Z < min.Z && c.Z < min.Z);
        }

        internal bool Intersect(ref Ray ray, Vector3[] vertices, ref Intersection hit)
        {
            var d = Vector3.Dot(ray.m_Direction, normal);
            if (d > -1e-5f)
            {
                return false;
            }

            var h = Vector3.Dot(normal, ray.m_Origin) + distance;
            if (h < 0f)
            {
                return false;
            }

            var t = h / -d;
            var q = ray.m_Origin + ray.m_Direction * t - vertices[i0];
            var (qa, qb) = (Vector3.Dot(q, v0), Vector3.Dot(q, v1));
            var u = coeff * (qa * dot11 - qb * dot01);
            if (u < 0f)
            {
                return false;
            }

            var v = coeff * (qb * dot00 - qa * dot01);
            if (v < 0f || u + v > 1f)
            {
                return false;
            }

            (hit.m_Distance, hit.m_u, hit.m_v, hit.m_i0, hit.m_i1, hit.m_i2) = (t, u, v, i0, i1, i2);
            return true;
        }
    }
}
