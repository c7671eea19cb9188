using System.Numerics;
using Platform.Engine;

namespace Trn.UI;

/// <summary>
/// Draws a mesh it builds itself through its object's mesh renderer, rebuilt in the late frame only after a change: the
/// colour goes into the vertex colours and the texture into the renderer's property block, so the material is never changed.
/// </summary>
public abstract class BaseCustomMeshRenderer : Behaviour
{
    private static readonly int _mainTexId = Shader.PropertyToID("_MainTex");

    protected readonly List<Vector3> _vertices = new(16);
    protected readonly List<Vector2> _uvs = new(16);
    protected readonly List<int> _tris = new(24);
    private readonly List<Color32> _colors = new(16);

    private int _sortingOrder;
    private Color _color = Color.white;
    private bool _dirty = true;
    private Mesh? _generatedMesh;
    private MeshFilter? _meshFilter;
    private MeshRenderer? _meshRenderer;
    private MaterialPropertyBlock? _materialPropertyBlock;

    public int sortingOrder
    {
        get => _sortingOrder;
        set
        {
            if (_sortingOrder != value)
            {
                _sortingOrder = value;
                SetDirty();
            }
        }
    }

    public Color color
    {
        get => _color;
        set
        {
            var (dr, dg, db, da) = (value.r - _color.r, value.g - _color.g, value.b - _color.b, value.a - _color.a);
            _color = value;
            if (dr * dr + dg * dg + db * db + da * da >= 9.9999994e-11f)
            {
                SetDirty();
            }
        }
    }

    /// <summary>How many times the mesh was rebuilt.</summary>
    public int rebuildCount { get; private set; }

    protected abstract Texture2D? GetMainTexture();

    protected abstract void FillMesh();

    protected void SetDirty() => _dirty = true;

    /// <summary>
    /// Fetches the mesh filter and renderer and makes the property block. The renderer's shadow, probe and motion-vector
    /// settings are only stored: the engine's drawing has no shadows, probes or motion vectors.
    /// </summary>
    public void SetupRenderer()
    {
        _meshFilter = sceneObject.GetComponent<MeshFilter>() ?? throw new InvalidOperationException($"{name} has no mesh filter");
        _meshRenderer = sceneObject.GetComponent<MeshRenderer>() ?? throw new InvalidOperationException($"{name} has no mesh renderer");
        _materialPropertyBlock = new MaterialPropertyBlock();
        _meshRenderer.shadowCastingMode = ShadowCastingMode.Off;
        _meshRenderer.receiveShadows = false;
        _meshRenderer.lightProbeUsage = LightProbeUsage.Off;
        _meshRenderer.reflectionProbeUsage = ReflectionProbeUsage.Off;
        _meshRenderer.motionVectorGenerationMode = MotionVectorGenerationMode.ForceNoMotion;
    }

    protected override void Awake() => SetupRenderer();

    protected override void LateUpdate()
    {
        if (!_dirty || _meshFilter is null || _meshRenderer is null || _materialPropertyBlock is null)
        {
            return;
        }

        _dirty = false;
        _vertices.Clear();
        _uvs.Clear();
        _tris.Clear();
        _colors.Clear();
        if (_generatedMesh is null)
        {
            _generatedMesh = new Mesh(name + " (Generated)") { hideFlags = HideFlags.HideAndDontSave, bounds = new Bounds(Vector3.Zero, Vector3.One) };
            _meshFilter.sharedMesh = _generatedMesh;
        }

        FillMesh();
        var tint = EffectColor.ToColor32(_color);
        for (var i = 0; i < _vertices.Count; i++)
        {
            _colors.Add(tint);
        }

        _meshRenderer.GetPropertyBlock(_materialPropertyBlock);
        _materialPropertyBlock.SetTexture(_mainTexId, GetMainTexture() ?? Texture2D.whiteTexture);
        _meshRenderer.SetPropertyBlock(_materialPropertyBlock);
        _meshRenderer.sortingOrder = _sortingOrder;
        _generatedMesh.Clear();
        _generatedMesh.SetVertices(System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_vertices));
        _generatedMesh.SetUVs(0, System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_uvs));
        _generatedMesh.SetTriangles(System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_tris), 0, false);
        _generatedMesh.SetColors(System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_colors));
        rebuildCount++;
    }
}
