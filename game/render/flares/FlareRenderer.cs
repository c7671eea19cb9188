/*
 * Groups registered flares by atlas texture and draws each group as one mesh. Enabling creates the
 * pools, joins the registry, which reports the known flares back through RegisterFlare, and hooks
 * RenderFlares to the manager. Each drawing rebuilds the meshes marked dirty, writes all positions
 * and tints into the lookup texture, then draws the atlases in list order. A mesh stores lookup
 * columns counted from its own first flare, and a per-atlas offset shifts them to the right place,
 * so the lookup and the drawing must walk the atlases and flares in the same order.
 */
using System.Numerics;
using System.Runtime.InteropServices;
using Platform.Engine;
using Trn.Prismo;

namespace Orn.Hlx;

/// <summary>
/// Draws every registered flare into the post-processing manager's image after its camera has rendered, before the
/// effect program runs: one mesh and one draw per atlas; the flares' positions and tints go through a small float
/// lookup texture written at every drawing, so moving a flare or changing its tint rebuilds no mesh.
/// </summary>
public sealed class FlareRenderer : Behaviour
{
    /// <summary>
    /// The lookup widens in steps of this many columns, so most added flares cause no resize.
    /// </summary>
    private const int LOOKUP_STEP = 32;

    /// <summary>
    /// These ids are shared by all renderers and stay -1 until the first one with a shader is
    /// enabled.
    /// </summary>
    private static int FLARE_ATLAS_TEXTURE_ID = -1;
    private static int FLARE_COORDS_LOOKUP_TEXTURE_ID = -1;
    private static int CAMERA_DEPTH_TEXTURE_ID = -1;
    private static int CUSTOM_PROJECTION_MATRIX_ID = -1;
    private static int CUSTOM_VIEW_MATRIX_ID = -1;
    private static int UV_CONST_OFFSET_ID = -1;
    private static int FALLOFF_DISTANCE_FACTOR_ID = -1;

    private readonly Vector2[] _uvCache = new Vector2[4];
    /// <summary>
    /// The mesh is drawn untransformed; its vertices hold only quad shapes around the origin, and
    /// the flares' places come from the lookup.
    /// </summary>
    private readonly Matrix4x4 _renderMatrix = Matrix4x4.Identity;
    private readonly KeyedList<FlareAtlasTexture, Atlas> _atlases = new();

    // Set in the scene.
    public string _flareShaderName = "Orn/Flare";
    public float _FalloffDistance = 10f;

    private Shader? _flareShader;
    private PostProcessManager? _manager;
    private Texture2D? _coordsTex;
    /// <summary>
    /// Both lookup rows in one flat array: positions from index 0, tints from index width.
    /// </summary>
    private Color[] _pixels = [];
    private float _coordsTexPixelWidth;
    /// <summary>
    /// Half a column, so that lookups hit the middle of a pixel and not its edge.
    /// </summary>
    private float _coordsTexPixelOffset;
    /// <summary>
    /// Kept equal to the sum of the flare counts of all atlases, because it decides the lookup's
    /// width.
    /// </summary>
    private int _totalFlares;
    /// <summary>
    /// Working lists for Rebuild, kept between calls so that their storage is reused.
    /// </summary>
    private List<Vector3>? _verticesList;
    private List<Vector2>? _uvList;
    private List<Vector4>? _wPosUVsList;
    private List<Vector4>? _cPosUVsList;
    private List<int>? _indicesList;
    /// <summary>
    /// The pools exist only between OnEnable and OnDisable; OnDisable takes a null atlas pool to
    /// mean that nothing was set up.
    /// </summary>
    private ObjectPool<Atlas>? _atlasPool;
    private ObjectPool<Mesh>? _meshPool;
    private ObjectPool<KeyedList<FlareSetup, Flare>>? _flareListPool;

    /// <summary>The flares registered with this renderer, over all atlases.</summary>
    public int totalFlares => _totalFlares;

    /// <summary>The atlases in drawing order.</summary>
    public int atlasCount => _atlases.Count;

    /// <summary>The lookup texture: row 0 the flares' world positions, row 1 their tints, one column a flare.</summary>
    public Texture2D? coordsTexture => _coordsTex;

