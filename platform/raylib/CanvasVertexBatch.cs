using System.Numerics;
using Raylib_cs;

namespace Platform.Raylib;

/// <summary>
/// The canvases' triangles gathered into one vertex and index array per run of graphics sharing a texture, uploaded and
/// drawn in one call with Raylib's default shader and its current matrices, as its own batch would draw them.
/// </summary>
internal sealed unsafe class CanvasVertexBatch : IDisposable
{
    /// <summary>Vertices one draw holds: its indices are 16 bits.</summary>
    public const int MaxVertices = ushort.MaxValue + 1;

    private const int Float = 0x1406;
    private const int UnsignedByte = 0x1401;

    private CanvasVertex[] _vertices = new CanvasVertex[1024];
    private ushort[] _indices = new ushort[1536];
    private int _vertexCount;
    private int _indexCount;
    private uint _texture;

    private uint _vertexArray;
    private uint _vertexBuffer;
    private uint _indexBuffer;
    private int _vertexCapacity;
    private int _indexCapacity;

    /// <summary>
    /// Room for a graphic's vertices, with its indices (into those vertices) appended; what is gathered is drawn first when
    /// the texture changes or the room is not left. The count is at most <see cref="MaxVertices"/>.
    /// </summary>
    public Span<CanvasVertex> Add(uint texture, int vertexCount, ReadOnlySpan<int> indices)
    {
        if ((texture != _texture && _indexCount > 0) || _vertexCount + vertexCount > MaxVertices)
        {
            Flush();
        }

        _texture = texture;
        var first = _vertexCount;
        Grow(ref _vertices, first + vertexCount);
        Grow(ref _indices, _indexCount + indices.Length);
        foreach (var index in indices)
        {
            _indices[_indexCount++] = (ushort)(first + index);
        }

        _vertexCount += vertexCount;
        return _vertices.AsSpan(first, vertexCount);
    }

    /// <summary>Room for vertices drawn as triangles in their order, three corners each.</summary>
    public Span<CanvasVertex> AddUnindexed(uint texture, int vertexCount)
    {
        var target = Add(texture, vertexCount, []);
        var first = _vertexCount - vertexCount;
        Grow(ref _indices, _indexCount + vertexCount);
        for (var i = 0; i < vertexCount; i++)
        {
            _indices[_indexCount++] = (ushort)(first + i);
        }

        return target;
    }

    /// <summary>Draws what is gathered, with the modelview and projection Raylib draws with now.</summary>
    public void Flush()
    {
        if (_indexCount == 0)
        {
            _vertexCount = 0;
            return;
        }

        Upload();
        var shader = Rlgl.GetShaderIdDefault();
        var locations = Rlgl.GetShaderLocsDefault();
        Rlgl.EnableShader(shader);
        Rlgl.SetUniformMatrix(locations[(int)ShaderLocationIndex.MatrixMvp], Raymath.MatrixMultiply(Rlgl.GetMatrixModelview(), Rlgl.GetMatrixProjection()));
        var white = Vector4.One;
        Rlgl.SetUniform(locations[(int)ShaderLocationIndex.ColorDiffuse], &white, (int)ShaderUniformDataType.Vec4, 1);
        var unit = 0;
        Rlgl.SetUniform(locations[(int)ShaderLocationIndex.MapAlbedo], &unit, (int)ShaderUniformDataType.Int, 1);
        Rlgl.ActiveTextureSlot(0);
        Rlgl.EnableTexture(_texture);
        Rlgl.DrawVertexArrayElements(0, _indexCount, null);
        Rlgl.DisableVertexArray();
        Rlgl.DisableTexture();
        Rlgl.DisableShader();
        _vertexCount = 0;
        _indexCount = 0;
    }

    public void Dispose()
    {
        Release();
    }

    private void Upload()
    {
        if (_vertexArray == 0 || _vertexCapacity < _vertexCount || _indexCapacity < _indexCount)
        {
            Create(Math.Max(_vertexCapacity, _vertices.Length), Math.Max(_indexCapacity, _indices.Length));
        }
        else
        {
            Rlgl.EnableVertexArray(_vertexArray);
        }

        fixed (CanvasVertex* vertices = _vertices)
        {
            Rlgl.UpdateVertexBuffer(_vertexBuffer, vertices, _vertexCount * sizeof(CanvasVertex), 0);
        }

        fixed (ushort* indices = _indices)
        {
            Rlgl.UpdateVertexBufferElements(_indexBuffer, indices, _indexCount * sizeof(ushort), 0);
        }
    }

    // The buffers are made at the arrays' size, so that they grow as seldom as the arrays do; the vertex array stays bound.
    private void Create(int vertices, int indices)
    {
        Release();
        _vertexArray = Rlgl.LoadVertexArray();
        Rlgl.EnableVertexArray(_vertexArray);
        _vertexBuffer = Rlgl.LoadVertexBuffer(null, vertices * sizeof(CanvasVertex), true);
        var stride = sizeof(CanvasVertex);
        Attribute(ShaderLocationIndex.VertexPosition, 3, Float, false, stride, 0);
        Attribute(ShaderLocationIndex.VertexTexcoord01, 2, Float, false, stride, 12);
        Attribute(ShaderLocationIndex.VertexColor, 4, UnsignedByte, true, stride, 20);
        _indexBuffer = Rlgl.LoadVertexBufferElement(null, indices * sizeof(ushort), true);
        (_vertexCapacity, _indexCapacity) = (vertices, indices);
    }

    private static void Attribute(ShaderLocationIndex location, int components, int type, bool normalized, int stride, int offset)
    {
        var index = (uint)Rlgl.GetShaderLocsDefault()[(int)location];
        Rlgl.SetVertexAttribute(index, components, type, normalized, stride, offset);
        Rlgl.EnableVertexAttribute(index);
    }

    private void Release()
    {
        if (_vertexArray == 0)
        {
            return;
        }

        Rlgl.UnloadVertexArray(_vertexArray);
        Rlgl.UnloadVertexBuffer(_vertexBuffer);
        Rlgl.UnloadVertexBuffer(_indexBuffer);
        (_vertexArray, _vertexBuffer, _indexBuffer, _vertexCapacity, _indexCapacity) = (0, 0, 0, 0, 0);
    }

    private static void Grow<T>(ref T[] array, int count)
    {
        if (array.Length < count)
        {
            Array.Resize(ref array, Math.Max(count, array.Length * 2));
        }
    }
}
