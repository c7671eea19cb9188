using System.Numerics;
using Platform.Engine;

namespace Trn.Ost;

/// <summary>
/// Gives a surface (a transform whose position and up axis make a plane) one hidden slave camera per master camera that
/// renders for it: the slave copies its master, renders into a square texture of its own and can clip its near plane
/// obliquely to the surface's plane. Released textures go to a pool shared by every instance and are reused.
/// </summary>
public sealed class SlavedOffscreenCamera
{
    public enum TextureSize
    {
        _16 = 16,
        _32 = 32,
        _64 = 64,
        _128 = 128,
        _256 = 256,
        _512 = 512,
        _1024 = 1024,
        _2048 = 2048,
    }

    public const bool PERSIST_RENDER_TEXTURES = true;

    private static readonly List<RenderTexture> _persistedRTs = [];

    public TextureSize textureSize = TextureSize._256;

    /// <summary>The layers the slaves render: every layer but layer 4.</summary>
    public int cullingMask = ~(1 << 4);

    private Dictionary<int, SlaveCamera>? m_SlaveCamera;
    private readonly List<int> m_Keys = [];
    private readonly Transform m_Transform;

    static SlavedOffscreenCamera() => AppDomain.CurrentDomain.ProcessExit += static (_, _) => DestroyPool();

    public SlavedOffscreenCamera(Transform transform)
    {
        m_Transform = transform ?? throw new ArgumentNullException(nameof(transform));
    }

    /// <summary>The surface.</summary>
    public Transform transform => m_Transform;

    /// <summary>The slaves by their master's id.</summary>
    public IReadOnlyDictionary<int, SlaveCamera> slaves => m_SlaveCamera ?? new Dictionary<int, SlaveCamera>();

    /// <summary>The textures waiting to be reused, in release order.</summary>
    public static IReadOnlyList<RenderTexture> pool => _persistedRTs;

    /// <summary>Finds or makes the slave of a master and gives it the master's settings, this surface's culling mask, texture and viewport.</summary>
    public SlaveCamera UpdateCameraModes(Camera src)
    {
        var slave = GetSlaveCamera(src);
        var camera = slave.camera;
        camera.CopyFrom(src);
        camera.enabled = false;
        if (src.clearFlags == CameraClearFlags.Skybox)
        {
            if (src.GetComponent<Skybox>() is not { material: { } material })
            {
                slave.skybox.enabled = false;
            }
            else
            {
                slave.skybox.enabled = true;
                slave.skybox.material = material;
            }
        }
        else if (src.clearFlags is CameraClearFlags.Nothing or CameraClearFlags.Depth)
        {
            camera.clearFlags = CameraClearFlags.SolidColor;
        }

        camera.cullingMask = cullingMask;
        camera.targetTexture = slave.texture;
        // The slave's rect covers its whole texture.
        camera.rect = new Rect(0f, 0f, 1f, 1f);
        return slave;
    }

    /// <summary>Gives the slave its master's projection with the near plane replaced by the surface's plane, raised by the bias.</summary>
    public void ObliqueNearClip(Camera master, SlaveCamera slave, float bias)
    {
        var up = m_Transform.up;
        var p = m_Transform.position + up * bias;
        var toCamera = slave.camera.worldToCameraMatrix;
        var pv = TransformColumn(toCamera, new Vector4(p, 1f));
        var pc = new Vector3(pv.X, pv.Y, pv.Z) / pv.W;
        var nv = TransformColumn(toCamera, new Vector4(up, 0f));
        var n = new Vector3(nv.X, nv.Y, nv.Z);
        var c = new Vector4(n, -Vector3.Dot(pc, n));
        slave.camera.projectionMatrix = ObliqueProjection(master.projectionMatrix, c);
    }

    /// <summary>The projection (for column vectors) with its near plane replaced by a plane in camera space.</summary>
    public static Matrix4x4 ObliqueProjection(Matrix4x4 m, Vector4 c)
    {
        var q = new Vector4((Sgn(c.X) + m.M13) / m.M11, (Sgn(c.Y) + m.M23) / m.M22, -1f, (1f + m.M33) / m.M34);
        var s = 2f / Vector4.Dot(c, q);
        (m.M31, m.M32, m.M33, m.M34) = (c.X * s, c.Y * s, c.Z * s + 1f, c.W * s);
        return m;
    }

    /// <summary>Destroys every slave's object, pools every slave texture and forgets the slaves.</summary>
    public void Cleanup()
    {
        if (m_SlaveCamera is null)
        {
            return;
        }

        foreach (var slave in m_SlaveCamera.Values)
        {
            Drop(slave);
        }

        m_SlaveCamera.Clear();
    }