    private string FullName => GetType().FullName!;

    /// <summary>The mesh and material of the atlas at the index in drawing order.</summary>
    public (FlareAtlasTexture Texture, Mesh Mesh, Material Material, int Flares) GetAtlas(int index)
    {
        var atlas = _atlases[index];
        return (atlas.texture!, atlas.mesh!, atlas.material!, atlas.flares!.Count);
    }

    /// <summary>Called by the registry.</summary>
    public void RegisterFlare(FlareSetup flareSetup)
    {
        // This one pattern rejects both a null setup and a setup without an atlas.
        if (flareSetup?.atlas is not { } texture)
        {
            EngineLog.LogWarning("Trying to register an invalid flare.");
            return;
        }

        // The first flare of a texture creates its atlas, with mesh and flare list from the pools
        // and a material of its own.
        if (!_atlases.TryGetValue(texture, out var atlas))
        {
            atlas = _atlasPool!.Get();
            atlas.texture = texture;
            atlas.mesh = _meshPool!.Get();
            atlas.flares = _flareListPool!.Get();
            atlas.isDirty = true;
            atlas.material = new Material(_flareShader!) { name = FullName + " Flare Material", hideFlags = HideFlags.HideAndDontSave };
            atlas.material.SetTexture(FLARE_ATLAS_TEXTURE_ID, texture.texture);
            _atlases.Add(texture, atlas);
        }

        // A newly made atlas has an empty list and cannot stop here, so a refused flare leaves no
        // empty atlas behind.
        if (atlas.flares!.ContainsKey(flareSetup))
        {
            EngineLog.LogWarning($"Flare is already registered! (context: {flareSetup.sceneObject})");
            return;
        }

        atlas.flares.Add(flareSetup, new Flare(flareSetup, flareSetup.transform));
        _totalFlares++;
        atlas.isDirty = true;
    }

    /// <summary>Called by the registry.</summary>
    public void UnregisterFlare(FlareSetup flareSetup)
    {
        if (flareSetup?.atlas is not { } texture)
        {
            EngineLog.LogWarning("Trying to unregister an invalid flare.");
            return;
        }

        if (!_atlases.TryGetValue(texture, out var atlas) || !atlas.flares!.ContainsKey(flareSetup))
        {
            EngineLog.LogWarning("FlareSetup has tried to be unregistered in the renderer which knows nothing about it.");
            return;
        }

        _totalFlares--;
        atlas.flares.RemoveKey(flareSetup);
        if (atlas.flares.Count > 0)
        {
            atlas.isDirty = true;
        }
        else
        {
            // The last flare has gone, so the list is empty by now and DisposeAtlas does not lower
            // the total a second time.
            DisposeAtlas(atlas);
        }
    }

    protected override void OnEnable()
    {
        _flareShader = Shader.Find(_flareShaderName);
        if (_flareShader is null)
        {
            EngineLog.LogWarning($"{GetType().Name} has no shader \"{_flareShaderName}\" and disables itself (context: {this})");
            enabled = false;
            return;
        }

        // All ids are set together, so testing one of them is enough.
        if (FLARE_ATLAS_TEXTURE_ID == -1)
        {
            FLARE_ATLAS_TEXTURE_ID = Shader.PropertyToID("_FlareTex");
            FLARE_COORDS_LOOKUP_TEXTURE_ID = Shader.PropertyToID("_FlareCoordsTex");
            CAMERA_DEPTH_TEXTURE_ID = Shader.PropertyToID("_CameraDepthTexture");
            CUSTOM_PROJECTION_MATRIX_ID = Shader.PropertyToID("_ProjectionMatrix");
            CUSTOM_VIEW_MATRIX_ID = Shader.PropertyToID("_ViewMatrix");
            UV_CONST_OFFSET_ID = Shader.PropertyToID("_UVConstOffset");
            FALLOFF_DISTANCE_FACTOR_ID = Shader.PropertyToID("_FalloffDistanceFactor");
        }

        // The pools must be in place before the renderer registers: the registry at once calls
        // RegisterFlare for the flares it knows, and that takes an atlas, a mesh and a list from
        // them.
        _atlasPool = new ObjectPool<Atlas>(static () => new Atlas());
        _meshPool = new ObjectPool<Mesh>(() => new Mesh(FullName + " Flare Mesh") { hideFlags = HideFlags.HideAndDontSave });
        _flareListPool = new ObjectPool<KeyedList<FlareSetup, Flare>>(static () => new KeyedList<FlareSetup, Flare>());
        FlareRegistry.RegisterRenderer(this);
        _manager = GetComponent<PostProcessManager>();
        if (_manager is null)
        {
            enabled = false;
            EngineLog.LogError($"Flare renderer requires PostProcessManager (context: {sceneObject})");
            return;
        }

        // Removing the handler first keeps it attached only once, so the flares are not drawn
        // twice.
        _manager.onBeforePostProcessProgramExecuted -= RenderFlares;
        _manager.onBeforePostProcessProgramExecuted += RenderFlares;
    }

