using System.Numerics;
using Platform.Engine;

namespace Trn.Prismo;

/// <summary>
/// A directional light's shadow map: renders the casters of its layers as the light sees them into a square map through
/// a hidden camera of its own, optionally blurs it, keeps an optional depth map of static casters rendered on request,
/// and publishes the maps, their world-to-texture matrices and the shadow parameters as global shader values and
/// keywords. A shadow tracker places the camera every frame. A plain map whose casters, placement and settings are the
/// frame before's keeps that frame's map and blur.
/// </summary>
public sealed class ShadowLight : Behaviour
{
    public enum Shadows
    {
        Hard = 0,
        Soft = 1,
        Softer = 2,
    }

    public enum ShadowMapTechnique
    {
        Depth = 0,
        Plain = 1,
    }

    public enum ShadowMapProjection
    {
        ViewDependent = 0,
        Orthographic = 1,
    }

    public enum ShadowMapSize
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

    public enum ShadowMapTechniqueKeyword
    {
        Off = 0,
        Plain = 1,
        PlainWithStatics = 2,
        EncodedDepth = 3,
        TrueDepth = 4,
    }

    public const int BORDER = 1;
    public const int DEPTH = 16;
    public const float BLUR_SPREAD = 1.0f;
    public const float NOMINAL_SHADOW_MAP_SIZE = 2048.0f;
    public const string SHADOW_MAP_SHADER_PLAIN = "Hidden/Hlx-ShadowMap (Plain)";
    public const string SHADOW_MAP_SHADER_TRUE_DEPTH = "Hidden/Hlx-ShadowMap (True Depth)";
    public const string SHADOW_MAP_SHADER_ENCODED_DEPTH = "Hidden/Hlx-ShadowMap (Encoded Depth)";
    public const string SEPARABLE_BLUR_SHADER = "Hlx/Shadow/Separable Gaussian Blur";
    public const string SHADOW_MAP_SHADER_REPLACEMENT_TAG = "ShadowMap";
    public const string SHADOW_MAP_WITH_STATICS_SHADER_REPLACEMENT_TAG = "ShadowMapWithStatics";
    public const bool FORCE_DEPTH_TEXTURE_NOT_SUPPORTED = false;

    public static readonly Color CLEAR_COLOR = new(1f, 1f, 1f, 1f);

    public static readonly string[] SHADOW_MAP_PROJECTION_KEYWORDS = ["SHADOW_MAP_GENERAL_PROJECTION", "SHADOW_MAP_ORTHO_PROJECTION"];

    public static readonly string[] SHADOW_MAP_TECHNIQUE_KEYWORDS =
    [
        "SHADOW_MAP_OFF", "SHADOW_MAP_TECHNIQUE_PLAIN", "SHADOW_MAP_TECHNIQUE_PLAIN_WITH_STATICS", "SHADOW_MAP_TECHNIQUE_ENCODED_DEPTH",
        "SHADOW_MAP_TECHNIQUE_TRUE_DEPTH",
    ];

    private static Matrix4x4 BIAS_MATRIX = Matrix4x4.Identity;
    private static bool BIAS_MATRIX_INITIALISED;

    private static int g_MainTexId;
    private static int g_ShadowDepthBiasAndSizeFudgeId;
    private static int g_ShadowColorAndStrengthId;
    private static int g_ShadowMapId;
    private static int g_StaticsShadowMapId;
    private static int g_ShadowMatrixId;
    private static int g_StaticsShadowMatrixId;

    private Shadows m_Shadows = Shadows.Hard;
    private ShadowMapTechnique m_ShadowMapTechnique = ShadowMapTechnique.Plain;
    private ShadowMapProjection m_ShadowMapProjection = ShadowMapProjection.Orthographic;
    private ShadowMapSize m_ShadowMapSize = ShadowMapSize._512;
    private Color m_ShadowColor = new(0f, 0f, 0f, 1f);
    private float m_ShadowStrength = 1f;
    private float m_ShadowDepthBias = 0.01f;
    private readonly float m_ShadowSizeFudge = 1f;
    private int m_CullingMask = LayerMask.Everything;
    private ShadowTracker? m_ShadowTracker;
    private int m_StaticsCullingMask = LayerMask.Nothing;
    private ShadowTracker? m_StaticsShadowTracker;
    private Camera? m_ViewCamera;

