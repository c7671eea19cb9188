using System.Numerics;

namespace Platform.Engine;

/// <summary>
/// Draws a mesh at its object's transform with one material per sub-mesh (the last material draws the sub-meshes beyond
/// the list; materials beyond the sub-meshes draw the last sub-mesh again, as outlines and hit flashes do). Shadow, probe and motion-vector options are kept for the render pipeline.
/// </summary>
public abstract class Renderer : Behaviour
{
    private Material[] _materials = [];

    // Which slots hold this renderer's own copy rather than a shared material.
    private bool[] _owned = [];

    public Material[] sharedMaterials
    {
        get => _materials.ToArray();
        set => SetMaterials(value.ToArray(), owned: false);
    }

    public Material? sharedMaterial
    {
        get => _materials.Length > 0 ? _materials[0] : null;
        set
        {
            if (value is null)
            {
                SetMaterials([], owned: false);
                return;
            }

            var materials = _materials.Length > 0 ? _materials.ToArray() : new Material[1];
            materials[0] = value;
            var owned = _owned.Length > 0 ? _owned.ToArray() : new bool[1];
            owned[0] = false;
            (_materials, _owned) = (materials, owned);
        }
    }

    /// <summary>The first material, copied for this renderer on first use so that changing it changes no other renderer.</summary>
    public Material? material
    {
        get => _materials.Length > 0 ? Own(0) : null;
        set => sharedMaterial = value;
    }

    /// <summary>
    /// The renderer's own copies of all its materials, made on first use, so that changing one changes no other renderer;
    /// materials set here are taken as its own.
    /// </summary>
    public Material[] materials
    {
        get
        {
            for (var i = 0; i < _materials.Length; i++)
            {
                Own(i);
            }

            return _materials.ToArray();
        }
        set => SetMaterials(value.ToArray(), owned: true);
    }

    /// <summary>How many materials the renderer holds; those beyond the mesh's sub-meshes draw its last sub-mesh again.</summary>
    internal virtual int materialCount => _materials.Length;

    private Material Own(int index)
    {
        if (!_owned[index])
        {
            _materials[index] = new Material(_materials[index]) { name = _materials[index].name + " (Instance)" };
            _owned[index] = true;
        }

        return _materials[index];
    }

    private void SetMaterials(Material[] materials, bool owned)
    {
        _materials = materials;
        _owned = new bool[materials.Length];
        Array.Fill(_owned, owned);
    }

    private readonly MaterialPropertyBlock _block = new();
    private Material[] _blockMaterials = [];

    /// <summary>Renderers draw in ascending sorting order (ties keep the scene's order).</summary>
    public int sortingOrder { get; set; }

    /// <summary>Copies the renderer's own values into the block.</summary>
    public void GetPropertyBlock(MaterialPropertyBlock properties) => properties.CopyFrom(_block);

    /// <summary>Takes over the block's values (none for null); they win over the materials' values when drawn.</summary>
    public void SetPropertyBlock(MaterialPropertyBlock? properties)
    {
        if (properties is null)
        {
            _block.Clear();
        }
        else
        {
            _block.CopyFrom(properties);
        }
    }

    public ShadowCastingMode shadowCastingMode { get; set; } = ShadowCastingMode.On;

    public bool receiveShadows { get; set; } = true;

    public LightProbeUsage lightProbeUsage { get; set; } = LightProbeUsage.BlendProbes;

    public ReflectionProbeUsage reflectionProbeUsage { get; set; } = ReflectionProbeUsage.BlendProbes;

    public MotionVectorGenerationMode motionVectorGenerationMode { get; set; } = MotionVectorGenerationMode.Object;

    /// <summary>True for a renderer that was combined into a static batch; false unless set.</summary>
    public bool isPartOfStaticBatch { get; set; }

    /// <summary>The mesh's bounds in world space.</summary>
    public Bounds bounds => meshForDrawing is { } mesh ? WorldBounds(mesh.bounds, transform.localToWorldMatrix) : new Bounds(transform.position, Vector3.Zero);

