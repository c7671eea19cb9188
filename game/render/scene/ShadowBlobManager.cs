/*
 * Keeps one shared mesh of ground quads in step with a list of casters. LateUpdate polls the
 * casters, casts a ray for those that changed and hands out quad slots in list order;
 * RebuildMeshes then has FillManagedBuffers rewrite the affected slots and uploads the arrays.
 * Slots are dense, so a caster that gains or loses its blob or leaves the list shifts those behind
 * it and forces a full rewrite. The mesh, material and satellite object live only from OnEnable to
 * OnDisable, which also empties the list, so callers must register again after a disable.
 */
using System.Numerics;
using Platform.Engine;

namespace Trn.Ost;

/// <summary>
/// Cheap blob shadows: one textured quad on the ground under each registered caster, found by a ray straight down onto
/// the ground layers, tilted to the slope when asked and faded with the height; every quad in one dynamic mesh drawn
/// with one material. A caster that neither moves nor changes size costs no ray and no write.
/// </summary>
public sealed class ShadowBlobManager : Behaviour
{
    public const string SHADOW_COLOR_AND_STRENGTH_UNIFORM = "_ShadowParams";
    private const string ShaderName = "Hidden/ShadowBlob";

    private static int g_ShadowParamsId;

    /// <summary>The layers the downward rays hit.</summary>
    public int groundLayerMask;

    /// <summary>The upper bound of every caster's distance.</summary>
    public float maxRaycastDistance = 100f;

    /// <summary>
    /// Read only in OnEnable, so a texture assigned later shows after the next enable.
    /// </summary>
    public Texture2D? shadowBlobTexture;

    /// <summary>Tilts quads to the ground's normal.</summary>
    public bool followSlope;

    private float _shadowStrength = 1f;
    private Color _shadowColor = Color.white;

    private MeshRenderer? _renderer;
    private MeshFilter? _filter;
    private Material? _material;
    private SceneObject? _renderingGO;
    private Mesh? _mesh;
    private readonly List<CasterData> _casters = [];
    /// <summary>
    /// Guards against double registration; compares by reference, so two casters that call
    /// themselves equal still get a quad each.
    /// </summary>
    private readonly HashSet<IShadowBlobCaster> _castersHash = new(ReferenceEqualityComparer.Instance);
    private readonly List<CasterData> _castersToRemoveCache = [];
    private Vector3[] _positions = [];
    /// <summary>
    /// Holds the texture coordinate in x and y and the height fade in z, one element per vertex.
    /// </summary>
    private Vector3[] _uvs = [];
    private int[] _indices = [];
    /// <summary>
    /// Quads the arrays have room for; it grows to the live count and falls back only in OnDisable.
    /// </summary>
    private int _reservedCount;
    /// <summary>
    /// Quads written by the last fill, which tells the next one which trailing slots to blank.
    /// </summary>
    private int _lastFrameLived;
    private readonly RaycastHit[] _hits = new RaycastHit[1];

    private static readonly Vector3 _down = new(0f, -1f, 0f);
    private static readonly Vector3 _right = new(1f, 0f, 0f);
    private static readonly Vector3 _forward = new(0f, 0f, 1f);
    private static readonly Vector3 _zero = Vector3.Zero;

    public float shadowStrength
    {
        get => _shadowStrength;
        set
        {
            _shadowStrength = value;
            PushShadowParams();
        }
    }

    public Color shadowColor
    {
        get => _shadowColor;
        set
        {
            _shadowColor = value;
            PushShadowParams();
        }
    }

    /// <summary>The mesh of every quad, while enabled.</summary>
    public Mesh? mesh => _mesh;

    public Material? material => _material;

    /// <summary>The casters registered, removed ones included until the next late update.</summary>
    public int casterCount => _casters.Count;