    private int m_LastShadows = -1;
    private int m_LastShadowMapTechnique = -1;
    private int m_LastShadowMapProjection = -1;
    private int m_LastShadowMapSize = -1;
    private int m_LastStaticsCullingMask = LayerMask.Everything;
    private ShadowTracker? m_LastStaticsShadowTracker;

    private ShadowMapTechniqueKeyword m_ShadowMapTechniqueKeyword;
    private Shader? m_ShadowMapTechniqueShader;
    private bool m_ValidShadowTracker;
    private Camera? m_ShadowCamera;
    private RenderTexture? m_ShadowMap;
    private RenderTexture? m_StaticsShadowMapDepth;
    private RenderTexture? m_ShadowMapBlurH;
    private RenderTexture? m_ShadowMapBlurV;
    private Rect m_ShadowMapRect;
    private Rect m_ShadowMapBlurRect;
    private Material? m_ShadowMapBlurMaterialH;
    private Material? m_ShadowMapBlurMaterialV;
    private bool m_HasStarted;
    private bool m_ShadowMapInitialized;
    private bool m_HasViewCamera;
    private bool m_ShouldRecreate;
    private bool m_HasStaticsShadowMap;
    private bool m_DirtyStaticsShadowMap;
    private readonly DrawStateKey m_MapKey = new();
    private readonly List<Behaviour> m_CasterBehaviours = [];
    private static readonly string[] RendererCallbacks = [nameof(OnWillRenderObject)];

    public Shadows shadows
    {
        get => m_Shadows;
        set
        {
            if (m_ShadowMapTechnique == ShadowMapTechnique.Depth)
            {
                if (value != Shadows.Hard)
                {
                    m_Shadows = Shadows.Hard;
                    m_LastShadows = (int)Shadows.Hard;
                    m_ShouldRecreate = true;
                    EngineLog.LogWarning(Prefix + "]: soft shadows not supported (yet) for this technique.");
                }

                return;
            }

            m_Shadows = value;
            if ((int)value != m_LastShadows)
            {
                m_LastShadows = (int)value;
                m_ShouldRecreate = true;
            }
        }
    }

    public ShadowMapTechnique shadowMapTechnique
    {
        get => m_ShadowMapTechnique;
        set
        {
            m_ShadowMapTechnique = value;
            if ((int)value != m_LastShadowMapTechnique)
            {
                m_LastShadowMapTechnique = (int)value;
                m_ShouldRecreate = true;
            }
        }
    }

    /// <summary>Which fitting the tracker applies each frame.</summary>
    public ShadowMapProjection shadowMapProjection
    {
        get => m_ShadowMapProjection;
        set
        {
            m_ShadowMapProjection = value;
            if ((int)value == m_LastShadowMapProjection)
            {
                return;
            }

            m_LastShadowMapProjection = (int)value;
            // Before the first initialisation there is no camera to fit: initialisation runs the update itself.
            if (m_ShadowTracker is not null && m_ShadowCamera is not null)
            {
                UpdateShadowMapProjection();
            }
        }
    }

    public ShadowMapSize shadowMapSize
    {
        get => m_ShadowMapSize;
        set
        {
            m_ShadowMapSize = value;
            if ((int)value != m_LastShadowMapSize)
            {
                m_LastShadowMapSize = (int)value;
                m_ShouldRecreate = true;
            }
        }
    }

    public Color shadowColor
    {
        get => m_ShadowColor;
        set
        {
            m_ShadowColor = value;
            PublishColorAndStrength();
        }
    }

    /// <summary>0 casts no shadow, 1 a full one.</summary>
    public float shadowStrength
    {
        get => m_ShadowStrength;
        set
        {
            m_ShadowStrength = value;
            PublishColorAndStrength();
        }
    }

    public float shadowDepthBias
    {
        get => m_ShadowDepthBias;
        set
        {
            m_ShadowDepthBias = value;
            PublishDepthBias();
        }
    }

    /// <summary>The layers rendered into the dynamic map.</summary>
    public int cullingMask
    {
        get => m_CullingMask;
        set
        {
            m_CullingMask = value;
            if (m_ShadowCamera is not null)
            {
                m_ShadowCamera.cullingMask = value;
            }
        }
    }

