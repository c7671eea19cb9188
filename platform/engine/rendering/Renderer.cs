using System.Numerics;

namespace Platform.Engine;

/// <summary>
/// Draws a mesh at its object's transform with one material per sub-mesh (the last material draws the sub-meshes beyond
/// the list). Shadow, probe and motion-vector options are kept for the render pipeline.
/// </summary>
public abstract class Renderer : Behaviour
{
    private Material[] _materials = [];

    public Material[] sharedMaterials
    {
        get => _materials.ToArray();
        set => _materials = value.ToArray();
    }

    public Material? sharedMaterial
    {
        get => _materials.Length > 0 ? _materials[0] : null;
        set => _materials = value is null ? [] : [value, .. _materials.Skip(1)];
    }

    /// <summary>The first material, copied for this renderer on first use so that changing it changes no other renderer.</summary>
    public Material? material
    {
        get
        {
            if (_materials.Length > 0 && !_ownsFirst)
            {
                _materials[0] = new Material(_materials[0]) { name = _materials[0].name + " (Instance)" };
                _ownsFirst = true;
            }

            return sharedMaterial;
        }
        set
        {
            sharedMaterial = value;
            _ownsFirst = false;
        }
    }

    private bool _ownsFirst;
    private readonly MaterialPropertyBlock _block = new();
    private Material[] _blockMaterials = [];

    /// <summary>Renderers draw in ascending sorting order (ties keep the scene's order).</summary>
    public int sortingOrder { get; set; }

    public bool HasPropertyBlock() => !_block.isEmpty;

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