    /// <summary>The first manager of the scene; without one, a new object "ShadowBlobs" with a manager on that ground mask and these casters.</summary>
    public static ShadowBlobManager Get(int groundLayerMask, List<IShadowBlobCaster>? casters)
    {
        var runtime = Runtime.Current;
        if (runtime.Scene.FindObjectsOfType<ShadowBlobManager>().FirstOrDefault() is { } found)
        {
            // An existing manager comes back as it is: neither the mask nor the casters passed in
            // are applied to it.
            return found;
        }

        var manager = new SceneObject(runtime, "ShadowBlobs").AddComponent<ShadowBlobManager>();
        manager.groundLayerMask = groundLayerMask;
        if (casters is not null)
        {
            manager.AddCasters(casters);
        }

        return manager;
    }

    public void AddCasters(IEnumerable<IShadowBlobCaster> casters)
    {
        if (!isActiveAndEnabled)
        {
            return;
        }

        foreach (var caster in casters)
        {
            AddCaster(caster);
        }
    }

    public void AddCaster(IShadowBlobCaster caster)
    {
        if (!isActiveAndEnabled || !_castersHash.Add(caster))
        {
            return;
        }

        // The reach is fixed at registration; later changes to maxRaycastDistance or to the
        // caster's own limit do not affect this entry.
        var maxDistance = MathF.Min(caster.GetShadowBlobMaxDistance(), maxRaycastDistance);
        caster.GetShadowBlobPositionAndSize(out var position, out var size);
        // Starting dirty gets the entry past the unchanged test, so its first late update casts a
        // ray even if the caster has not moved.
        _casters.Add(new CasterData
        {
            caster = caster, maxDistance = maxDistance, invMaxDistance = 1f / maxDistance, dirty = true, position = position, sizeFactor = size,
        });
    }

    /// <summary>Marks the caster's entry; it leaves at the next late update.</summary>
    public void RemoveCaster(IShadowBlobCaster caster)
    {
        if (!isActiveAndEnabled || !_castersHash.Contains(caster))
        {
            return;
        }

        foreach (var entry in _casters)
        {
            if (ReferenceEquals(entry.caster, caster))
            {
                // The caster stays in the hash set until the late update, so adding it again
                // before then is ignored and the entry still leaves.
                entry.shouldBeRemoved = true;
                return;
            }
        }
    }

    protected override void OnEnable()
    {
        if (g_ShadowParamsId == 0)
        {
            g_ShadowParamsId = Shader.PropertyToID(SHADOW_COLOR_AND_STRENGTH_UNIFORM);
        }

        if (Shader.Find(ShaderName) is not { } shader)
        {
            EngineLog.LogWarning($"{GetType().Name} has no shader \"{ShaderName}\" and disables itself (context: {this})");
            enabled = false;
            return;
        }

        // Quad corners are written in world space, so this object has to keep an identity
        // transform for them to land under the casters.
        _renderingGO = new SceneObject(Runtime, "ShadowBlobsSattelite");
        _renderer = _renderingGO.AddComponent<MeshRenderer>();
        _filter = _renderingGO.AddComponent<MeshFilter>();
        _material = new Material(shader) { name = typeof(ShadowBlobManager).FullName + " Material", hideFlags = HideFlags.HideAndDontSave };
        _material.mainTexture = shadowBlobTexture;
        _renderer.sharedMaterial = _material;
        _renderer.sortingOrder = VolumetricGlowHelper.TRANSPARENT_SORTING_ORDER;
        _mesh = new Mesh(typeof(ShadowBlobManager).FullName + " Mesh") { hideFlags = HideFlags.HideAndDontSave };
        _mesh.MarkDynamic();
        _filter.sharedMesh = _mesh;
        // Colour and strength set while there was no material were only stored; this brings the
        // new material up to date.
        PushShadowParams();
    }

