/*
 * Draws a glow through a separate scene object whose mesh is built in world space. OnEnable
 * creates that object with its material and mesh and fills them once; OnDisable destroys them all,
 * so they exist only while the component is enabled. In between, setters only store values, and
 * LateUpdate brings the material and mesh up to date. Colours are compared with the last ones
 * sent, while geometry depends on the transform's hasChanged flag, which the size and plane
 * setters also raise. VolumetricGlowGeometry computes the vertices.
 */
using System.Numerics;
using Platform.Engine;

namespace Trn.Ost;

/// <summary>
/// A volumetric glow with its own mesh and drawing object, its colours passed as material properties, so they can
/// change every frame cheaply; the mesh is rewritten only when the glow's transform changed.
/// </summary>
public sealed class DynamicVolumetricGlow : Behaviour
{
    /// <summary>
    /// Shared by all instances and looked up by the first one enabled; -1 means not yet. Both ids
    /// are set together, so testing one is enough.
    /// </summary>
    private static int _InnerColor = -1;
    private static int _OuterColor = -1;

    /// <summary>
    /// The same for each glow, as the real colours live in the material; these only mark which
    /// vertices are inner and which outer.
    /// </summary>
    private static readonly Color[] GLOW_MESH_COLORS = MeshColors();

    private Color m_InnerColor = Color.white;
    private Color m_OuterColor = new(1f, 1f, 1f, 0f);
    private float m_GlowSize = 1f;
    private bool m_RestrictToGlowPlane = true;
    private Transform? m_Transform;
    private Matrix4x4 m_GlowMeshModelMatrix = Matrix4x4.Identity;
    /// <summary>
    /// The colours last sent to the material, kept so that LateUpdate can skip those that have not
    /// changed.
    /// </summary>
    private Color m_ActualInnerColor;
    private Color m_ActualOuterColor;
    /// <summary>
    /// The vertex buffers are allocated in OnEnable and refilled in place by each rewrite, so a
    /// moving glow does not allocate them again.
    /// </summary>
    private Vector3[]? m_V;
    private Vector3[]? m_N;
    private Vector4[]? m_T;
    private Vector2[]? m_UV1;
    private Vector2[]? m_UV2;
    private Material? m_GlowMeshMaterial;
    private Mesh? m_GlowMesh;
    private Bounds m_GlowMeshBounds;
    private SceneObject? m_GlowMeshSceneObject;

    public Color innerColor
    {
        get => m_InnerColor;
        set => m_InnerColor = value;
    }

    public Color outerColor
    {
        get => m_OuterColor;
        set => m_OuterColor = value;
    }

    /// <summary>The halo's width handed to the shader; never negative.</summary>
    public float glowSize
    {
        get => m_GlowSize;
        set
        {
            m_GlowSize = MathF.Max(value, 0f);
            // Without a mesh there is nothing to refresh, because OnEnable builds from the stored
            // size. With one, several changes in a frame lead to a single rewrite in LateUpdate.
            if (m_GlowMesh is not null)
            {
                MarkChanged();
            }
        }
    }

    public bool restrictToGlowPlane
    {
        get => m_RestrictToGlowPlane;
        set
        {
            m_RestrictToGlowPlane = value;
            if (m_Transform is not null)
            {
                MarkChanged();
            }
        }
    }

    /// <summary>The drawing object while enabled.</summary>
    public SceneObject? glowMeshSceneObject => m_GlowMeshSceneObject;

    public Mesh? glowMesh => m_GlowMesh;

    public Material? glowMeshMaterial => m_GlowMeshMaterial;

    protected override void Awake() => m_Transform = transform;

    protected override void OnEnable()
    {
        if (_InnerColor == -1)
        {
            _InnerColor = Shader.PropertyToID("_InnerColor");
            _OuterColor = Shader.PropertyToID("_OuterColor");
        }

        // Checked before anything is created, so giving up here leaves nothing to release.
        if (Shader.Find(VolumetricGlowGeometry.VOLUMETRIC_GLOW_SHADER) is not { } shader)
        {
            EngineLog.LogWarning($"{GetType().Name} has no shader \"{VolumetricGlowGeometry.VOLUMETRIC_GLOW_SHADER}\" and disables itself (context: {this})");
            enabled = false;
            return;
        }

        // Covers the case where the transform has not been cached by Awake yet.
        m_Transform ??= transform;
        m_V = new Vector3[VolumetricGlowGeometry.GLOW_MESH_VERTICES];
        m_N = new Vector3[VolumetricGlowGeometry.GLOW_MESH_VERTICES];
        m_T = new Vector4[VolumetricGlowGeometry.GLOW_MESH_VERTICES];
        m_UV1 = new Vector2[VolumetricGlowGeometry.GLOW_MESH_VERTICES];
        m_UV2 = new Vector2[VolumetricGlowGeometry.GLOW_MESH_VERTICES];
        var meshName = $"{sceneObject.name} [{typeof(DynamicVolumetricGlow).FullName}]";
        // Takes over the glow's layer, so that cameras choosing by layer treat both objects alike.
        m_GlowMeshSceneObject = new SceneObject(Runtime, meshName) { layer = sceneObject.layer };
        var glowTransform = m_GlowMeshSceneObject.transform;
        (glowTransform.localPosition, glowTransform.localRotation, glowTransform.localScale) = (Vector3.Zero, Quaternion.Identity, Vector3.One);
        var meshRenderer = m_GlowMeshSceneObject.AddComponent<MeshRenderer>();
        var filter = m_GlowMeshSceneObject.AddComponent<MeshFilter>();
        m_GlowMeshMaterial = new Material(shader) { name = meshName, hideFlags = HideFlags.HideAndDontSave };
        // Selects the shader variant that takes its colours from the material properties set
        // below.
        m_GlowMeshMaterial.EnableKeyword(VolumetricGlowGeometry.DYNAMIC_COLORS_KEYWORD);
        m_GlowMesh = new Mesh(meshName) { hideFlags = HideFlags.HideAndDontSave };
        meshRenderer.sharedMaterial = m_GlowMeshMaterial;
        meshRenderer.sortingOrder = VolumetricGlowHelper.TRANSPARENT_SORTING_ORDER;
        filter.sharedMesh = m_GlowMesh;
        m_GlowMeshSceneObject.AddComponent<VolumetricGlowHelper>().glowMeshMaterial = m_GlowMeshMaterial;
        // Cleared because PrepareGlowMesh writes the geometry right away; a flag left standing
        // would make the next LateUpdate write it again.
        m_Transform.hasChanged = false;
        PrepareGlowMesh();
    }