    /// <summary>Places the shadow camera every frame; none disables the light.</summary>
    public ShadowTracker? shadowTracker
    {
        get => m_ShadowTracker;
        set
        {
            m_ShadowTracker = value;
            if (value is null)
            {
                enabled = false;
            }
        }
    }

    /// <summary>The layers rendered into the statics map; only with depth render textures.</summary>
    public int staticsCullingMask
    {
        get => m_StaticsCullingMask;
        set
        {
            m_StaticsCullingMask = value;
            if (!DepthTexturesSupported || value == m_LastStaticsCullingMask)
            {
                return;
            }

            m_LastStaticsCullingMask = value;
            var hasStatics = value != LayerMask.Nothing;
            if (hasStatics != m_HasStaticsShadowMap)
            {
                m_ShouldRecreate = true;
            }

            m_HasStaticsShadowMap = hasStatics;
            m_DirtyStaticsShadowMap = true;
        }
    }

    public ShadowTracker? staticsShadowTracker
    {
        get => m_StaticsShadowTracker;
        set
        {
            m_StaticsShadowTracker = value;
            if (!ReferenceEquals(value, m_LastStaticsShadowTracker))
            {
                m_LastStaticsShadowTracker = value;
                m_ShouldRecreate = true;
            }
        }
    }

    /// <summary>The view camera of view-dependent fitting; none means the scene's main camera.</summary>
    public Camera? viewCamera
    {
        get => m_ViewCamera;
        set
        {
            m_ViewCamera = value;
            m_HasViewCamera = value is not null;
        }
    }

    /// <summary>The map shaders read: the vertical blur map when soft, else the main map.</summary>
    public RenderTexture? shadowMap => m_Shadows != Shadows.Hard ? m_ShadowMapBlurV : m_ShadowMap;

    public RenderTexture? staticsShadowMap => m_StaticsShadowMapDepth;

    /// <summary>The technique keyword chosen when the maps were made.</summary>
    public ShadowMapTechniqueKeyword techniqueKeyword => m_ShadowMapTechniqueKeyword;

    /// <summary>The hidden camera that renders the maps, while initialised.</summary>
    public Camera? shadowCamera => m_ShadowCamera;

    /// <summary>The matrix from clip space into texture space of this process.</summary>
    public static Matrix4x4 biasMatrix => BIAS_MATRIX;

    /// <summary>Renders the statics map again in the next frame.</summary>
    public void RecacheStaticsShadowMap() => m_DirtyStaticsShadowMap = true;

    private static bool DepthTexturesSupported => !FORCE_DEPTH_TEXTURE_NOT_SUPPORTED && Graphics.SupportsRenderTextureFormat(RenderTextureFormat.Depth);

    private string Prefix => GetType().Name + "[" + sceneObject.name;

    protected override void Awake() => m_HasStarted = false;

    protected override void Start() => m_HasStarted = true;

    protected override void OnEnable()
    {
        LookUpPropertyIds();
        if (m_ShadowTracker is null)
        {
            m_ShadowTracker = GetComponent<ShadowTracker>();
            if (m_ShadowTracker is null)
            {
                enabled = false;
                return;
            }
        }

        m_ShadowMapInitialized = false;
    }

    protected override void OnDisable() => Destroy();

    protected override void OnApplicationPause(bool paused)
    {
        if (!paused)
        {
            m_HasStarted = true;
            return;
        }

        if (isActiveAndEnabled)
        {
            Destroy();
            m_HasStarted = false;
        }
    }

