/*
 * Gathers vertices in three parallel lists, one entry each per vertex, and turns them into an
 * indexed mesh when the shape ends. Begin opens a shape, Vertex adds to it with the texture
 * coordinate and colour current at that moment, and End builds the indices, gets a mesh and draws
 * it untransformed through the context. The mesh comes from a small ring of shapes: one with
 * identical content is used as it stands, otherwise the oldest is rewritten.
 */
using System.Numerics;
using System.Runtime.InteropServices;

namespace Platform.Engine;

/// <summary>
/// Collects the vertices between <see cref="GL.Begin"/> and <see cref="GL.End"/> and draws them as triangles with the active
/// pass. The last few shapes keep their meshes, so that drawing one of them again (a blur's passes, every frame) uploads nothing.
/// </summary>
internal sealed class ImmediateMode
{
    /// <summary>
    /// Five different shapes drawn in turn each frame would miss every time, as each is overwritten
    /// just before it comes round again.
    /// </summary>
    private const int KeptShapes = 4;

    private readonly List<Vector3> _positions = [];
    private readonly List<Vector2> _uvs = [];
    private readonly List<Color> _colors = [];
    private readonly Shape[] _shapes = new Shape[KeptShapes];
    /// <summary>
    /// Next slot to rewrite, going 0, 1, 2, 3, 0. A match does not move it, so age counts from the
    /// last rewrite, not the last use.
    /// </summary>
    private int _oldest;
    /// <summary>
    /// Null outside Begin and End.
    /// </summary>
    private int? _mode;
    private Vector2 _uv;
    /// <summary>
    /// Qualified because the bare name in an expression would mean the Color method.
    /// </summary>
    private Color _color = Engine.Color.white;

    public ImmediateMode()
    {
        for (var i = 0; i < KeptShapes; i++)
        {
            _shapes[i] = new Shape();
        }
    }

    public void Begin(int mode)
    {
        if (mode is not (GL.TRIANGLES or GL.TRIANGLE_STRIP or GL.QUADS))
        {
            throw new ArgumentException($"Immediate mode draws triangles, triangle strips or quads, not mode {mode}", nameof(mode));
        }

        // The current texture coordinate and colour are not reset, so they carry over from earlier
        // shapes.
        _mode = mode;
        _positions.Clear();
        _uvs.Clear();
        _colors.Clear();
    }

    public void TexCoord(Vector2 uv) => _uv = uv;

    public void Color(Engine.Color color) => _color = color;

    public void Vertex(Vector3 position)
    {
        if (_mode is null)
        {
            throw new InvalidOperationException("GL.Vertex outside GL.Begin and GL.End");
        }

        _positions.Add(position);
        _uvs.Add(_uv);
        _colors.Add(_color);
    }

    public void End(RenderingContext context)
    {
        var mode = _mode ?? throw new InvalidOperationException("GL.End without GL.Begin");
        // Closed before anything below can return or throw, so a failed draw leaves no shape open.
        _mode = null;
        var triangles = Triangles(mode, _positions.Count);
        // Too few vertices for one triangle draw nothing, and need no active pass.
        if (triangles.Length == 0)
        {
            return;
        }

        var (material, pass) = context.activePass ?? throw new InvalidOperationException("Make a material pass active (Material.SetPass) before drawing in immediate mode");
        context.Draw(MeshFor(mode, triangles), 0, Matrix4x4.Identity, material, pass);
    }

    // The kept mesh of this shape, or the oldest one made over into it.
    private Mesh MeshFor(int mode, int[] triangles)
    {
        foreach (var kept in _shapes)
        {
            if (kept.Is(mode, _positions, _uvs, _colors))
            {
                return kept.mesh;
            }
        }

        var shape = _shapes[_oldest];
        _oldest = (_oldest + 1) % KeptShapes;
        shape.Become(mode, _positions, _uvs, _colors, triangles);
        return shape.mesh;
    }

    private static int[] Triangles(int mode, int count)
    {
        var triangles = new List<int>();
        switch (mode)
        {
            case GL.TRIANGLES:
                // Leftover vertices are dropped: 7 give indices 0 to 5.
                triangles.AddRange(Enumerable.Range(0, count - count % 3));
                break;
            case GL.TRIANGLE_STRIP:
                // Every other triangle of a strip turns the other way; keep them all turning like the first.
                for (var i = 0; i + 2 < count; i++)
                {
                    // Four vertices give 0, 1, 2 and 2, 1, 3.
                    triangles.AddRange(i % 2 == 0 ? [i, i + 1, i + 2] : [i + 1, i, i + 2]);
                }

                break;
            // Quads, since Begin admits no other mode. Vertices 0 to 3 give 0, 1, 2 and 0, 2, 3;
            // an incomplete last quad is dropped.
            default:
                for (var i = 0; i + 3 < count; i += 4)
                {
                    triangles.AddRange([i, i + 1, i + 2, i, i + 2, i + 3]);
                }

                break;
        }

        return triangles.ToArray();
    }

    private sealed class Shape
    {
        private int _mode = -1;
        private Vector3[] _positions = [];
        private Vector2[] _uvs = [];
        private Color[] _colors = [];

        public Shape() => mesh.MarkDynamic();

        public Mesh mesh { get; } = new("GL immediate") { hideFlags = HideFlags.HideAndDontSave };

        /// <summary>
        /// The mode counts because four equal vertices triangulate differently as a strip and as a
        /// quad. Indices need no comparison, as they follow from mode and count.
        /// </summary>
        public bool Is(int mode, List<Vector3> positions, List<Vector2> uvs, List<Color> colors) =>
            mode == _mode && CollectionsMarshal.AsSpan(positions).SequenceEqual(_positions)
            && CollectionsMarshal.AsSpan(uvs).SequenceEqual(_uvs) && CollectionsMarshal.AsSpan(colors).SequenceEqual(_colors);

        public void Become(int mode, List<Vector3> positions, List<Vector2> uvs, List<Color> colors, int[] triangles)
        {
            (_mode, _positions, _uvs, _colors) = (mode, positions.ToArray(), uvs.ToArray(), colors.ToArray());
            mesh.Clear();
            // Positions go first: the mesh checks the number of coordinates and colours, and the
            // range of indices, against its vertex count.
            mesh.vertices = _positions;
            mesh.uv = _uvs;
            mesh.colors = _colors;
            mesh.SetTriangles(triangles, 0);
        }
    }
}
