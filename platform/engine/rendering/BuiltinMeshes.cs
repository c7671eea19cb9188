/*
 * Builds simple shapes in code on first use and hands out the same Mesh instance from then on, so
 * a change made through one caller shows for all. Each maker adds vertices to a Builder, joins
 * them by index into quads or triangles, and has Build copy the lists into a mesh. Vertices must
 * be added before the triangles that name them, because the Builder reads their positions and
 * normals to choose the winding. Makers therefore need not care about corner order beyond going
 * round the outline.
 */
using System.Numerics;

namespace Platform.Engine;

/// <summary>
/// The built-in meshes, made once per process: a unit cube, a sphere of diameter 1, a cylinder of diameter 1 and height 2
/// a 10 by 10 plane and a 1 by 1 quad facing up and a capsule of diameter 1 and height 2, all centred on their origin, and a unit quad facing the camera (-Z) for full-screen draws.
/// </summary>
public static class BuiltinMeshes
{
    // Steps of 15 degrees: a round mesh 200 pixels across on screen strays from its circle by under a pixel, and a
    // software rasterizer pays for every triangle of every draw, shadow casters and outlines included.
    private const int SphereRings = 12;
    /// <summary>
    /// Each ring gets Slices + 1 vertices: the last repeats the first one's position so that the
    /// texture's u can end at 1 instead of jumping back to 0.
    /// </summary>
    private const int Slices = 24;

    /// <summary>
    /// Lazy runs a maker once even when threads ask together, and nothing is built for shapes never
    /// asked for.
    /// </summary>
    private static readonly Lazy<Mesh> Cube = new(MakeCube);
    private static readonly Lazy<Mesh> Sphere = new(MakeSphere);
    private static readonly Lazy<Mesh> Cylinder = new(MakeCylinder);
    private static readonly Lazy<Mesh> Plane = new(() => MakePlane("Plane", 10f));
    /// <summary>
    /// Lies flat in x and z around the origin, unlike UnitQuad, which stands in x and y from corner
    /// (0, 0). Both meshes are named "Quad", so the name does not tell them apart.
    /// </summary>
    private static readonly Lazy<Mesh> FlatQuad = new(() => MakePlane("Quad", 1f));
    private static readonly Lazy<Mesh> Capsule = new(MakeCapsule);
    private static readonly Lazy<Mesh> UnitQuad = new(MakeQuad);

    public static Mesh Get(PrimitiveType type) => type switch
    {
        PrimitiveType.Cube => Cube.Value,
        PrimitiveType.Sphere => Sphere.Value,
        PrimitiveType.Cylinder => Cylinder.Value,
        PrimitiveType.Plane => Plane.Value,
        PrimitiveType.Quad => FlatQuad.Value,
        PrimitiveType.Capsule => Capsule.Value,
        _ => throw new ArgumentOutOfRangeException(nameof(type), $"There is no built-in mesh {type}"),
    };

    /// <summary>Corners (0, 0) to (1, 1) in x and y at z = 0, texture coordinates equal to the position.</summary>
    public static Mesh quad => UnitQuad.Value;

    private static Mesh MakeCube()
    {
        var builder = new Builder();
        // Every face has four vertices of its own, 24 in all, because a shared corner could hold
        // only one normal and the edges would shade as if rounded.
        Vector3[] axes = [Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ];
        foreach (var normal in axes)
        {
            // The cross product with UnitY is zero for the top and bottom faces, so those take
            // UnitX. On the four sides v then comes out as +Y, which keeps their textures upright.
            var u = MathF.Abs(normal.Y) > 0.5f ? Vector3.UnitX : Vector3.Cross(Vector3.UnitY, normal);
            var v = Vector3.Cross(normal, u);
            var first = builder.Count;
            foreach (var (x, y) in new[] { (0f, 0f), (1f, 0f), (1f, 1f), (0f, 1f) })
            {
                builder.Vertex(normal * 0.5f + u * (x - 0.5f) + v * (y - 0.5f), normal, new Vector2(x, y));
            }

            builder.Quad(first, first + 1, first + 2, first + 3);
        }

        return builder.Build("Cube");
    }

