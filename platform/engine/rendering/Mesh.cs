using System.Numerics;

namespace Platform.Engine;

/// <summary>
/// Triangles over vertices with positions, normals, tangents, colours and up to three texture sets of 2 to 4 components,
/// in sub-meshes; bones' bind poses and weights for skinning. Every change reaches the device at the next draw.
/// Front faces wind clockwise as seen from outside.
/// </summary>
public sealed class Mesh : RenderAsset
{
    /// <summary>The texture sets a mesh can hold.</summary>
    public const int TextureSets = 3;

    private Vector3[] _vertices = [];
    private Vector3[] _normals = [];
    private Vector4[] _tangents = [];
    private Color[] _colors = [];
    private readonly Vector4[][] _uvs = [[], [], []];
    private readonly int[] _uvDimensions = [2, 2, 2];
    private readonly List<int[]> _subMeshes = [[]];
    private Matrix4x4[] _bindposes = [];
    private BoneWeight[] _boneWeights = [];
    private ulong _flatFaces;
    private int _flatFacesVersion = -1;

    public Mesh(string name = "Mesh") : base(name)
    {
    }

    public int vertexCount => _vertices.Length;

    public Vector3[] vertices
    {
        get => _vertices.ToArray();
        set
        {
            _vertices = value.ToArray();
            Changed();
        }
    }

    /// <summary>One per vertex, or none.</summary>
    public Vector3[] normals
    {
        get => _normals.ToArray();
        set => _normals = PerVertex(value, nameof(normals));
    }

    public Vector4[] tangents
    {
        get => _tangents.ToArray();
        set => _tangents = PerVertex(value, nameof(tangents));
    }

    public Color[] colors
    {
        get => _colors.ToArray();
        set => _colors = PerVertex(value, nameof(colors));
    }

    /// <summary>Texture set 0 as two components.</summary>
    public Vector2[] uv
    {
        get => GetUVs2(0);
        set => SetUVs(0, value);
    }

    /// <summary>Texture set 1 as two components.</summary>
    public Vector2[] uv2
    {
        get => GetUVs2(1);
        set => SetUVs(1, value);
    }

    /// <summary>Bind poses, one per bone: mesh space to the bone's space, for row vectors like the transforms.</summary>
    public Matrix4x4[] bindposes
    {
        get => _bindposes.ToArray();
        set
        {
            _bindposes = value.ToArray();
            Changed();
        }
    }

    public BoneWeight[] boneWeights
    {
        get => _boneWeights.ToArray();
        set => _boneWeights = PerVertex(value, nameof(boneWeights));
    }