    /// <summary>A pooled texture of the same kind, renamed, or a new one created on the device.</summary>
    public static void CreateRenderTexture(ref RenderTexture? renderTexture, string name, int width, int height, RenderTextureFormat format, int depthBits,
        FilterMode filterMode, TextureWrapMode wrapMode)
    {
        for (var i = 0; i < _persistedRTs.Count; i++)
        {
            var pooled = _persistedRTs[i];
            if (pooled.width == width && pooled.height == height && pooled.format == format && pooled.depth == depthBits && pooled.filterMode == filterMode
                && pooled.wrapMode == wrapMode)
            {
                _persistedRTs.RemoveAt(i);
                pooled.name = name;
                renderTexture = pooled;
                return;
            }
        }

        renderTexture = new RenderTexture(width, height, depthBits, format)
        {
            name = name, hideFlags = HideFlags.HideAndDontSave, useMipMap = false, anisoLevel = 1, filterMode = filterMode, wrapMode = wrapMode,
        };
        renderTexture.Create();
    }

    /// <summary>Pools the texture (leaving it as the active target first) and clears the reference.</summary>
    public static void DestroyRenderTexture(ref RenderTexture? renderTexture)
    {
        if (renderTexture is null)
        {
            return;
        }

        if (Runtime.CurrentOrNull is not null && ReferenceEquals(RenderTexture.active, renderTexture))
        {
            RenderTexture.active = null;
        }

        _persistedRTs.Add(renderTexture);
        renderTexture = null;
    }

    private SlaveCamera GetSlaveCamera(Camera master)
    {
        var key = master.GetHashCode();
        m_SlaveCamera ??= new Dictionary<int, SlaveCamera>();
        var name = $"{m_Transform.name}[{m_Transform.GetHashCode()}] for {master.name}[{key}] __{typeof(SlavedOffscreenCamera).FullName}";
        if (!m_SlaveCamera.TryGetValue(key, out var slave))
        {
            CleanupGCed();
            var slaveObject = new SceneObject(master.Runtime, name + "__");
            var camera = slaveObject.AddComponent<Camera>();
            var skybox = slaveObject.AddComponent<Skybox>();
            if (master.GetComponent<FlareLayer>() is not null)
            {
                slaveObject.AddComponent<FlareLayer>();
            }

            camera.enabled = false;
            slave = new SlaveCamera(camera, new WeakReference<Transform>(master.transform), skybox);
            m_SlaveCamera[key] = slave;
        }

        var edge = (int)textureSize;
        if (slave.texture is { } held && held.width == edge)
        {
            return slave;
        }

        if (slave.texture is not null)
        {
            slave.camera.targetTexture = null;
            DestroyRenderTexture(ref slave.texture);
        }

        CreateRenderTexture(ref slave.texture, name + " Target__", edge, edge, RenderTextureFormat.ARGB32, 24, FilterMode.Bilinear, TextureWrapMode.Clamp);
        (slave.textureCreated, slave.textureContentsValidFrame, slave.rect) = (true, -1, new Rect(0f, 0f, edge, edge));
        return slave;
    }

    // Slaves whose master is gone: their objects are destroyed and their textures pooled.
    private void CleanupGCed()
    {
        if (m_Keys.Capacity < m_SlaveCamera!.Count)
        {
            m_Keys.Capacity = m_SlaveCamera.Count;
        }

        foreach (var (key, slave) in m_SlaveCamera)
        {
            if (!slave.masterTransform.TryGetTarget(out var master) || EngineObject.IsNull(master))
            {
                Drop(slave);
                m_Keys.Add(key);
            }
        }

        foreach (var key in m_Keys)
        {
            m_SlaveCamera.Remove(key);
        }

        m_Keys.Clear();
    }

    private static void Drop(SlaveCamera slave)
    {
        if (EngineObject.IsAlive(slave.camera.sceneObject))
        {
            EngineObject.DestroyImmediate(slave.camera.sceneObject);
        }

        DestroyRenderTexture(ref slave.texture);
    }

    private static void DestroyPool()
    {
        foreach (var texture in _persistedRTs)
        {
            texture.Destroy();
        }

        _persistedRTs.Clear();
    }

    private static float Sgn(float a) => a >= 0f ? 1f : -1f;

    private static Vector4 TransformColumn(Matrix4x4 m, Vector4 v) => new(
        m.M11 * v.X + m.M12 * v.Y + m.M13 * v.Z + m.M14 * v.W,
        m.M21 * v.X + m.M22 * v.Y + m.M23 * v.Z + m.M24 * v.W,
        m.M31 * v.X + m.M32 * v.Y + m.M33 * v.Z + m.M34 * v.W,
        m.M41 * v.X + m.M42 * v.Y + m.M43 * v.Z + m.M44 * v.W);

    /// <summary>One master's slave: its camera, a weak link to the master, its skybox, its texture and viewport.</summary>
    public sealed class SlaveCamera
    {
        internal SlaveCamera(Camera camera, WeakReference<Transform> masterTransform, Skybox skybox)
        {
            (this.camera, this.masterTransform, this.skybox) = (camera, masterTransform, skybox);
            cameraTransform = camera.transform;
        }

        public Camera camera { get; }

        public Transform cameraTransform { get; }

        /// <summary>Does not keep the master alive.</summary>
        public WeakReference<Transform> masterTransform { get; }

        public Skybox skybox { get; }

        public RenderTexture? texture;

        public bool textureCreated;

        /// <summary>-1 after every creation of the texture; for the caller.</summary>
        public int textureContentsValidFrame = -1;

        /// <summary>(0, 0, edge, edge).</summary>
        public Rect rect;
    }
}