    protected override void LateUpdate()
    {
        // The material is null when OnEnable found no shader, and after OnDisable.
        if (m_GlowMeshMaterial is null || m_Transform is null)
        {
            return;
        }

        if (ShaderColors.Differ(m_InnerColor, m_ActualInnerColor))
        {
            m_GlowMeshMaterial.SetColor(_InnerColor, m_InnerColor);
            m_ActualInnerColor = m_InnerColor;
        }

        if (ShaderColors.Differ(m_OuterColor, m_ActualOuterColor))
        {
            m_GlowMeshMaterial.SetColor(_OuterColor, m_OuterColor);
            m_ActualOuterColor = m_OuterColor;
        }

        if (m_Transform.hasChanged)
        {
            // The flag lives on the transform and stays up until someone lowers it. Other code
            // that reads hasChanged on this transform will find it already cleared.
            m_Transform.hasChanged = false;
            WriteGeometry();
        }
    }

    protected override void OnDisable()
    {
        (m_V, m_N, m_T, m_UV1, m_UV2) = (null, null, null, null, null);
        // The drawing object may have been destroyed already, for instance along with its scene.
        // It goes before the material and mesh it draws with.
        if (EngineObject.IsAlive(m_GlowMeshSceneObject))
        {
            EngineObject.DestroyImmediate(m_GlowMeshSceneObject);
        }

        // Material and mesh are created in code and hidden with HideAndDontSave, so they are not
        // released with the scene and have to be destroyed here.
        m_GlowMeshMaterial?.Destroy();
        m_GlowMesh?.Destroy();
        (m_GlowMeshSceneObject, m_GlowMeshMaterial, m_GlowMesh) = (null, null, null);
    }

    /// <summary>
    /// Needs the material, mesh and buffers from OnEnable.
    /// </summary>
    private void PrepareGlowMesh()
    {
        m_GlowMeshMaterial!.SetColor(_InnerColor, m_InnerColor);
        m_GlowMeshMaterial.SetColor(_OuterColor, m_OuterColor);
        (m_ActualInnerColor, m_ActualOuterColor) = (m_InnerColor, m_OuterColor);
        WriteGeometry();
        // Comes after the vertices, which the indices refer to. The triangles never change, so
        // later rewrites leave them alone, and the bounds are not calculated because WriteGeometry
        // has just set them.
        m_GlowMesh!.SetTriangles(VolumetricGlowGeometry.GLOW_MESH_TRIANGLES, 0, calculateBounds: false);
    }

    // The drawing object stays at the origin: the mesh is in world space.
    private void WriteGeometry()
    {
        VolumetricGlowGeometry.Fill(m_Transform!, m_GlowSize, m_RestrictToGlowPlane, m_V, m_T, m_N, m_UV1, m_UV2,
            out m_GlowMeshModelMatrix, out var c, out var hx, out var hy);
        var mesh = m_GlowMesh!;
        mesh.SetVertices(m_V);
        mesh.tangents = m_T!;
        mesh.SetNormals(m_N);
        mesh.SetUVs(0, (ReadOnlySpan<Vector2>)m_UV1);
        mesh.SetUVs(1, (ReadOnlySpan<Vector2>)m_UV2);
        mesh.SetColors(GLOW_MESH_COLORS);
        var s = m_GlowSize;
        // Bounds takes the full size, hence the factor of 2, and the glow size widens each side.
        // With hx.X = 1, hy.Z = 2 and s = 0.5 the size is (3, 1, 5).
        m_GlowMeshBounds = new Bounds(c, 2f * new Vector3(hx.X + s, s, hy.Z + s));
        mesh.bounds = m_GlowMeshBounds;
    }

    /// <summary>
    /// Borrows the transform's own flag, so a changed setting takes the same path through
    /// LateUpdate as a movement.
    /// </summary>
    private void MarkChanged() => m_Transform!.hasChanged = true;


    private static Color[] MeshColors()
    {
        var colors = new Color[VolumetricGlowGeometry.GLOW_MESH_VERTICES];
        for (var k = 0; k < colors.Length; k++)
        {
            // Green marks an inner vertex and red an outer one, as decided by IsInner.
            colors[k] = VolumetricGlowGeometry.IsInner(k) ? new Color(0f, 1f, 0f, 1f) : new Color(1f, 0f, 0f, 1f);
        }

        return colors;
    }
}