    protected override void LateUpdate()
    {
        if (!m_HasStarted)
        {
            return;
        }

        if (m_ShouldRecreate)
        {
            m_ShouldRecreate = false;
            Destroy();
        }

        var justInitialised = false;
        if (!m_ShadowMapInitialized)
        {
            Init();
            if (!m_ShadowMapInitialized)
            {
                enabled = false;
                EngineLog.LogError(Prefix + "]: failed to (re)create shadowmap.");
                return;
            }

            justInitialised = true;
        }

        var staticsFollowThisFrame = m_HasStaticsShadowMap && m_DirtyStaticsShadowMap && RenderStatics();
        var valid = m_ShadowMapProjection == ShadowMapProjection.Orthographic
            ? m_ShadowTracker!.UpdateShadowCamera()
            : (m_HasViewCamera ? m_ViewCamera : Camera.main) is { } view && m_ShadowTracker!.UpdateShadowCamera(view);
        if (justInitialised || valid != m_ValidShadowTracker)
        {
            m_ValidShadowTracker = valid;
            EnableKeyword(SHADOW_MAP_TECHNIQUE_KEYWORDS, (int)(valid ? m_ShadowMapTechniqueKeyword : ShadowMapTechniqueKeyword.Off));
            if (!valid || justInitialised)
            {
                ClearMainMap();
            }
        }

        if (!valid)
        {
            m_MapKey.Forget();
            return;
        }

        var shadowMatrix = ShadowMatrix();
        Shader.SetGlobalMatrix(g_ShadowMatrixId, shadowMatrix);
        if (staticsFollowThisFrame)
        {
            Shader.SetGlobalMatrix(g_StaticsShadowMatrixId, shadowMatrix);
        }

        if (MapUnchanged())
        {
            return;
        }

        // The target stays bound from the clear to the last caster, so that clearing and drawing the map are one pass over it.
        var rendering = Runtime.Rendering;
        var (color, depth) = (rendering.activeColor, rendering.activeDepth);
        Graphics.SetRenderTarget(m_ShadowMap);
        GL.Clear(true, true, CLEAR_COLOR);
        m_ShadowCamera!.Render();
        if (m_Shadows != Shadows.Hard)
        {
            ApplyShadowMapBlur();
        }

        Graphics.SetRenderTarget(color, depth);
    }

    // True when this frame would draw the plain map and its blur exactly as the frame before did: the same casters in the same
    // order, places, meshes and shaders (the caster shader reads nothing but positions), none of them called back before it
    // draws, the same placement, targets and blur.
    // A renderer on the map's layers that the caster shader draws nothing of is left out: a callback for it can only prepare
    // a draw that does not happen in this camera.
    private bool MapUnchanged()
    {
        m_MapKey.Begin();
        if (DescribeMap(m_MapKey))
        {
            return m_MapKey.MatchesPrevious();
        }

        m_MapKey.Forget();
        return false;
    }

    private bool DescribeMap(DrawStateKey key)
    {
        var camera = m_ShadowCamera!;
        if (m_ShadowMapTechniqueKeyword != ShadowMapTechniqueKeyword.Plain || !m_ShadowMap!.IsCreated())
        {
            return false;
        }

        key.Add(m_ShadowMap);
        key.Add(camera.worldToCameraMatrix);
        key.Add(camera.projectionMatrix);
        key.Add(camera.rect);
        key.Add(camera.cullingMask);
        key.AddReference(camera.replacementShader);
        key.Add((long)m_Shadows);
        if (m_Shadows != Shadows.Hard)
        {
            if (m_ShadowMapBlurH?.IsCreated() != true || m_ShadowMapBlurV?.IsCreated() != true)
            {
                return false;
            }

            key.Add(m_ShadowMapBlurH);
            key.Add(m_ShadowMapBlurV);
            key.Add(m_ShadowMapBlurMaterialH);
            key.Add(m_ShadowMapBlurMaterialV);
        }

        foreach (var renderer in RenderList.LiveRenderers(Runtime.Scene))
        {
            if (LayerMask.Contains(camera.cullingMask, renderer.sceneObject.layer) && renderer.IsDrawnBy(camera)
                && (CalledBackBeforeDrawing(renderer) || !renderer.DescribeGeometry(key)))
            {
                return false;
            }
        }

        return true;
    }

    private bool CalledBackBeforeDrawing(Renderer renderer) => AnyOverrides(renderer.sceneObject, RendererCallbacks, m_CasterBehaviours);

    /// <summary>Re-applies every setting through its property.</summary>
    private void Validate()
    {
        shadows = m_Shadows;
        shadowMapTechnique = m_ShadowMapTechnique;
        shadowMapProjection = m_ShadowMapProjection;
        shadowMapSize = m_ShadowMapSize;
        PublishColorAndStrength();
        PublishDepthBias();
        cullingMask = m_CullingMask;
        staticsCullingMask = m_StaticsCullingMask;
        viewCamera = m_ViewCamera;
        shadowTracker = m_ShadowTracker;
    }

