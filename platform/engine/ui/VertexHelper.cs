using System.Numerics;
using System.Runtime.InteropServices;

namespace Platform.Engine;

/// <summary>The vertices and triangles of a graphic's mesh, which mesh modifiers read and rewrite before it is drawn.</summary>
public sealed class VertexHelper
{
    private readonly List<UIVertex> _vertices = new();
    private readonly List<int> _indices = new();

    public int currentVertCount => _vertices.Count;

    public int currentIndexCount => _indices.Count;

    /// <summary>The vertices, for drawing.</summary>
    public ReadOnlySpan<UIVertex> vertices => CollectionsMarshal.AsSpan(_vertices);

    /// <summary>Three indices per triangle, for drawing.</summary>
    public ReadOnlySpan<int> indices => CollectionsMarshal.AsSpan(_indices);

    public void Clear()
    {
        _vertices.Clear();
        _indices.Clear();
    }

    public void AddVert(Vector3 position, Color color, Vector2 uv0) => _vertices.Add(new UIVertex(position, color, uv0));

    public void AddVert(UIVertex vertex) => _vertices.Add(vertex);

    public void AddTriangle(int index0, int index1, int index2)
    {
        _indices.Add(index0);
        _indices.Add(index1);
        _indices.Add(index2);
    }

    /// <summary>Adds four vertices (lower left, upper left, upper right, lower right) as two triangles.</summary>
    public void AddUIVertexQuad(ReadOnlySpan<UIVertex> quad)
    {
        var start = _vertices.Count;
        for (var i = 0; i < 4; i++)
        {
            _vertices.Add(quad[i]);
        }

        AddTriangle(start, start + 1, start + 2);
        AddTriangle(start + 2, start + 3, start);
    }

    public void PopulateUIVertex(ref UIVertex vertex, int index) => vertex = _vertices[index];

    public void SetUIVertex(UIVertex vertex, int index) => _vertices[index] = vertex;
}