    private static Mesh MakeSphere()
    {
        var builder = new Builder();
        for (var ring = 0; ring <= SphereRings; ring++)
        {
            // Runs from -90 degrees at ring 0 through 0 at ring 6 to 90 at ring 12, so rows are
            // laid from the bottom up.
            var latitude = MathF.PI * ring / SphereRings - MathF.PI / 2f;
            for (var slice = 0; slice <= Slices; slice++)
            {
                var longitude = 2f * MathF.PI * slice / Slices;
                var normal = new Vector3(MathF.Cos(latitude) * MathF.Cos(longitude), MathF.Sin(latitude), MathF.Cos(latitude) * MathF.Sin(longitude));
                builder.Vertex(normal * 0.5f, normal, new Vector2(slice / (float)Slices, ring / (float)SphereRings));
            }
        }

        for (var ring = 0; ring < SphereRings; ring++)
        {
            for (var slice = 0; slice < Slices; slice++)
            {
                // a is a vertex of this ring and b the one straight above it. Ring 1, slice 2
                // gives a = 27 and b = 52, so the quad is 27, 28, 53, 52.
                var a = ring * (Slices + 1) + slice;
                var b = a + Slices + 1;
                builder.Quad(a, a + 1, b + 1, b);
            }
        }

        return builder.Build("Sphere");
    }

    // Two half spheres of radius 0.5 at y = -0.5 and 0.5; the equator ring is laid twice, once per half.
    private static Mesh MakeCapsule()
    {
        var builder = new Builder();
        var rows = 0;
        for (var ring = 0; ring <= SphereRings; ring++)
        {
            var latitude = MathF.PI * ring / SphereRings - MathF.PI / 2f;
            // The middle ring must be hit exactly for the doubled row, so SphereRings has to stay
            // even. With 12, ring 6 is laid at both lifts.
            foreach (var lift in ring * 2 == SphereRings ? [-0.5f, 0.5f] : new[] { ring * 2 < SphereRings ? -0.5f : 0.5f })
            {
                for (var slice = 0; slice <= Slices; slice++)
                {
                    var longitude = 2f * MathF.PI * slice / Slices;
                    var normal = new Vector3(MathF.Cos(latitude) * MathF.Cos(longitude), MathF.Sin(latitude), MathF.Cos(latitude) * MathF.Sin(longitude));
                    var position = normal * 0.5f + new Vector3(0f, lift, 0f);
                    // Follows height rather than ring number: y from -1 to 1 maps to 0 to 1, so
                    // the straight wall takes 0.25 to 0.75.
                    builder.Vertex(position, normal, new Vector2(slice / (float)Slices, (position.Y + 1f) / 2f));
                }

                rows++;
            }
        }

        // Counts rows actually laid, 14 for 13 rings. The band between rows 6 and 7 joins the two
        // equators and forms the straight wall.
        for (var row = 0; row < rows - 1; row++)
        {
            for (var slice = 0; slice < Slices; slice++)
            {
                var a = row * (Slices + 1) + slice;
                var b = a + Slices + 1;
                builder.Quad(a, a + 1, b + 1, b);
            }
        }

        return builder.Build("Capsule");
    }

