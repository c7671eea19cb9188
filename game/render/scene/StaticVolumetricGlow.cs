/*
 * Draws many unmoving or rarely moving glows as one mesh by giving each enabled glow a fixed range
 * of vertices in lists shared per run time. OnEnable claims a slot, creating the shared object,
 * material and mesh for the first glow, and then writes geometry, colours and indices. Later,
 * colour setters upload at once, whereas size, plane and transform changes wait for LateUpdate by
 * way of the transform's hasChanged flag. OnDisable frees the slot, and the last glow to leave
 * destroys everything shared. A slot number never moves while its glow is enabled, so m_Index
 * stays valid when others come and go.
 */
using System.Numerics;
using System.Runtime.InteropServices;
using Platform.Engine;

namespace Trn.Ost;

/// <summary>
/// A volumetric glow written into the one mesh all static glows of the scene share (one draw for any number of them),
/// its colours baked into the vertices. Slots are reused last-freed first; the lists shrink only when the last glow goes.
/// </summary>
public sealed class StaticVolumetricGlow : Behaviour
{
    /// <summary>
    /// These buffers hold one slot's worth of vertices. The geometry helper fills them and they are
    /// then copied into the shared lists, so a moving glow allocates no new arrays for this step.
    /// </summary>
    private readonly Vector3[] m_ScratchV = new Vector3[VolumetricGlowGeometry.GLOW_MESH_VERTICES];
    private readonly Vector3[] m_ScratchN = new Vector3[VolumetricGlowGeometry.GLOW_MESH_VERTICES];
    private readonly Vector4[] m_ScratchT = new Vector4[VolumetricGlowGeometry.GLOW_MESH_VERTICES];
    private readonly Vector2[] m_ScratchUV1 = new Vector2[VolumetricGlowGeometry.GLOW_MESH_VERTICES];
    private readonly Vector2[] m_ScratchUV2 = new Vector2[VolumetricGlowGeometry.GLOW_MESH_VERTICES];

    private Color m_InnerColor = Color.white;
    private Color m_OuterColor = new(1f, 1f, 1f, 0f);
    private float m_GlowSize = 1f;
    private bool m_RestrictToGlowPlane = true;
    private Transform? m_Transform;
    private Matrix4x4 m_GlowMeshModelMatrix = Matrix4x4.Identity;
    private int m_Index = -1;

    public Color innerColor
    {
        get => m_InnerColor;
        set
        {
            m_InnerColor = value;
            // Without a slot the colour is just stored; OnEnable bakes it in when the glow
            // registers.
            if (m_Index >= 0)
            {
                UpdateGlowMeshColors();
            }
        }
    }

    public Color outerColor
    {
        get => m_OuterColor;
        set
        {
            m_OuterColor = value;
            if (m_Index >= 0)
            {
                UpdateGlowMeshColors();
            }
        }
    }

    /// <summary>The halo's width handed to the shader; never negative.</summary>
    public float glowSize
    {
        get => m_GlowSize;
        set
        {
            m_GlowSize = MathF.Max(value, 0f);
            // Defers the rewrite to LateUpdate, so several changes before it cost one upload.
            MarkChanged();
        }
    }

    public bool restrictToGlowPlane
    {
        get => m_RestrictToGlowPlane;
        set
        {
            m_RestrictToGlowPlane = value;
            MarkChanged();
        }
    }

    /// <summary>The glow's slot in the shared mesh; -1 while not registered.</summary>
    public int index => m_Index;

    /// <summary>The shared drawing object of the current run time's static glows, while one is enabled.</summary>
    public static SceneObject? batchedSceneObject => StaticVolumetricGlowBatch.Find(Runtime.Current)?.g_BatchedGlowMeshSceneObject;

    /// <summary>The shared mesh of the current run time's static glows, while one is enabled.</summary>
    public static Mesh? batchedMesh => StaticVolumetricGlowBatch.Find(Runtime.Current)?.g_BatchedGlowMesh;

    protected override void Awake() => m_Transform = transform;