    /// <summary>False where the mesh's box is known only once drawn (a skinned pose): cameras then draw it wherever it is.</summary>
    internal virtual bool culledByBounds => true;

    /// <summary>The mesh the renderer draws now, or null.</summary>
    internal abstract Mesh? meshForDrawing { get; }

    /// <summary>The material a sub-mesh draws with, or null when there is none.</summary>
    internal virtual Material? MaterialFor(int subMesh) =>
        _materials.Length == 0 ? null : _materials[Math.Min(subMesh, _materials.Length - 1)];

    /// <summary>The material a sub-mesh is drawn with: its own, or a per-sub-mesh copy with the property block's values over it.</summary>
    internal Material DrawingMaterial(int subMesh, Material material)
    {
        if (_block.isEmpty)
        {
            return material;
        }

        if (_blockMaterials.Length <= subMesh)
        {
            Array.Resize(ref _blockMaterials, subMesh + 1);
        }

        var drawn = _blockMaterials[subMesh] ??= new Material(material);
        drawn.shader = material.shader;
        drawn.values.CopyFrom(material.values);
        foreach (var (id, value) in _block.values.Values)
        {
            drawn.values.Set(id, value);
        }

        return drawn;
    }

    /// <summary>
    /// Adds what drawing this renderer depends on to the key: its place, layer, order, mesh and the materials it draws with.
    /// False for a kind of renderer whose drawing these do not tell whole (any but the plain mesh and primitive renderers).
    /// </summary>
    public bool DescribeDrawing(DrawStateKey key)
    {
        if (!DescribeGeometry(key))
        {
            return false;
        }

        key.Add(receiveShadows);
        var slots = drawSlots;
        for (var slot = 0; slot < slots; slot++)
        {
            key.Add(MaterialFor(slot));
        }

        key.Add(_block.values);
        return true;
    }

    /// <summary>
    /// Adds what this renderer's triangles depend on to the key: its place, layer, order, mesh and which shaders its sub-meshes
    /// draw with, but not the materials' values: enough for a shader that reads nothing but the vertices' positions. False as
    /// for <see cref="DescribeDrawing"/>.
    /// </summary>
    public bool DescribeGeometry(DrawStateKey key)
    {
        if (GetType() != typeof(MeshRenderer) && GetType() != typeof(PrimitiveRenderer))
        {
            return false;
        }

        key.AddReference(this);
        key.Add(sceneObject.layer);
        key.Add(sortingOrder);
        key.Add(drawMatrix);
        key.Add((long)shadowCastingMode);
        key.Add(meshForDrawing);
        var slots = drawSlots;
        key.Add(slots);
        for (var slot = 0; slot < slots; slot++)
        {
            key.AddReference(MaterialFor(slot)?.shader);
        }

        return true;
    }

    /// <summary>True when the camera's drawing (its replacement shader's, if it has one) draws any of this renderer's sub-meshes.</summary>
    public bool IsDrawnBy(Camera camera)
    {
        var slots = drawSlots;
        for (var slot = 0; slot < slots; slot++)
        {
            if (MaterialFor(slot)?.shader is { } shader && camera.Draws(shader))
            {
                return true;
            }
        }

        return false;
    }

    // A draw for each sub-mesh and each material beyond them.
    private int drawSlots => Math.Max(meshForDrawing?.subMeshCount ?? 0, materialCount);

    /// <summary>The model matrix for column vectors.</summary>
    internal virtual Matrix4x4 drawMatrix => Matrix4x4.Transpose(transform.localToWorldMatrix);

    /// <summary>The world box around a local box placed by a local-to-world matrix (row vectors).</summary>
    internal static Bounds WorldBounds(Bounds local, Matrix4x4 toWorld)
    {
        var result = new Bounds(Vector3.Transform(local.center, toWorld), Vector3.Zero);
        for (var corner = 0; corner < 8; corner++)
        {
            var sign = new Vector3((corner & 1) == 0 ? -1f : 1f, (corner & 2) == 0 ? -1f : 1f, (corner & 4) == 0 ? -1f : 1f);
            result.Encapsulate(Vector3.Transform(local.center + local.extents * sign, toWorld));
        }

        return result;
    }
}