    private static Mesh MakeCylinder()
    {
        var builder = new Builder();
        for (var slice = 0; slice <= Slices; slice++)
        {
            var angle = 2f * MathF.PI * slice / Slices;
            var normal = new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle));
            // Bottom and top vertices alternate, so slice s has its bottom at 2s and its top at 2s
            // + 1; the wall quads below rely on this.
            builder.Vertex(normal * 0.5f - Vector3.UnitY, normal, new Vector2(slice / (float)Slices, 0f));
            builder.Vertex(normal * 0.5f + Vector3.UnitY, normal, new Vector2(slice / (float)Slices, 1f));
        }

        for (var slice = 0; slice < Slices; slice++)
        {
            builder.Quad(2 * slice, 2 * slice + 2, 2 * slice + 3, 2 * slice + 1);
        }

        // The caps lay the rim again with vertical normals, since the wall's vertices point
        // sideways and would blur the edge.
        foreach (var side in new[] { -1f, 1f })
        {
            var normal = Vector3.UnitY * side;
            var centre = builder.Count;
            builder.Vertex(normal, normal, new Vector2(0.5f, 0.5f));
            for (var slice = 0; slice <= Slices; slice++)
            {
                var angle = 2f * MathF.PI * slice / Slices;
                var (cos, sin) = (MathF.Cos(angle), MathF.Sin(angle));
                builder.Vertex(new Vector3(cos * 0.5f, side, sin * 0.5f), normal, new Vector2(0.5f + cos * 0.5f, 0.5f + sin * 0.5f));
            }

            for (var slice = 0; slice < Slices; slice++)
            {
                // A fan around the centre; the last slice ends on the rim's repeated vertex, so no
                // index has to wrap.
                builder.Triangle(centre, centre + 1 + slice, centre + 2 + slice);
            }
        }

        return builder.Build("Cylinder");
    }

    private static Mesh MakePlane(string name, float size)
    {
        var builder = new Builder();
        foreach (var (x, z) in new[] { (0f, 0f), (1f, 0f), (1f, 1f), (0f, 1f) })
        {
            // Only the position scales with size; the texture coordinates span 0 to 1 once across
            // the whole plane.
            builder.Vertex(new Vector3((x - 0.5f) * size, 0f, (z - 0.5f) * size), Vector3.UnitY, new Vector2(x, z));
        }

        builder.Quad(0, 1, 2, 3);
        return builder.Build(name);
    }

    private static Mesh MakeQuad()
    {
        var builder = new Builder();
        foreach (var (x, y) in new[] { (0f, 0f), (1f, 0f), (1f, 1f), (0f, 1f) })
        {
            builder.Vertex(new Vector3(x, y, 0f), -Vector3.UnitZ, new Vector2(x, y));
        }

        builder.Quad(0, 1, 2, 3);
        return builder.Build("Quad");
    }

    /// <summary>Collects vertices and turns every triangle so that its front faces along its vertices' normals.</summary>
    private sealed class Builder
    {
        /// <summary>
        /// The three vertex lists grow together, one entry each per vertex, so one index serves
        /// them all.
        /// </summary>
        private readonly List<Vector3> _positions = [];
        private readonly List<Vector3> _normals = [];
        private readonly List<Vector2> _uvs = [];
        private readonly List<int> _triangles = [];

        public int Count => _positions.Count;

        public void Vertex(Vector3 position, Vector3 normal, Vector2 uv)
        {
            _positions.Add(position);
            _normals.Add(normal);
            _uvs.Add(uv);
        }

        /// <summary>
        /// Takes the corners in order around the outline, either way round, and splits along the
        /// diagonal from a to c.
        /// </summary>
        public void Quad(int a, int b, int c, int d)
        {
            Triangle(a, b, c);
            Triangle(a, c, d);
        }

        public void Triangle(int a, int b, int c)
        {
            var face = Vector3.Cross(_positions[b] - _positions[a], _positions[c] - _positions[a]);
            // The length is twice the triangle's area. At a pole two corners of a quad coincide,
            // so one of its halves is dropped here and the other kept.
            if (face.LengthSquared() < 1e-12f)
            {
                // The sphere's poles: nothing to draw.
                return;
            }

            // Summing the three normals settles the side where they differ, as on round meshes.
            // MakeQuad's corners give a face along +Z against normals of -Z, so b and c are
            // swapped.
            var outward = Vector3.Dot(face, _normals[a] + _normals[b] + _normals[c]) > 0f;
            _triangles.AddRange(outward ? [a, b, c] : [a, c, b]);
        }

        public Mesh Build(string name)
        {
            var mesh = new Mesh(name) { vertices = _positions.ToArray(), normals = _normals.ToArray(), uv = _uvs.ToArray() };
            // Set after the initializer has assigned the vertices that these indices refer to.
            mesh.triangles = _triangles.ToArray();
            return mesh;
        }
    }
}
