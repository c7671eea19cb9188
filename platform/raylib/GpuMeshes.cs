/*
 * Keeps a GPU copy of each engine mesh, keyed by object identity, and hands it out for drawing.
 * Get compares the stored version with the mesh's contentVersion; on a mismatch or a first request
 * it releases the old copy and uploads a new one. An upload records one buffer per attribute and a
 * single index buffer shared by the sub-meshes in one vertex array. Copies stay until Release or
 * Dispose, and the calls need a current GL context.
 */
using System.Numerics;
using Platform.Engine;
using Raylib_cs;
using Mesh = Platform.Engine.Mesh;

namespace Platform.Raylib;

/// <summary>
/// The vertex arrays of the engine's meshes, uploaded on first draw and again after a change. Attribute locations are
/// Raylib's default ones (position 0, texture set 0 at 1, normal 2, colour 3, tangent 4, texture set 1 at 5) and texture
/// set 2 at 8; texture sets go up as four components, colours default to white.
/// </summary>
internal sealed unsafe class GpuMeshes : IDisposable
{
    private const int Float = 0x1406;
    /// <summary>
    /// Indices are stored as 16-bit values, so the highest usable vertex index is 65535, which
    /// allows 65536 vertices.
    /// </summary>
    private const int MaxVertices = ushort.MaxValue + 1;

    private readonly Dictionary<Mesh, GpuMesh> _meshes = new(ReferenceEqualityComparer.Instance);

    public GpuMesh Get(Mesh mesh)
    {
        if (_meshes.TryGetValue(mesh, out var uploaded) && uploaded.Version == mesh.contentVersion)
        {
            return uploaded;
        }

        // Does nothing for a mesh not yet uploaded; for a changed one it frees the old vertex
        // array and buffers before their ids are replaced.
        Release(mesh);
        uploaded = Upload(mesh);
        _meshes[mesh] = uploaded;
        return uploaded;
    }

    public void Release(Mesh mesh)
    {
        if (_meshes.Remove(mesh, out var uploaded))
        {
            Rlgl.UnloadVertexArray(uploaded.VertexArray);
            foreach (var buffer in uploaded.Buffers)
            {
                Rlgl.UnloadVertexBuffer(buffer);
            }
        }
    }

    public void Dispose()
    {
        // The keys are copied first because Release removes entries from the dictionary being
        // walked.
        foreach (var mesh in _meshes.Keys.ToList())
        {
            Release(mesh);
        }
    }

    private static GpuMesh Upload(Mesh mesh)
    {
        var count = mesh.vertexCount;
        if (count > MaxVertices)
        {
            throw new InvalidOperationException($"The mesh {mesh.name} has {count} vertices; the device draws at most {MaxVertices} per mesh");
        }

        var dynamic = mesh.isDynamic;
        var buffers = new List<uint>();
        var vertexArray = Rlgl.LoadVertexArray();
        // The vertex array must stay bound until the index buffer is loaded, since it records the
        // attribute pointers and the element buffer bound meanwhile.
        Rlgl.EnableVertexArray(vertexArray);
        buffers.Add(Attribute(0, mesh.vertexSpan, 3, dynamic));
        buffers.Add(Attribute(1, Or(mesh.GetUVSpan(0), count), 4, dynamic));
        buffers.Add(Attribute(2, Or(mesh.normalSpan, count), 3, dynamic));
        buffers.Add(Attribute(3, Colors(mesh.colorSpan, count), 4, dynamic));
        buffers.Add(Attribute(4, Or(mesh.tangentSpan, count), 4, dynamic));
        buffers.Add(Attribute(5, Or(mesh.GetUVSpan(1), count), 4, dynamic));
        buffers.Add(Attribute(8, Or(mesh.GetUVSpan(2), count), 4, dynamic));

        var ranges = new (int Offset, int Count)[mesh.subMeshCount];
        var indices = new List<ushort>();
        for (var s = 0; s < mesh.subMeshCount; s++)
        {
            var triangles = mesh.GetTriangleSpan(s);
            // Offsets count indices, not bytes: sub-meshes of 6 and 3 indices give (0, 6) and (6,
            // 3).
            ranges[s] = (indices.Count, triangles.Length);
            foreach (var index in triangles)
            {
                indices.Add((ushort)index);
            }
        }

        // A mesh without indices uploads a single 0 so the buffer is not empty; its ranges still
        // have a count of 0.
        var indexArray = indices.Count > 0 ? indices.ToArray() : [0];
        fixed (ushort* data = indexArray)
        {
            buffers.Add(Rlgl.LoadVertexBufferElement(data, indexArray.Length * sizeof(ushort), dynamic));
        }

        // The vertex array is unbound first, so that later buffer binding cannot alter what it
        // recorded.
        Rlgl.DisableVertexArray();
        Rlgl.DisableVertexBuffer();
        return new GpuMesh(vertexArray, buffers.ToArray(), ranges, mesh.contentVersion);
    }

    private static uint Attribute<T>(uint location, ReadOnlySpan<T> values, int components, bool dynamic)
        where T : unmanaged
    {
        // An empty mesh still gets a buffer, so that every location is bound.
        ReadOnlySpan<T> data = values.Length > 0 ? values : stackalloc T[1];
        uint buffer;
        fixed (T* pointer = data)
        {
            buffer = Rlgl.LoadVertexBuffer(pointer, data.Length * sizeof(T), dynamic);
        }

        // The pointer refers to the buffer LoadVertexBuffer has just left bound, so this must
        // follow the load; stride 0 means tightly packed values.
        Rlgl.SetVertexAttribute(location, components, Float, false, 0, 0);
        Rlgl.EnableVertexAttribute(location);
        return buffer;
    }

    /// <summary>
    /// A channel whose length differs from the vertex count is replaced whole by zeros, so the GPU
    /// never reads past a short buffer.
    /// </summary>
    private static ReadOnlySpan<T> Or<T>(ReadOnlySpan<T> values, int count) where T : unmanaged =>
        values.Length == count ? values : new T[count];

    private static ReadOnlySpan<Vector4> Colors(ReadOnlySpan<Platform.Engine.Color> colors, int count)
    {
        var result = new Vector4[count];
        for (var i = 0; i < count; i++)
        {
            var c = colors.Length == count ? colors[i] : Platform.Engine.Color.white;
            result[i] = new Vector4(c.r, c.g, c.b, c.a);
        }

        return result;
    }
}