    private bool UpdateShadowMapProjection()
    {
        if (m_ShadowTracker!.InitShadowCamera(this, m_ShadowCamera!))
        {
            EnableKeyword(SHADOW_MAP_PROJECTION_KEYWORDS, (int)m_ShadowMapProjection);
            return true;
        }

        enabled = false;
        EngineLog.LogError(Prefix + "]: failed to initialise " + m_ShadowTracker + ".");
        return false;
    }

    private void Init()
    {
        var id = GetHashCode();
        var cameraObject = new SceneObject(Runtime, sceneObject.name + "[" + id + "] " + GetType().Name + " Camera");
        m_ShadowCamera = cameraObject.AddComponent<Camera>();
        m_ShadowCamera.orthographic = true;
        m_ShadowCamera.aspect = 1f;
        m_ShadowCamera.cullingMask = m_CullingMask;
        m_ShadowCamera.enabled = false;
        m_ShadowCamera.allowHDR = false;
        m_ShadowCamera.allowMSAA = false;
        m_ShadowCamera.useOcclusionCulling = false;
        m_ShadowCamera.clearFlags = CameraClearFlags.Nothing;
        m_ShadowCamera.backgroundColor = CLEAR_COLOR;
        InitialiseBiasMatrix(m_ShadowCamera);
        if (!UpdateShadowMapProjection())
        {
            return;
        }

        Validate();
        m_ShouldRecreate = false;

        var size = (int)m_ShadowMapSize;
        var baseName = "[" + id + "] Shadowmap";
        var blurShader = Shader.Find(SEPARABLE_BLUR_SHADER);
        if (m_Shadows != Shadows.Hard)
        {
            CreateBlurMaps(size, baseName, blurShader);
        }

        if (m_HasStaticsShadowMap)
        {
            CreateStaticsMap(size, baseName);
        }

        m_ShadowMap = CreateMainMap(size, baseName);
        if (shadowMap is null)
        {
            m_ShadowMapTechniqueKeyword = ShadowMapTechniqueKeyword.Off;
        }

        EnableKeyword(SHADOW_MAP_TECHNIQUE_KEYWORDS, (int)m_ShadowMapTechniqueKeyword);
        if (m_ShadowMap is null)
        {
            enabled = false;
            EngineLog.LogError(Prefix + "]: Failed to create shadowmap.");
            return;
        }

        var border = (float)BORDER / size;
        m_ShadowMapRect = new Rect(border, border, 1f - 2f * border, 1f - 2f * border);
        Shader.SetGlobalTexture(g_ShadowMapId, shadowMap);
        m_ShadowMapTechniqueShader = ShaderForTechnique();
        if (m_ShadowMapTechniqueShader is not null)
        {
            m_ShadowCamera.SetReplacementShader(m_ShadowMapTechniqueShader, SHADOW_MAP_SHADER_REPLACEMENT_TAG);
        }

        m_ShadowCamera.targetTexture = m_ShadowMap;
        m_ShadowCamera.rect = m_ShadowMapRect;
        m_ValidShadowTracker = false;
        m_ShadowMapInitialized = true;
        m_DirtyStaticsShadowMap = true;
    }

    private void CreateBlurMaps(int size, string baseName, Shader? blurShader)
    {
        var half = size / 2;
        m_ShadowMapBlurRect = new Rect(1f / half, 1f / half, 1f - 2f / half, 1f - 2f / half);
        m_ShadowMapBlurH = CreateRenderTexture(half, half, 0, RenderTextureFormat.R8, FilterMode.Bilinear, TextureWrapMode.Clamp, baseName + "BlurH");
        if (m_ShadowMapBlurH is null)
        {
            EngineLog.LogWarning(Prefix + "]: Failed to create H shadowmap for soft shadows; falling back to hard shadows.");
            m_Shadows = Shadows.Hard;
            return;
        }

        ClearTexture(m_ShadowMapBlurH);
        m_ShadowMapBlurV = CreateRenderTexture(half, half, 0, RenderTextureFormat.R8, FilterMode.Bilinear, TextureWrapMode.Clamp, baseName + "BlurV");
        if (m_ShadowMapBlurV is null)
        {
            DestroyRenderTexture(ref m_ShadowMapBlurH);
            EngineLog.LogWarning(Prefix + "]: Failed to create V shadowmap for soft shadows; falling back to hard shadows.");
            m_Shadows = Shadows.Hard;
            return;
        }

        ClearTexture(m_ShadowMapBlurV);
        if (blurShader is not null)
        {
            var fullName = GetType().FullName;
            m_ShadowMapBlurMaterialH ??= new Material(blurShader) { name = fullName + " Blur Material H", hideFlags = HideFlags.HideAndDontSave };
            m_ShadowMapBlurMaterialV ??= new Material(blurShader) { name = fullName + " Blur Material V", hideFlags = HideFlags.HideAndDontSave };
        }

        var offset = size * BLUR_SPREAD / NOMINAL_SHADOW_MAP_SIZE / half;
        m_ShadowMapBlurMaterialH?.SetVector("offsets", new Vector4(offset, 0f, 0f, 0f));
        m_ShadowMapBlurMaterialV?.SetVector("offsets", new Vector4(0f, offset, 0f, 0f));
    }

