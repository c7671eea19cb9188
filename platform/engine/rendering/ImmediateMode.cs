using System.Numerics;

namespace Platform.Engine;

/// <summary>Collects the vertices between <see cref="GL.Begin"/> and <see cref="GL.End"/> and draws them as triangles with the active pass.</summary>
internal sealed class ImmediateMode
{
    private readonly List<Vector3> _positions = [];
    private readonly List<Vector2> _uvs = [];
    private readonly List<Color> _colors = [];
    private readonly Mesh _mesh = new("GL immediate") { hideFlags = HideFlags.HideAndDontSave };
    private int? _mode;
    private Vector2 _uv;
    private Color _color = Engine.Color.white;

    public ImmediateMode() => _mesh.MarkDynamic();

    public void Begin(int mode)
    {
        if (mode is not (GL.TRIANGLES or GL.TRIANGLE_STRIP or GL.QUADS))
        {
            throw new ArgumentException($"Immediate mode draws triangles, triangle strips or quads, not mode {mode}", nameof(mode));
        }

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
        _mode = null;
        var triangles = Triangles(mode, _positions.Count);
        if (triangles.Length == 0)
        {
            return;
        }

        var (material, pass) = context.activePass ?? throw new InvalidOperationException("Make a material pass active (Material.SetPass) before drawing in immediate mode");
        _mesh.Clear();
        _mesh.vertices = _positions.ToArray();
        _mesh.uv = _uvs.ToArray();
        _mesh.colors = _colors.ToArray();
        _mesh.SetTriangles(triangles, 0);
        context.Draw(_mesh, 0, Matrix4x4.Identity, material, pass);
    }

    private static int[] Triangles(int mode, int count)
    {
        var triangles = new List<int>();
        switch (mode)
        {
            case GL.TRIANGLES:
                triangles.AddRange(Enumerable.Range(0, count - count % 3));
                break;
            case GL.TRIANGLE_STRIP:
                // Every other triangle of a strip turns the other way; keep them all turning like the first.
                for (var i = 0; i + 2 < count; i++)
                {
                    triangles.AddRange(i % 2 == 0 ? [i, i + 1, i + 2] : [i + 1, i, i + 2]);
                }

                break;
            default:
                for (var i = 0; i + 3 < count; i += 4)
                {
                    triangles.AddRange([i, i + 1, i + 2, i, i + 2, i + 3]);
                }

                break;
        }

        return triangles.ToArray();
    }
}