    protected override void OnDisable()
    {
        _casters.Clear();
        _castersHash.Clear();
        _castersToRemoveCache.Clear();
        (_positions, _uvs, _indices, _reservedCount, _lastFrameLived) = ([], [], [], 0, 0);
        _mesh?.Destroy();
        if (_material is not null)
        {
            // Lets go of the texture, which is supplied from outside and is not destroyed here.
            _material.mainTexture = null;
            _material.Destroy();
        }

        if (EngineObject.IsAlive(_renderingGO))
        {
            EngineObject.DestroyImmediate(_renderingGO);
        }

        (_mesh, _material, _renderingGO, _renderer, _filter) = (null, null, null, null, null);
    }

    protected override void LateUpdate()
    {
        if (_mesh is null)
        {
            return;
        }

        var (live, rebuild, force) = (0, false, false);
        foreach (var entry in _casters)
        {
            if (entry.shouldBeRemoved)
            {
                // Collected first and removed after the loop, because changing the list while
                // enumerating it would throw.
                _castersToRemoveCache.Add(entry);
                (force, rebuild) = (true, true);
                continue;
            }

            // Assigned before the unchanged test, since a resting caster may also move to another
            // slot when one ahead of it drops out.
            entry.streamIndex = live;
            entry.caster.GetShadowBlobPositionAndSize(out var p, out var s);
            // The position is compared with the one at the last ray, not the last frame, so slow
            // drift adds up until it passes about 0.003 units and triggers a ray. Ground that
            // moves under a resting caster is not noticed.
            if (!entry.dirty && Vector3.DistanceSquared(p, entry.position) <= 1e-5f && s == entry.sizeFactor)
            {
                live += entry.hasBlob ? 1 : 0;
                continue;
            }

            (entry.position, entry.sizeFactor, entry.dirty) = (p, s, true);
            var hadBlob = entry.hasBlob;
            if (Physics.RaycastNonAlloc(p, _down, _hits, entry.maxDistance, groundLayerMask) > 0)
            {
                entry.distance = _hits[0].distance;
                if (followSlope)
                {
                    entry.hitNormal = _hits[0].normal;
                }

                entry.hasBlob = true;
                live++;
            }
            else
            {
                entry.hasBlob = false;
            }

            // With casters A, B and C in slots 0, 1 and 2, B losing the ground moves C to slot 1.
            // C has not moved itself, so only the forced rewrite puts its quad there.
            force |= hadBlob != entry.hasBlob;
            rebuild = true;
        }

        foreach (var entry in _castersToRemoveCache)
        {
            _casters.Remove(entry);
            _castersHash.Remove(entry.caster);
        }

        _castersToRemoveCache.Clear();
        if (rebuild)
        {
            RebuildMeshes(live, force);
        }
    }

    private void RebuildMeshes(int liveCount, bool forceUpdate)
    {
        FillManagedBuffers(liveCount, forceUpdate, out var uploadDynamics, out var uploadStatics);
        // Happens, for example, when the only caster that moved had no ground before and still has
        // none.
        if (!uploadDynamics && !uploadStatics)
        {
            return;
        }

        _mesh!.Clear();
        _mesh.SetVertices(_positions);
        // The normal channel carries the texture coordinates and the fade to the shader; these are
        // not surface normals.
        _mesh.SetNormals(_uvs);
        _mesh.SetTriangles(_indices, 0, calculateBounds: true);
        _mesh.UploadMeshData(false);
    }