    private void CreateStaticsMap(int size, string baseName)
    {
        if (m_StaticsShadowTracker is not null && !m_StaticsShadowTracker.InitShadowCamera(this, m_ShadowCamera!))
        {
            EngineLog.LogWarning(Prefix + "]: failed to initialise " + m_StaticsShadowTracker + ".");
            DisableStatics();
            return;
        }

        if (m_ShadowMapTechnique != ShadowMapTechnique.Plain)
        {
            DisableStatics();
            return;
        }

        m_StaticsShadowMapDepth = CreateRenderTexture(size, size, DEPTH, RenderTextureFormat.Depth, FilterMode.Point, TextureWrapMode.Clamp, baseName + "StaticsDepth");
        if (m_StaticsShadowMapDepth is null)
        {
            DisableStatics();
            return;
        }

        Shader.SetGlobalTexture(g_StaticsShadowMapId, m_StaticsShadowMapDepth);
    }

    private void DisableStatics()
    {
        m_HasStaticsShadowMap = false;
        m_StaticsCullingMask = LayerMask.Nothing;
        m_LastStaticsCullingMask = LayerMask.Nothing;
        EngineLog.LogWarning(Prefix + "]: Failed to create statics shadowmap; disabling statics.");
    }

    private RenderTexture? CreateMainMap(int size, string baseName)
    {
        if (m_ShadowMapTechnique == ShadowMapTechnique.Plain)
        {
            m_ShadowMapTechniqueKeyword = m_HasStaticsShadowMap ? ShadowMapTechniqueKeyword.PlainWithStatics : ShadowMapTechniqueKeyword.Plain;
            return CreateRenderTexture(size, size, 0, RenderTextureFormat.R8, FilterMode.Bilinear, TextureWrapMode.Clamp, baseName);
        }

        if (DepthTexturesSupported)
        {
            m_ShadowMapTechniqueKeyword = ShadowMapTechniqueKeyword.TrueDepth;
            return CreateRenderTexture(size, size, DEPTH, RenderTextureFormat.Depth, FilterMode.Point, TextureWrapMode.Clamp, baseName);
        }

        m_ShadowMapTechniqueKeyword = ShadowMapTechniqueKeyword.EncodedDepth;
        return CreateRenderTexture(size, size, DEPTH, RenderTextureFormat.ARGB32, FilterMode.Point, TextureWrapMode.Clamp, baseName);
    }

    private Shader? ShaderForTechnique() => Shader.Find(m_ShadowMapTechnique == ShadowMapTechnique.Plain ? SHADOW_MAP_SHADER_PLAIN
        : DepthTexturesSupported ? SHADOW_MAP_SHADER_TRUE_DEPTH
        : SHADOW_MAP_SHADER_ENCODED_DEPTH);

    // True when the statics map was rendered from last frame's placement, so its matrix follows this frame's.
    private bool RenderStatics()
    {
        if (m_StaticsShadowTracker is not null)
        {
            if (!m_StaticsShadowTracker.UpdateShadowCamera())
            {
                m_DirtyStaticsShadowMap = false;
                return false;
            }

            Shader.SetGlobalMatrix(g_StaticsShadowMatrixId, ShadowMatrix());
        }

        m_MapKey.Forget();
        var camera = m_ShadowCamera!;
        // The border stays at the clear colour: receivers outside the map read no shadow.
        ClearTexture(m_StaticsShadowMapDepth!);
        camera.clearFlags = CameraClearFlags.SolidColor;
        camera.targetTexture = m_StaticsShadowMapDepth;
        camera.cullingMask = m_StaticsCullingMask;
        camera.SetReplacementShader(m_ShadowMapTechniqueShader!, SHADOW_MAP_WITH_STATICS_SHADER_REPLACEMENT_TAG);
        camera.Render();
        camera.clearFlags = CameraClearFlags.Nothing;
        camera.targetTexture = m_ShadowMap;
        camera.cullingMask = m_CullingMask;
        camera.SetReplacementShader(m_ShadowMapTechniqueShader!, SHADOW_MAP_SHADER_REPLACEMENT_TAG);
        m_DirtyStaticsShadowMap = false;
        return m_StaticsShadowTracker is null;
    }