    protected override void OnEnable()
    {
        m_Transform ??= transform;
        var batch = StaticVolumetricGlowBatch.Of(Runtime);
        // The shared objects exist exactly while the count is above zero, so the first glow has to
        // build them. On failure the count is still untouched and m_Index is still -1, which makes
        // OnDisable return without releasing anything.
        if (batch.g_GlowMeshCount == 0 && !CreateShared(batch))
        {
            EngineLog.LogWarning($"{GetType().Name} has no shader \"{VolumetricGlowGeometry.VOLUMETRIC_GLOW_SHADER}\" and disables itself (context: {this})");
            enabled = false;
            return;
        }

        batch.g_GlowMeshCount++;
        // With no free slot the lists grow by one; otherwise the last freed number is taken from
        // the end. After slots 0 and then 2 are freed, the next glow gets 2 and the one after it
        // 0.
        if (batch.g_GlowMeshDisabled.Count == 0)
        {
            m_Index = batch.g_GlowMeshEnabled.Count;
            batch.g_GlowMeshEnabled.Add(this);
            batch.AddSlot();
        }
        else
        {
            m_Index = batch.g_GlowMeshDisabled[^1];
            batch.g_GlowMeshDisabled.RemoveAt(batch.g_GlowMeshDisabled.Count - 1);
            batch.g_GlowMeshEnabled[m_Index] = this;
        }

        // The geometry is written just below, so clearing the mark spares LateUpdate from
        // repeating it.
        m_Transform.hasChanged = false;
        UpdateGlowMeshGeometry(batch);
        UpdateGlowMeshColors();
        // Indices go last because those of a new slot refer to vertices that the mesh receives in
        // the geometry upload above.
        batch.UploadIndices();
    }

    protected override void LateUpdate()
    {
        if (m_Index >= 0 && m_Transform!.hasChanged)
        {
            m_Transform.hasChanged = false;
            UpdateGlowMeshGeometry(StaticVolumetricGlowBatch.Of(Runtime));
        }
    }

    protected override void OnDisable()
    {
        if (m_Index < 0)
        {
            return;
        }

        var batch = StaticVolumetricGlowBatch.Of(Runtime);
        // Lowered before any index upload, because UploadIndices sizes its array from this count.
        batch.g_GlowMeshCount--;
        if (batch.g_GlowMeshCount == 0)
        {
            // Clearing both slot lists along with the vertex lists makes the next glow start again
            // at slot 0 with matching lengths.
            batch.g_GlowMeshEnabled.Clear();
            batch.g_GlowMeshDisabled.Clear();
            batch.DropLists();
            // The scene object may already have been destroyed elsewhere, hence the check.
            // Material and mesh are separate objects and are destroyed on their own.
            if (EngineObject.IsAlive(batch.g_BatchedGlowMeshSceneObject))
            {
                EngineObject.DestroyImmediate(batch.g_BatchedGlowMeshSceneObject);
            }

            batch.g_BatchedGlowMeshMaterial?.Destroy();
            batch.g_BatchedGlowMesh?.Destroy();
            (batch.g_BatchedGlowMeshSceneObject, batch.g_BatchedGlowMeshMaterial, batch.g_BatchedGlowMesh) = (null, null, null);
        }
        else
        {
            // Emptying the entry drops the slot's triangles while its vertices stay in the lists.
            // If the middle of three glows leaves, slot 2 keeps vertices 32 to 47 and just the
            // triangles of slots 0 and 2 are uploaded.
            batch.g_GlowMeshEnabled[m_Index] = null;
            batch.g_GlowMeshDisabled.Add(m_Index);
            if (batch.g_BatchedGlowMesh is { vertexCount: > 0 })
            {
                batch.UploadIndices();
            }
        }

        m_Index = -1;
    }