    private void FillManagedBuffers(int liveCount, bool forceUpdate, out bool uploadDynamics, out bool uploadStatics)
    {
        (uploadDynamics, uploadStatics) = (false, false);
        if (_reservedCount < liveCount)
        {
            // Replacing the arrays drops the quads already written, so every live one must be
            // written again, not just the dirty ones.
            ReserveArrays(liveCount);
            (uploadStatics, forceUpdate) = (true, true);
        }

        foreach (var entry in _casters)
        {
            if (!entry.hasBlob || !(entry.dirty || forceUpdate))
            {
                continue;
            }

            var i = entry.streamIndex;
            var size = entry.sizeFactor;
            var h = entry.position + _down * entry.distance;
            Vector3 r, f;
            if (followSlope)
            {
                var n = entry.hitNormal;
                // Both axes lie in the ground plane, at right angles to each other; a normal of
                // (0, 1, 0) gives r = (size, 0, 0).
                r = Vector3.Cross(n, _forward) * size;
                f = Vector3.Cross(n, Vector3.Cross(n, _forward)) * size;
            }
            else
            {
                (r, f) = (_right * size, _forward * size);
            }

            // The size is half an edge: a size of 0.5 on flat ground makes a quad 1 unit wide. The
            // corner order must match the texture coordinates and indices set in ReserveArrays.
            _positions[4 * i] = h - r - f;
            _positions[4 * i + 1] = h + r - f;
            _positions[4 * i + 2] = h - r + f;
            _positions[4 * i + 3] = h + r + f;
            // Fades linearly from 1 at the caster to 0 at full reach; a hit at 25 with a reach of
            // 100 gives 0.75.
            var w = 1f - entry.distance * entry.invMaxDistance;
            for (var k = 0; k < 4; k++)
            {
                _uvs[4 * i + k].Z = w;
            }

            uploadDynamics = true;
        }

        foreach (var entry in _casters)
        {
            // Cleared for entries without a blob too, otherwise they would cast a ray every frame
            // while standing still.
            entry.dirty = false;
        }

        // Collapses slots no longer in use to a point so they draw nothing. Going from 5 quads to
        // 3 zeroes vertices 12 to 19, while the index array keeps its length.
        for (var i = liveCount; i < _lastFrameLived; i++)
        {
            for (var k = 0; k < 4; k++)
            {
                _positions[4 * i + k] = _zero;
            }

            uploadDynamics = true;
        }

        _lastFrameLived = liveCount;
    }

    private void ReserveArrays(int blobCount)
    {
        _reservedCount = blobCount;
        _positions = new Vector3[4 * blobCount];
        _uvs = new Vector3[4 * blobCount];
        _indices = new int[6 * blobCount];
        for (var i = 0; i < blobCount; i++)
        {
            _uvs[4 * i] = new Vector3(0f, 0f, 1f);
            _uvs[4 * i + 1] = new Vector3(1f, 0f, 1f);
            _uvs[4 * i + 2] = new Vector3(0f, 1f, 1f);
            _uvs[4 * i + 3] = new Vector3(1f, 1f, 1f);
            // Two triangles share the diagonal and wind the same way; quad 1 gets the indices 4,
            // 5, 6 and 7, 6, 5.
            var (v, t) = (4 * i, 6 * i);
            (_indices[t], _indices[t + 1], _indices[t + 2]) = (v, v + 1, v + 2);
            (_indices[t + 3], _indices[t + 4], _indices[t + 5]) = (v + 3, v + 2, v + 1);
        }
    }

    private void PushShadowParams()
    {
        if (_material is not null)
        {
            // Strength takes the fourth component, so the colour's own alpha does not reach the
            // shader.
            _material.SetVector(g_ShadowParamsId, new Vector4(_shadowColor.r, _shadowColor.g, _shadowColor.b, _shadowStrength));
        }
    }

    /// <summary>One registered caster: what it last reported, where its ray last hit and its quad slot.</summary>
    private sealed class CasterData
    {
        public IShadowBlobCaster caster = null!;
        public float sizeFactor;
        public Vector3 position;
        public float maxDistance;
        public float invMaxDistance;
        /// <summary>
        /// Meaningful only while hasBlob is true, as a ray that misses leaves the old value.
        /// </summary>
        public float distance;
        /// <summary>
        /// Refreshed only by rays cast while followSlope is on.
        /// </summary>
        public Vector3 hitNormal;
        public bool dirty;
        public bool hasBlob;
        public bool shouldBeRemoved;
        /// <summary>
        /// Index of the quad, not of a vertex: its vertices start at four times this value.
        /// </summary>
        public int streamIndex;
    }
}