    public int subMeshCount
    {
        get => _subMeshes.Count;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            while (_subMeshes.Count < value)
            {
                _subMeshes.Add([]);
            }

            _subMeshes.RemoveRange(value, _subMeshes.Count - value);
            Changed();
        }
    }

    /// <summary>The triangles of every sub-mesh, in order; setting makes one sub-mesh of them.</summary>
    public int[] triangles
    {
        get => _subMeshes.SelectMany(static s => s).ToArray();
        set
        {
            subMeshCount = 1;
            SetTriangles(value, 0);
        }
    }

    public Bounds bounds { get; set; }

    /// <summary>The mesh changes often; the device keeps its buffers writable.</summary>
    public bool isDynamic { get; private set; }

    /// <summary>False once uploaded without keeping the CPU copy.</summary>
    public bool isReadable { get; private set; } = true;

    /// <summary>Counts changes, so that the device knows when to upload the mesh again.</summary>
    public int contentVersion { get; private set; }

    public void MarkDynamic() => isDynamic = true;

    /// <summary>
    /// True when each triangle of the sub-mesh has one normal at its three corners (a faceted mesh such as a plane or a
    /// box), so that what a face's normal decides is one over the face; false without normals. Kept until the mesh changes.
    /// </summary>
    public bool HasFlatFaces(int subMesh)
    {
        var triangles = SubMesh(subMesh);
        if (_flatFacesVersion != contentVersion)
        {
            (_flatFaces, _flatFacesVersion) = (0, contentVersion);
        }

        // Two bits a sub-mesh (known, flat) for the first 32; later ones are found again each time.
        var bit = subMesh < 32 ? 1UL << (2 * subMesh) : 0UL;
        if ((_flatFaces & bit) != 0)
        {
            return (_flatFaces & (bit << 1)) != 0;
        }

        var flat = _normals.Length > 0 && triangles.Length > 0;
        for (var i = 0; flat && i < triangles.Length; i += 3)
        {
            var n = _normals[triangles[i]];
            flat = _normals[triangles[i + 1]] == n && _normals[triangles[i + 2]] == n;
        }

        _flatFaces |= bit | (flat ? bit << 1 : 0UL);
        return flat;
    }

    /// <summary>The sub-mesh's triangles: three vertex indices each.</summary>
    public int[] GetTriangles(int subMesh) => SubMesh(subMesh).ToArray();

    /// <summary>Read without copying (the device's upload).</summary>
    public ReadOnlySpan<int> GetTriangleSpan(int subMesh) => SubMesh(subMesh);

    public void SetTriangles(int[] indices, int subMesh, bool calculateBounds = true)
    {
        SubMesh(subMesh);
        if (indices.Length % 3 != 0 || indices.Any(i => (uint)i >= (uint)_vertices.Length))
        {
            throw new ArgumentException($"The triangles of sub-mesh {subMesh} of {name} must be index triples below {_vertices.Length}", nameof(indices));
        }

        _subMeshes[subMesh] = indices.ToArray();
        if (calculateBounds)
        {
            RecalculateBounds();
        }

        Changed();
    }

    /// <summary>Replaces the positions, reusing the storage when the count stays (a dynamic mesh rewritten every frame).</summary>
    public void SetVertices(ReadOnlySpan<Vector3> values)
    {
        Changed();
        CopyInto(ref _vertices, values);
    }

    public void SetNormals(ReadOnlySpan<Vector3> values)
    {
        CheckPerVertex(values.Length, nameof(normals));
        CopyInto(ref _normals, values);
    }

    /// <summary>Replaces the colours, reusing the storage when the count stays.</summary>
    public void SetColors(ReadOnlySpan<Color> values)
    {
        CheckPerVertex(values.Length, nameof(colors));
        CopyInto(ref _colors, values);
    }

    /// <summary>Replaces the colours by 8-bit ones, reusing the storage when the count stays.</summary>
    public void SetColors(ReadOnlySpan<Color32> values)
    {
        CheckPerVertex(values.Length, nameof(colors));
        if (_colors.Length != values.Length)
        {
            _colors = new Color[values.Length];
        }

        for (var i = 0; i < values.Length; i++)
        {
            _colors[i] = values[i];
        }
    }

    /// <summary>Replaces texture set <paramref name="set"/> by two components, reusing the storage when the count stays.</summary>
    public void SetUVs(int set, ReadOnlySpan<Vector2> values)
    {
        UVs(set);
        CheckPerVertex(values.Length, "uv");
        if (_uvs[set].Length != values.Length)
        {
            _uvs[set] = new Vector4[values.Length];
        }

        var target = _uvs[set];
        for (var i = 0; i < values.Length; i++)
        {
            target[i] = new Vector4(values[i], 0f, 0f);
        }

        _uvDimensions[set] = 2;
    }

    /// <summary>Replaces a sub-mesh's triangles, reusing the storage when the count stays.</summary>
    public void SetTriangles(ReadOnlySpan<int> indices, int subMesh, bool calculateBounds)
    {
        SubMesh(subMesh);
        var valid = indices.Length % 3 == 0;
        foreach (var index in indices)
        {
            valid &= (uint)index < (uint)_vertices.Length;
        }

        if (!valid)
        {
            throw new ArgumentException($"The triangles of sub-mesh {subMesh} of {name} must be index triples below {_vertices.Length}", nameof(indices));
        }

        var stored = _subMeshes[subMesh];
        CopyInto(ref stored, indices);
        _subMeshes[subMesh] = stored;
        if (calculateBounds)
        {
            RecalculateBounds();
        }

        Changed();
    }

    public void SetUVs(int set, Vector2[] uvs) => SetUVs(set, uvs.Select(static u => new Vector4(u, 0f, 0f)).ToArray(), 2);

    public void SetUVs(int set, Vector3[] uvs) => SetUVs(set, uvs.Select(static u => new Vector4(u, 0f)).ToArray(), 3);

    public void SetUVs(int set, Vector4[] uvs) => SetUVs(set, uvs, 4);

    /// <summary>The components (2 to 4) texture set <paramref name="set"/> was written with; 0 when it is empty.</summary>
    public int GetUVDimension(int set) => UVs(set).Length == 0 ? 0 : _uvDimensions[set];

    /// <summary>Texture set <paramref name="set"/>, four components (unwritten ones zero).</summary>
    public Vector4[] GetUVs(int set) => UVs(set).ToArray();

    /// <summary>Read without copying (the device's upload).</summary>
    public ReadOnlySpan<Vector4> GetUVSpan(int set) => UVs(set);

    public ReadOnlySpan<Vector3> vertexSpan => _vertices;

    public ReadOnlySpan<Vector3> normalSpan => _normals;

    public ReadOnlySpan<Vector4> tangentSpan => _tangents;

    public ReadOnlySpan<Color> colorSpan => _colors;

    /// <summary>Fits the bounds around the vertices the triangles use.</summary>
    public void RecalculateBounds()
    {
        if (_vertices.Length == 0)
        {
            bounds = default;
            return;
        }

        var min = _vertices[0];
        var max = _vertices[0];
        foreach (var v in _vertices)
        {
            min = Vector3.Min(min, v);
            max = Vector3.Max(max, v);
        }

        var box = new Bounds();
        box.SetMinMax(min, max);
        bounds = box;
    }

    /// <summary>Sends the mesh to the device now; when asked, drops the CPU copy, after which the mesh cannot change.</summary>
    public void UploadMeshData(bool markNoLongerReadable)
    {
        CurrentDevice?.Upload(this);
        if (!markNoLongerReadable)
        {
            return;
        }

        // What the normals tell is found before they go.
        for (var subMesh = 0; subMesh < Math.Min(_subMeshes.Count, 32); subMesh++)
        {
            HasFlatFaces(subMesh);
        }

        isReadable = false;
        _normals = [];
        _tangents = [];
        _colors = [];
        for (var i = 0; i < TextureSets; i++)
        {
            _uvs[i] = [];
        }
    }

    /// <summary>Removes every vertex, triangle and bone.</summary>
    public void Clear()
    {
        _vertices = [];
        _normals = [];
        _tangents = [];
        _colors = [];
        for (var i = 0; i < TextureSets; i++)
        {
            _uvs[i] = [];
        }

        _subMeshes.Clear();
        _subMeshes.Add([]);
        _bindposes = [];
        _boneWeights = [];
        bounds = default;
        Changed();
    }

    protected override void OnDestroy() => CurrentDevice?.Release(this);

    private void SetUVs(int set, Vector4[] uvs, int dimension)
    {
        UVs(set);
        _uvs[set] = PerVertex(uvs, "uv");
        _uvDimensions[set] = dimension;
    }

    private Vector4[] UVs(int set) => (uint)set < TextureSets
        ? _uvs[set]
        : throw new ArgumentOutOfRangeException(nameof(set), $"A mesh has texture sets 0 to {TextureSets - 1}, not {set}");

    private Vector2[] GetUVs2(int set) => UVs(set).Select(static u => new Vector2(u.X, u.Y)).ToArray();

    private int[] SubMesh(int subMesh) => (uint)subMesh < (uint)_subMeshes.Count
        ? _subMeshes[subMesh]
        : throw new ArgumentOutOfRangeException(nameof(subMesh), $"{name} has {_subMeshes.Count} sub-meshes, not a sub-mesh {subMesh}");

    private T[] PerVertex<T>(T[] values, string what)
    {
        CheckPerVertex(values.Length, what);
        return values.ToArray();
    }

    private void CheckPerVertex(int count, string what)
    {
        if (count != 0 && count != _vertices.Length)
        {
            throw new ArgumentException($"{name} has {_vertices.Length} vertices, not {count} {what}", what);
        }

        Changed();
    }

    private static void CopyInto<T>(ref T[] storage, ReadOnlySpan<T> values)
    {
        if (storage.Length != values.Length)
        {
            storage = new T[values.Length];
        }

        values.CopyTo(storage);
    }

    private void Changed()
    {
        if (!isReadable)
        {
            throw new InvalidOperationException($"The mesh {name} was uploaded without its CPU copy and cannot change");
        }

        contentVersion++;
    }
}