    protected override void OnDisable()
    {
        if (_atlasPool is null)
        {
            return;
        }

        // Must come before the pools are drained and dropped: the registry calls UnregisterFlare
        // for its flares, and each atlas emptied that way puts its mesh back into the pool.
        FlareRegistry.UnregisterRenderer(this);
        if (_manager is not null)
        {
            _manager.onBeforePostProcessProgramExecuted -= RenderFlares;
            _manager = null;
        }

        foreach (var mesh in _meshPool!.Drain())
        {
            EngineObject.DestroyImmediate(mesh);
        }

        EngineObject.DestroyImmediate(_coordsTex);
        // With no texture left, the next rebuild after enabling creates a new one.
        _coordsTex = null;
        (_atlasPool, _meshPool, _flareListPool) = (null, null, null);
    }

    /// <summary>Draws the flares into the target active right after the manager's camera rendered.</summary>
    public void RenderFlares(PostProcessManager manager)
    {
        // The rebuild may create or widen the lookup texture, so it has to run before the texture
        // is filled.
        RebuildDirtyAtlases();
        RefreshLookup();
        if (Camera.current is not { } camera)
        {
            return;
        }

        var view = camera.worldToCameraMatrix;
        var projection = GL.GetGPUProjectionMatrix(camera.projectionMatrix, true);
        // A far plane at 1000 with a falloff distance of 10 gives a factor of 100.
        var falloff = camera.farClipPlane / _FalloffDistance;
        // Counts the flares of the atlases already passed, which is the first lookup column of the
        // current one. With 3 flares before it and a width of 32, the offset is 3/32 = 0.09375.
        var before = 0;
        for (var i = 0; i < _atlases.Count; i++)
        {
            var atlas = _atlases[i];
            var material = atlas.material!;
            material.SetTexture(CAMERA_DEPTH_TEXTURE_ID, manager.TargetDepthTexture);
            material.SetMatrix(CUSTOM_VIEW_MATRIX_ID, view);
            material.SetMatrix(CUSTOM_PROJECTION_MATRIX_ID, projection);
            material.SetVector(UV_CONST_OFFSET_ID, new Vector4(_coordsTexPixelWidth * before, 0f, 0f, 0f));
            material.SetFloat(FALLOFF_DISTANCE_FACTOR_ID, falloff);
            // The material values are set before SetPass, because DrawMeshNow draws with whatever
            // pass is active.
            if (atlas.mesh!.vertexCount > 0 && material.SetPass(0))
            {
                Graphics.DrawMeshNow(atlas.mesh, _renderMatrix);
            }

            // Counted even when nothing was drawn, since RefreshLookup gives these flares their
            // columns regardless.
            before += atlas.flares!.Count;
        }
    }

    private void DisposeAtlas(Atlas atlas)
    {
        // The texture is the atlas's key, so the entry is removed before the field is cleared
        // below.
        _atlases.RemoveKey(atlas.texture!);
        // The material is destroyed because each atlas gets a new one, while the mesh is emptied
        // and goes back to its pool.
        EngineObject.DestroyImmediate(atlas.material);
        atlas.material = null;
        atlas.mesh!.Clear();
        _meshPool!.Put(atlas.mesh);
        atlas.mesh = null;
        atlas.texture = null;
        if (atlas.flares!.Count > 0)
        {
            _totalFlares -= atlas.flares.Count;
            atlas.flares.Clear();
        }

        _flareListPool!.Put(atlas.flares);
        atlas.flares = null;
        _atlasPool!.Put(atlas);
    }