    /// <summary>World space to the map's texture space for the camera's current placement.</summary>
    private Matrix4x4 ShadowMatrix()
    {
        var projection = GL.GetGPUProjectionMatrix(m_ShadowCamera!.projectionMatrix, true);
        return ColumnMatrix.Multiply(BIAS_MATRIX, ColumnMatrix.Multiply(projection, m_ShadowCamera.worldToCameraMatrix));
    }

    private static void InitialiseBiasMatrix(Camera camera)
    {
        if (BIAS_MATRIX_INITIALISED)
        {
            return;
        }

        // Depth already in 0..1 needs no scale; depth in -1..1 is halved and shifted.
        var element = GL.GetGPUProjectionMatrix(camera.projectionMatrix, true).M34;
        var (s, t) = MathF.Abs(element) < 0.001f ? (1f, 0f) : (0.5f, 0.5f);
        BIAS_MATRIX = new Matrix4x4(
            0.5f, 0f, 0f, 0.5f,
            0f, 0.5f, 0f, 0.5f,
            0f, 0f, s, t,
            0f, 0f, 0f, 1f);
        BIAS_MATRIX_INITIALISED = true;
    }

    private void ApplyShadowMapBlur()
    {
        if (m_ShadowMapBlurMaterialH is null || m_ShadowMapBlurMaterialV is null)
        {
            return;
        }

        GL.PushMatrix();
        GL.LoadOrtho();
        GL.LoadIdentity();
        Blit(m_ShadowMap!, m_ShadowMapRect, m_ShadowMapBlurH!, m_ShadowMapBlurRect, m_ShadowMapBlurMaterialH);
        Blit(m_ShadowMapBlurH!, m_ShadowMapBlurRect, m_ShadowMapBlurV!, m_ShadowMapBlurRect, m_ShadowMapBlurMaterialV);
        if (m_Shadows == Shadows.Softer)
        {
            Blit(m_ShadowMapBlurV!, m_ShadowMapBlurRect, m_ShadowMapBlurH!, m_ShadowMapBlurRect, m_ShadowMapBlurMaterialH);
            Blit(m_ShadowMapBlurH!, m_ShadowMapBlurRect, m_ShadowMapBlurV!, m_ShadowMapBlurRect, m_ShadowMapBlurMaterialV);
        }

        GL.PopMatrix();
    }

    private static void Blit(RenderTexture src, Rect srcRect, RenderTexture dst, Rect dstRect, Material material)
    {
        Graphics.SetRenderTarget(dst);
        material.SetTexture(g_MainTexId, src);
        material.SetPass(0);
        GL.Begin(GL.TRIANGLE_STRIP);
        GL.TexCoord2(srcRect.xMin, srcRect.yMin);
        GL.Vertex3(dstRect.xMin, dstRect.yMin, 0f);
        GL.TexCoord2(srcRect.xMax, srcRect.yMin);
        GL.Vertex3(dstRect.xMax, dstRect.yMin, 0f);
        GL.TexCoord2(srcRect.xMin, srcRect.yMax);
        GL.Vertex3(dstRect.xMin, dstRect.yMax, 0f);
        GL.TexCoord2(srcRect.xMax, srcRect.yMax);
        GL.Vertex3(dstRect.xMax, dstRect.yMax, 0f);
        GL.End();
    }

    private void ClearMainMap()
    {
        m_MapKey.Forget();
        if (m_ShadowMap is not null)
        {
            ClearTexture(m_ShadowMap);
        }
    }

    // Clears depth and colour of the whole texture to the clear colour; the target before comes back.
    private void ClearTexture(RenderTexture texture)
    {
        var rendering = Runtime.Rendering;
        var (color, depth) = (rendering.activeColor, rendering.activeDepth);
        Graphics.SetRenderTarget(texture);
        GL.Clear(true, true, CLEAR_COLOR);
        Graphics.SetRenderTarget(color, depth);
    }