    private bool CreateShared(StaticVolumetricGlowBatch batch)
    {
        if (Shader.Find(VolumetricGlowGeometry.VOLUMETRIC_GLOW_SHADER) is not { } shader)
        {
            return false;
        }

        var name = $"Batched [{typeof(StaticVolumetricGlow).FullName}]";
        // The layer comes from the glow that happens to be first; glows joining later are drawn on
        // that layer too, whatever their own.
        var shared = new SceneObject(Runtime, name) { layer = sceneObject.layer };
        var meshRenderer = shared.AddComponent<MeshRenderer>();
        var filter = shared.AddComponent<MeshFilter>();
        batch.g_BatchedGlowMeshMaterial = new Material(shader) { name = name, hideFlags = HideFlags.HideAndDontSave };
        batch.g_BatchedGlowMesh = new Mesh(name) { hideFlags = HideFlags.HideAndDontSave };
        batch.g_BatchedGlowMesh.MarkDynamic();
        meshRenderer.sharedMaterial = batch.g_BatchedGlowMeshMaterial;
        meshRenderer.sortingOrder = VolumetricGlowHelper.TRANSPARENT_SORTING_ORDER;
        filter.sharedMesh = batch.g_BatchedGlowMesh;
        // The helper receives the same material instance that the renderer draws with, so what is
        // set on it shows in the draw.
        shared.AddComponent<VolumetricGlowHelper>().glowMeshMaterial = batch.g_BatchedGlowMeshMaterial;
        batch.g_BatchedGlowMeshSceneObject = shared;
        return true;
    }

    private void UpdateGlowMeshGeometry(StaticVolumetricGlowBatch batch)
    {
        var first = m_Index * VolumetricGlowGeometry.GLOW_MESH_VERTICES;
        // Skips the write unless the lists reach the end of this slot: slot 2 starts at 32 and
        // needs at least 48 entries.
        if (!batch.HasLists || first + VolumetricGlowGeometry.GLOW_MESH_VERTICES > batch.g_V!.Count)
        {
            return;
        }

        VolumetricGlowGeometry.Fill(m_Transform!, m_GlowSize, m_RestrictToGlowPlane, m_ScratchV, m_ScratchT, m_ScratchN, m_ScratchUV1, m_ScratchUV2,
            out m_GlowMeshModelMatrix, out _, out _, out _);
        // The spans look straight into the lists' storage, so the lists must not grow or shrink
        // during these copies.
        m_ScratchV.CopyTo(CollectionsMarshal.AsSpan(batch.g_V)[first..]);
        m_ScratchT.CopyTo(CollectionsMarshal.AsSpan(batch.g_T)[first..]);
        m_ScratchN.CopyTo(CollectionsMarshal.AsSpan(batch.g_N)[first..]);
        m_ScratchUV1.CopyTo(CollectionsMarshal.AsSpan(batch.g_UV1)[first..]);
        m_ScratchUV2.CopyTo(CollectionsMarshal.AsSpan(batch.g_UV2)[first..]);
        // Sends the lists whole, so moving one glow costs an upload in proportion to all slots,
        // including freed ones.
        batch.UploadGeometry();
    }

    private void UpdateGlowMeshColors()
    {
        var batch = StaticVolumetricGlowBatch.Of(Runtime);
        var first = m_Index * VolumetricGlowGeometry.GLOW_MESH_VERTICES;
        if (!batch.HasLists || first + VolumetricGlowGeometry.GLOW_MESH_VERTICES > batch.g_C!.Count)
        {
            return;
        }

        var colors = CollectionsMarshal.AsSpan(batch.g_C);
        for (var k = 0; k < VolumetricGlowGeometry.GLOW_MESH_VERTICES; k++)
        {
            // Inner and outer vertices get different colours, leaving the blend between them to
            // interpolation across the triangles; no per-glow material is needed.
            colors[first + k] = VolumetricGlowGeometry.IsInner(k) ? m_InnerColor : m_OuterColor;
        }

        batch.UploadColors();
    }

    private void MarkChanged()
    {
        // Before Awake there is no transform to mark, and none is needed, since OnEnable writes
        // the geometry from the current settings.
        if (m_Transform is not null)
        {
            m_Transform.hasChanged = true;
        }
    }
}