    private void RebuildDirtyAtlases()
    {
        // Registering a flare marks its atlas dirty, so the width check behind this test still
        // sees each growth in the count.
        if (!AnyDirty())
        {
            return;
        }

        // A wider lookup moves every flare's column: the clean atlases' meshes address the old ones.
        if (ResizeLookup())
        {
            for (var i = 0; i < _atlases.Count; i++)
            {
                _atlases[i].isDirty = true;
            }
        }

        for (var i = 0; i < _atlases.Count; i++)
        {
            if (_atlases[i].isDirty)
            {
                Rebuild(_atlases[i]);
            }
        }
    }

    private bool AnyDirty()
    {
        for (var i = 0; i < _atlases.Count; i++)
        {
            if (_atlases[i].isDirty)
            {
                return true;
            }
        }

        return false;
    }

    private void Rebuild(Atlas atlas)
    {
        // A new atlas starts dirty, so its material receives the lookup texture here before its
        // first drawing.
        atlas.material!.SetTexture(FLARE_COORDS_LOOKUP_TEXTURE_ID, _coordsTex);
        var mesh = atlas.mesh!;
        var flares = atlas.flares!;
        if (flares.Count == 0)
        {
            mesh.Clear();
            return;
        }

        // Counts the quads of all flares first, so the lists can be sized once: 4 vertices and 6
        // indices a quad.
        var quads = 0;
        for (var j = 0; j < flares.Count; j++)
        {
            quads += flares[j].setup.items.Length;
        }

        Prepare(ref _verticesList, 4 * quads);
        Prepare(ref _uvList, 4 * quads);
        Prepare(ref _wPosUVsList, 4 * quads);
        Prepare(ref _cPosUVsList, 4 * quads);
        Prepare(ref _indicesList, 6 * quads);
        for (var j = 0; j < flares.Count; j++)
        {
            // The middle of column j, counted from this atlas's first flare. With a width of 32,
            // flare 2 gets 1/64 + 2/32 = 0.078125. Being relative, it stays valid when other
            // atlases gain or lose flares.
            var u = _coordsTexPixelOffset + _coordsTexPixelWidth * j;
            foreach (var item in flares[j].setup.items)
            {
                AppendQuad(atlas.texture!, item, u);
            }
        }

        // On a changed vertex count the old triangles could point past the new vertices, so the
        // mesh is emptied first; an equal count lets the data be overwritten in place.
        if (mesh.vertexCount != _verticesList!.Count)
        {
            mesh.Clear();
        }

        mesh.SetVertices(CollectionsMarshal.AsSpan(_verticesList));
        mesh.SetTriangles(CollectionsMarshal.AsSpan(_indicesList), 0, false);
        mesh.SetUVs(0, CollectionsMarshal.AsSpan(_uvList));
        mesh.SetUVs(1, _wPosUVsList!.ToArray());
        mesh.SetUVs(2, _cPosUVsList!.ToArray());
        mesh.UploadMeshData(false);
        atlas.isDirty = false;
    }

    /// <summary>
    /// Adds one quad to the working lists. All vertices of a flare's quads carry the same lookup
    /// column, so they move and change tint together.
    /// </summary>
    private void AppendQuad(FlareAtlasTexture texture, FlareSetup.SingleFlareData item, float u)
    {
        var first = _verticesList!.Count;
        var turn = Matrix3x2.CreateRotation(item.rotation * MathF.PI / 180f);
        var (w, h) = (item.quadWidth, item.quadHeight);
        // The corners lie at plus and minus the given sizes, so a quadWidth of 2 makes a quad 4
        // units wide. Their order matches the corners from GetChunkUVs.
        Span<Vector2> corners = [new(-w, -h), new(-w, h), new(w, h), new(w, -h)];
        var uvs = _uvCache;
        texture.GetChunkUVs(item.chunkIndex, ref uvs, 0);
        for (var c = 0; c < 4; c++)
        {
            _verticesList.Add(new Vector3(Vector2.Transform(corners[c], turn), 0f));
            _uvList!.Add(uvs[c]);
            // The lookup is two pixels high, so 0.25 is the middle of row 0, the positions, and
            // 0.75 below the middle of row 1, the tints.
            _wPosUVsList!.Add(new Vector4(u, 0.25f, 0f, 0f));
            _cPosUVsList!.Add(new Vector4(u, 0.75f, 0f, 0f));
        }

        // Two triangles sharing the diagonal from the first to the third corner: first = 4 gives
        // 4, 5, 6 and 4, 6, 7.
        _indicesList!.AddRange([first, first + 1, first + 2, first, first + 2, first + 3]);
    }