    /// <summary>Releases the camera, the blur materials and every map; the globals lose the maps.</summary>
    private void Destroy()
    {
        m_MapKey.Forget();
        m_ShadowMapInitialized = false;
        m_ValidShadowTracker = false;
        EnableKeyword(SHADOW_MAP_TECHNIQUE_KEYWORDS, (int)ShadowMapTechniqueKeyword.Off);
        if (m_ShadowCamera is not null)
        {
            EngineObject.DestroyImmediate(m_ShadowCamera.sceneObject);
            m_ShadowCamera = null;
        }

        DestroyMaterial(ref m_ShadowMapBlurMaterialH);
        DestroyMaterial(ref m_ShadowMapBlurMaterialV);
        if (g_ShadowMapId != 0)
        {
            Shader.SetGlobalTexture(g_ShadowMapId, null);
            Shader.SetGlobalTexture(g_StaticsShadowMapId, null);
        }

        DestroyRenderTexture(ref m_ShadowMap);
        DestroyRenderTexture(ref m_StaticsShadowMapDepth);
        DestroyRenderTexture(ref m_ShadowMapBlurH);
        DestroyRenderTexture(ref m_ShadowMapBlurV);
    }

    private static RenderTexture? CreateRenderTexture(int width, int height, int depth, RenderTextureFormat format, FilterMode filterMode,
        TextureWrapMode wrapMode, string name)
    {
        if (!Graphics.SupportsRenderTextureFormat(format))
        {
            format = RenderTextureFormat.Default;
        }

        var texture = new RenderTexture(width, height, depth, format)
        {
            name = name, hideFlags = HideFlags.HideAndDontSave, filterMode = filterMode, wrapMode = wrapMode, useMipMap = false,
        };
        if (texture.Create())
        {
            return texture;
        }

        texture.Destroy();
        return null;
    }

    private static void DestroyRenderTexture(ref RenderTexture? texture)
    {
        if (texture is null)
        {
            return;
        }

        if (ReferenceEquals(RenderTexture.active, texture))
        {
            RenderTexture.active = null;
        }

        texture.Release();
        texture.Destroy();
        texture = null;
    }

    private static void DestroyMaterial(ref Material? material)
    {
        material?.Destroy();
        material = null;
    }

    private void PublishColorAndStrength()
    {
        if (g_ShadowColorAndStrengthId != 0)
        {
            Shader.SetGlobalVector(g_ShadowColorAndStrengthId,
                new Vector4(m_ShadowColor.r * 0.5f, m_ShadowColor.g * 0.5f, m_ShadowColor.b * 0.5f, 1f - m_ShadowStrength));
        }
    }

    private void PublishDepthBias()
    {
        if (g_ShadowDepthBiasAndSizeFudgeId != 0)
        {
            Shader.SetGlobalVector(g_ShadowDepthBiasAndSizeFudgeId, new Vector4(m_ShadowDepthBias, m_ShadowSizeFudge, 0f, 0f));
        }
    }

    // Exactly one keyword of a list is on.
    private static void EnableKeyword(string[] keywords, int index)
    {
        for (var i = 0; i < keywords.Length; i++)
        {
            if (i != index)
            {
                Shader.DisableKeyword(keywords[i]);
            }
        }

        Shader.EnableKeyword(keywords[index]);
    }

    private static void LookUpPropertyIds()
    {
        if (g_MainTexId != 0)
        {
            return;
        }

        g_MainTexId = Shader.PropertyToID("_MainTex");
        g_ShadowDepthBiasAndSizeFudgeId = Shader.PropertyToID("_GlobalShadowDepthBiasAndSizeFudge");
        g_ShadowColorAndStrengthId = Shader.PropertyToID("_GlobalShadowColorAndStrength");
        g_ShadowMapId = Shader.PropertyToID("_GlobalShadowMap");
        g_StaticsShadowMapId = Shader.PropertyToID("_GlobalStaticsShadowMap");
        g_ShadowMatrixId = Shader.PropertyToID("_GlobalShadowMatrix");
        g_StaticsShadowMatrixId = Shader.PropertyToID("_GlobalStaticsShadowMatrix");
    }
}
