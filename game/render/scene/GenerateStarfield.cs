using System.Numerics;
using Platform.Engine;

namespace Trn.Ost;

/// <summary>
/// Bakes a background cubemap once when enabled: a hidden camera at the component's position renders a cube carrying
/// the starfield material (and whatever else lies on the chosen layers) into a cube render texture, which the material
/// of the component's own renderer receives under <see cref="cubemapProperty"/>. Nothing runs per frame.
/// </summary>
public sealed class GenerateStarfield : Behaviour
{
    public enum FaceSize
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

    /// <summary>Every face but −y.</summary>
    public const int ALL_BUT_NEGATIVE_Y = 55;

    private const string NameSuffix = " __Starfield__";

    private static readonly int[] MultiplyDeBruijnBitPosition2 =
        [0, 9, 1, 10, 13, 21, 2, 29, 11, 14, 16, 18, 22, 25, 3, 30, 8, 12, 20, 28, 15, 17, 24, 7, 19, 27, 23, 6, 26, 5, 4, 31];

    public FaceSize cubemapSize = FaceSize._256;

    /// <summary>The texture property of the own renderer's material that receives the cubemap.</summary>
    public string cubemapProperty = "_BgTex";

    /// <summary>The layers the capture camera renders; the star cube goes on the highest of them.</summary>
    public int cullingMask = 1;

    public float nearClipPlane = 0.2f;

    public float farClipPlane = 200f;

    public Color backgroundColor = Color.clear;

    /// <summary>The star cube's material; without it no cube is made.</summary>
    public Material? starfield;

    private RenderTexture? m_Cubemap;
    private Camera? m_Camera;
    private Renderer? m_Renderer;
    private SceneObject? m_Stars;

    /// <summary>The baked cubemap, or null.</summary>
    public RenderTexture? cubmap => m_Cubemap;

    /// <summary>The star cube while enabled with a starfield material.</summary>
    public SceneObject? stars => m_Stars;

    /// <summary>The capture camera while enabled.</summary>
    public Camera? captureCamera => m_Camera;

    protected override void OnEnable()
    {
        m_Renderer = GetComponent<Renderer>();
        var cameraObject = new SceneObject(Runtime, sceneObject.name + NameSuffix);
        cameraObject.transform.rotation = Quaternion.Identity;
        m_Camera = cameraObject.AddComponent<Camera>();
        m_Camera.enabled = false;
        m_Camera.clearFlags = CameraClearFlags.SolidColor;
        if (starfield is not null)
        {
            m_Stars = new SceneObject(Runtime, "Stars") { layer = HighOrderBit((uint)cullingMask) };
            var cube = m_Stars.AddComponent<PrimitiveRenderer>();
            cube.primitive = PrimitiveType.Cube;
            cube.sharedMaterial = starfield;
            cube.shadowCastingMode = ShadowCastingMode.Off;
            cube.receiveShadows = false;
            cube.reflectionProbeUsage = ReflectionProbeUsage.Off;
            cube.lightProbeUsage = LightProbeUsage.BlendProbes;
            cube.motionVectorGenerationMode = MotionVectorGenerationMode.ForceNoMotion;
            m_Stars.transform.SetParent(cameraObject.transform, worldPositionStays: false);
            (m_Stars.transform.localPosition, m_Stars.transform.localRotation) = (Vector3.Zero, Quaternion.Identity);
        }

        Capture(ALL_BUT_NEGATIVE_Y);
    }

    protected override void OnDisable()
    {
        if (m_Camera is not null && EngineObject.IsAlive(m_Camera.sceneObject))
        {
            EngineObject.DestroyImmediate(m_Camera.sceneObject);
        }

        (m_Camera, m_Stars) = (null, null);
        if (m_Cubemap is null)
        {
            return;
        }

        if (m_Renderer is not null)
        {
            m_Renderer.sharedMaterial?.SetTexture(cubemapProperty, null);
            m_Renderer = null;
        }

        if (ReferenceEquals(RenderTexture.active, m_Cubemap))
        {
            RenderTexture.active = null;
        }

        m_Cubemap.Destroy();
        m_Cubemap = null;
    }

    /// <summary>Renders the faces whose bits are set (bit 0 +x, 1 −x, 2 +y, 3 −y, 4 +z, 5 −z), making the cubemap first when needed.</summary>
    public void Capture(int faceMask)
    {
        if (m_Camera is null)
        {
            return;
        }

        var edge = (int)cubemapSize;
        if (m_Cubemap is null || m_Cubemap.width != edge)
        {
            // A cubemap of another size is released: nothing else holds it.
            m_Cubemap?.Destroy();
            m_Cubemap = new RenderTexture(edge, edge, 16, RenderTextureFormat.ARGB32)
            {
                name = sceneObject.name + NameSuffix, hideFlags = HideFlags.HideAndDontSave, dimension = TextureDimension.Cube, useMipMap = false,
                filterMode = FilterMode.Bilinear, wrapMode = TextureWrapMode.Clamp, anisoLevel = 1,
            };
            m_Cubemap.Create();
            m_Renderer?.sharedMaterial?.SetTexture(cubemapProperty, m_Cubemap);
        }

        nearClipPlane = MathF.Max(nearClipPlane, 0.01f);
        farClipPlane = MathF.Max(farClipPlane, nearClipPlane);
        m_Camera.cullingMask = cullingMask;
        (m_Camera.nearClipPlane, m_Camera.farClipPlane, m_Camera.backgroundColor) = (nearClipPlane, farClipPlane, backgroundColor);
        m_Camera.transform.position = transform.position;
        if (m_Stars is not null)
        {
            m_Stars.transform.localScale = Vector3.One * (nearClipPlane * 2.2f);
        }

        m_Camera.RenderToCubemap(m_Cubemap, faceMask);
    }

    /// <summary>The highest set bit of the value; 0 for none.</summary>
    public static int HighOrderBit(uint n)
    {
        n |= n >> 1;
        n |= n >> 2;
        n |= n >> 4;
        n |= n >> 8;
        n |= n >> 16;
        return MultiplyDeBruijnBitPosition2[unchecked(n * 0x07C4ACDDu) >> 27];
    }
}