    /// <summary>
    /// Creates the list on first use, otherwise empties it but keeps its storage, and makes room
    /// for the given count.
    /// </summary>
    private static void Prepare<T>(ref List<T>? list, int capacity)
    {
        list ??= new List<T>(capacity);
        list.Clear();
        list.EnsureCapacity(capacity);
    }

    // True when the texture was made or widened: the next multiple of 32 above the flare count, never narrower.
    private bool ResizeLookup()
    {
        // Integer division rounds down: 0 to 31 flares give 32 columns, and 32 flares already give
        // 64.
        var width = (_totalFlares + LOOKUP_STEP) / LOOKUP_STEP * LOOKUP_STEP;
        if (_coordsTex is not null && _coordsTex.width >= width)
        {
            return false;
        }

        if (_coordsTex is null)
        {
            _coordsTex = new Texture2D(width, 2, TextureFormat.RGBAFloat)
            {
                name = FullName + " Flare Coords", hideFlags = HideFlags.HideAndDontSave, filterMode = FilterMode.Point, wrapMode = TextureWrapMode.Clamp,
            };
        }
        else
        {
            _coordsTex.Reinitialize(width, 2);
        }

        // Widening shifts where row 1 starts, so the old contents no longer fit; RefreshLookup
        // rewrites the used columns in the same drawing.
        Array.Resize(ref _pixels, 2 * width);
        _coordsTexPixelWidth = 1f / width;
        _coordsTexPixelOffset = 1f / width * 0.5f;
        return true;
    }

    private void RefreshLookup()
    {
        // There is no texture until a first flare has caused a rebuild, and so nothing to fill.
        if (_coordsTex is null)
        {
            return;
        }

        var width = _coordsTex.width;
        // Runs on across all atlases and is not reset for each one, which matches the offsets
        // RenderFlares hands to the materials.
        var g = 0;
        for (var i = 0; i < _atlases.Count; i++)
        {
            var flares = _atlases[i].flares!;
            for (var j = 0; j < flares.Count; j++, g++)
            {
                var position = flares[j].transform.position;
                _pixels[g] = new Color(position.X, position.Y, position.Z, 1f);
                _pixels[width + g] = flares[j].setup.dynamicData.tint;
            }
        }

        // Columns past the last flare may hold old values, but no mesh addresses them.
        _coordsTex.SetPixels(_pixels);
        _coordsTex.Apply();
    }

    /// <summary>A registered flare source.</summary>
    public sealed class Flare(FlareSetup setup, Transform transform) : KeyedList<FlareSetup, Flare>.IKeyedValue<FlareSetup, Flare>
    {
        public readonly FlareSetup setup = setup;
        public readonly Transform transform = transform;

        public FlareSetup Key => setup;

        public bool Equals(Flare? other) => ReferenceEquals(this, other);
    }

    /// <summary>The mesh, material and flares of one atlas.</summary>
    public sealed class Atlas : KeyedList<FlareAtlasTexture, Atlas>.IKeyedValue<FlareAtlasTexture, Atlas>
    {
        public FlareAtlasTexture? texture;
        public Mesh? mesh;
        public Material? material;
        public KeyedList<FlareSetup, Flare>? flares;
        /// <summary>
        /// Set when the flares change or the lookup is resized; Rebuild clears it once the mesh is
        /// uploaded.
        /// </summary>
        public bool isDirty = true;

        /// <summary>
        /// Reads the texture field, so that must be set before the atlas is added to the list.
        /// </summary>
        public FlareAtlasTexture Key => texture!;

        public bool Equals(Atlas? other) => ReferenceEquals(this, other);
    }
}
