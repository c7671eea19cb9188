/*
 * Turns setting changes into flags and does the costly work once a frame. LateUpdate rebuilds if a
 * setter asked for it, renders the statics map if dirty, has the camera placed and publishes its
 * matrix, then either keeps the last map or clears, draws and blurs it. Init makes the camera,
 * re-applies the settings and makes the blur, statics and main maps in that order, since a failed
 * step changes settings that later ones read. One camera serves both the dynamic and the statics
 * map, so its state must be put back after the statics. Destroy undoes Init but keeps the
 * settings.
 */
using System.Numerics;
using Platform.Engine;

namespace Trn.Prismo;

/// <summary>
/// A directional light's shadow map: renders the casters of its layers as the light sees them into a square map through
/// a hidden camera of its own, optionally blurs it, keeps an optional depth map of static casters rendered on request,
/// and publishes the maps, their world-to-texture matrices and the shadow parameters as global shader values and
/// keywords. A shadow tracker places the camera every frame (<see cref="ShadowCameraPlacement"/>); the maps, the blur and
/// the reuse of a plain map whose casters, placement and settings are the frame before's live in
/// <see cref="ShadowMaps"/>, <see cref="ShadowMapBlur"/> and <see cref="ShadowMapReuse"/>.
/// </summary>
public sealed class ShadowLight : Behaviour
{
    /// <summary>
    /// Hard reads the main map directly. Soft runs one horizontal and vertical blur pair over it,
    /// Softer two, and both make shaders read the vertical blur map instead.
    /// </summary>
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

    /// <summary>
    /// The numeric value is the map's side in texels and is cast straight to int when the maps are
    /// made. The blur maps take half of it, so _512 gives 256 by 256 blur maps.
    /// </summary>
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

    /// <summary>
    /// The values index SHADOW_MAP_TECHNIQUE_KEYWORDS, so the order here and in that array must
    /// stay the same.
    /// </summary>
    public enum ShadowMapTechniqueKeyword
    {
        Off = 0,
        Plain = 1,
        PlainWithStatics = 2,
        EncodedDepth = 3,
        TrueDepth = 4,
    }

    /// <summary>
    /// Width in texels of the margin that casters are not drawn into. On a 512 map the camera's
    /// rectangle starts at 1/512 and spans 510/512 of each side.
    /// </summary>
    public const int BORDER = 1;
    /// <summary>
    /// Depth buffer bits of the true depth, encoded depth and statics maps. The plain main map and
    /// the blur maps are made with 0.
    /// </summary>
    public const int DEPTH = 16;
    /// <summary>
    /// The blur offset is size * BLUR_SPREAD / NOMINAL_SHADOW_MAP_SIZE / (size / 2), in which the
    /// size cancels out: it is 2/2048 of the map's width for every size. That is a quarter of a
    /// texel in the blur map of a 512 map and a whole texel in that of a 2048 map.
    /// </summary>
    public const float BLUR_SPREAD = 1.0f;
    public const float NOMINAL_SHADOW_MAP_SIZE = 2048.0f;
    public const string SHADOW_MAP_SHADER_PLAIN = "Hidden/Hlx-ShadowMap (Plain)";
    public const string SHADOW_MAP_SHADER_TRUE_DEPTH = "Hidden/Hlx-ShadowMap (True Depth)";
    public const string SHADOW_MAP_SHADER_ENCODED_DEPTH = "Hidden/Hlx-ShadowMap (Encoded Depth)";
    public const string SEPARABLE_BLUR_SHADER = "Hlx/Shadow/Separable Gaussian Blur";
    public const string SHADOW_MAP_SHADER_REPLACEMENT_TAG = "ShadowMap";
    public const string SHADOW_MAP_WITH_STATICS_SHADER_REPLACEMENT_TAG = "ShadowMapWithStatics";
    public const bool FORCE_DEPTH_TEXTURE_NOT_SUPPORTED = false;

    /// <summary>
    /// White stands for no shadow, so the border, and a whole map cleared while the tracker is
    /// invalid, darken nothing.
    /// </summary>
    public static readonly Color CLEAR_COLOR = new(1f, 1f, 1f, 1f);

    /// <summary>
    /// Indexed by ShadowMapProjection: ViewDependent selects the general keyword, Orthographic the
    /// ortho one.
    /// </summary>
    public static readonly string[] SHADOW_MAP_PROJECTION_KEYWORDS = ["SHADOW_MAP_GENERAL_PROJECTION", "SHADOW_MAP_ORTHO_PROJECTION"];

    public static readonly string[] SHADOW_MAP_TECHNIQUE_KEYWORDS =
    [
        "SHADOW_MAP_OFF", "SHADOW_MAP_TECHNIQUE_PLAIN", "SHADOW_MAP_TECHNIQUE_PLAIN_WITH_STATICS", "SHADOW_MAP_TECHNIQUE_ENCODED_DEPTH",
        "SHADOW_MAP_TECHNIQUE_TRUE_DEPTH",
    ];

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

    /// <summary>
    /// The values last acted on, against which the setters detect a change. No enum member is -1,
    /// so the first assignment through a setter normally counts as a change, even one that repeats
    /// the default.
    /// </summary>
    private int m_LastShadows = -1;
    private int m_LastShadowMapTechnique = -1;
    private int m_LastShadowMapProjection = -1;
    private int m_LastShadowMapSize = -1;
    /// <summary>
    /// Starts different from the mask's own default of Nothing, so that the first pass through the
    /// setter is not skipped as unchanged.
    /// </summary>
    private int m_LastStaticsCullingMask = LayerMask.Everything;
    private ShadowTracker? m_LastStaticsShadowTracker;

    private ShadowMapTechniqueKeyword m_ShadowMapTechniqueKeyword;
    private Shader? m_ShadowMapTechniqueShader;
    private bool m_ValidShadowTracker;
    /// <summary>
    /// The placement owns the camera in m_ShadowCamera. Both are set at the start of Init and
    /// become null together in Destroy.
    /// </summary>
    private ShadowCameraPlacement? m_Placement;
    private Camera? m_ShadowCamera;
    private readonly ShadowMaps m_Maps = new();
    private readonly ShadowMapBlur m_Blur = new();
    private readonly ShadowMapReuse m_Reuse = new();
    private bool m_HasStarted;
    /// <summary>
    /// Set only at the very end of Init, which makes it the success signal LateUpdate checks: every
    /// early return in Init leaves it false.
    /// </summary>
    private bool m_ShadowMapInitialized;
    private bool m_HasViewCamera;
    /// <summary>
    /// Raised by setters and consumed by the next LateUpdate, so several changes within one frame
    /// cost a single rebuild.
    /// </summary>
    private bool m_ShouldRecreate;
    private bool m_HasStaticsShadowMap;
    /// <summary>
    /// Asks for one rendering of the statics map. Unlike the main map it is not redrawn each frame,
    /// only after Init, a change of its layers or a call to RecacheStaticsShadowMap.
    /// </summary>
    private bool m_DirtyStaticsShadowMap;

    public Shadows shadows
    {
        get => m_Shadows;
        set
        {
            // The depth technique allows hard shadows only. A light that was already soft when its
            // technique became Depth is brought to Hard here too, when Init re-applies the
            // settings before making any blur map.
            if (m_ShadowMapTechnique == ShadowMapTechnique.Depth)
            {
                if (value != Shadows.Hard)
                {
                    m_Shadows = Shadows.Hard;
                    // Recorded along with the value, so that asking for Soft after a return to the
                    // plain technique is seen as a change and rebuilds the maps.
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
                // A new projection needs no new maps: the tracker sets the existing camera up
                // again and the keyword is switched at once.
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
                // Applied to the live camera without a rebuild. Before Init there is no camera,
                // and Init hands the stored mask to the one it makes.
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
            // Without depth render textures the mask is stored but has no effect, and
            // m_HasStaticsShadowMap stays as it is.
            if (!DepthTexturesSupported || value == m_LastStaticsCullingMask)
            {
                return;
            }

            m_LastStaticsCullingMask = value;
            var hasStatics = value != LayerMask.Nothing;
            // Only going from no layers to some, or back, needs new maps, because that adds or
            // removes the depth map and changes the technique keyword. Going from one set of
            // layers to another, such as mask 1 to mask 3, only marks the statics map dirty.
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
            // LateUpdate decides by this flag whether to pass the assigned camera or Camera.main
            // to the placement.
            m_HasViewCamera = value is not null;
        }
    }

    /// <summary>The map shaders read: the vertical blur map when soft, else the main map.</summary>
    public RenderTexture? shadowMap => m_Shadows != Shadows.Hard ? m_Blur.verticalMap : m_Maps.main;

    public RenderTexture? staticsShadowMap => m_Maps.staticsDepth;

    /// <summary>The technique keyword chosen when the maps were made.</summary>
    public ShadowMapTechniqueKeyword techniqueKeyword => m_ShadowMapTechniqueKeyword;

    /// <summary>The hidden camera that renders the maps, while initialised.</summary>
    public Camera? shadowCamera => m_ShadowCamera;

    /// <summary>The matrix from clip space into texture space of this process.</summary>
    public static Matrix4x4 biasMatrix => ShadowCameraPlacement.biasMatrix;

    /// <summary>Renders the statics map again in the next frame.</summary>
    public void RecacheStaticsShadowMap() => m_DirtyStaticsShadowMap = true;

    private static bool DepthTexturesSupported => !FORCE_DEPTH_TEXTURE_NOT_SUPPORTED && Graphics.SupportsRenderTextureFormat(RenderTextureFormat.Depth);

    /// <summary>
    /// The bracket is left open on purpose: each message continues with "]: ".
    /// </summary>
    private string Prefix => GetType().Name + "[" + sceneObject.name;

    /// <summary>
    /// LateUpdate does nothing until Start, or a resume from pause, sets this flag.
    /// </summary>
    protected override void Awake() => m_HasStarted = false;

    protected override void Start() => m_HasStarted = true;

    protected override void OnEnable()
    {
        ShadowGlobals.LookUpPropertyIds();
        if (m_ShadowTracker is null)
        {
            // A tracker assigned through the property wins. Otherwise one on the same object is
            // used, and without either the light turns itself off.
            m_ShadowTracker = GetComponent<ShadowTracker>();
            if (m_ShadowTracker is null)
            {
                enabled = false;
                return;
            }
        }

        // Makes the next LateUpdate run Init. Nothing is created here.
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
            // Everything is released for the length of the pause. With m_HasStarted false no frame
            // can rebuild it before the resume, after which the next LateUpdate runs Init again.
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
            // Lowered before the rebuild. Destroy also clears m_ShadowMapInitialized, which leads
            // straight into Init below, so the new maps are ready in this same frame.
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

        // Must come before Place: the statics may move the shared camera with their own tracker,
        // and Place then puts it where the dynamic map needs it.
        var staticsFollowThisFrame = m_HasStaticsShadowMap && m_DirtyStaticsShadowMap && RenderStatics();
        var valid = m_Placement!.Place(m_ShadowTracker!, m_ShadowMapProjection, m_HasViewCamera ? m_ViewCamera : Camera.main);
        // The keyword is touched only when validity flips or the maps are new. When the tracker
        // becomes invalid, shaders are switched to Off and the map is cleared, so that no stale
        // shadow remains. When it becomes valid again only the keyword returns, as the map is
        // drawn below anyway.
        if (justInitialised || valid != m_ValidShadowTracker)
        {
            m_ValidShadowTracker = valid;
            ShadowGlobals.EnableKeyword(SHADOW_MAP_TECHNIQUE_KEYWORDS, (int)(valid ? m_ShadowMapTechniqueKeyword : ShadowMapTechniqueKeyword.Off));
            if (!valid || justInitialised)
            {
                ClearMainMap();
            }
        }

        if (!valid)
        {
            // The next valid frame then draws the map in full instead of comparing itself with a
            // frame from before the gap.
            m_Reuse.Forget();
            return;
        }

        var shadowMatrix = m_Placement.ShadowMatrix();
        ShadowGlobals.PublishShadowMatrix(shadowMatrix);
        if (staticsFollowThisFrame)
        {
            // Without a tracker of their own the statics share the light's matrix. It is published
            // only in the frame that rendered them and then stays, while the dynamic matrix goes
            // on changing.
            ShadowGlobals.PublishStaticsShadowMatrix(shadowMatrix);
        }

        // Has to follow Place, because the camera's matrices are part of the comparison. Only the
        // Plain keyword can be reused: with statics or a depth technique the call returns false
        // and the map is drawn every frame.
        if (m_Reuse.Unchanged(Runtime, m_ShadowCamera!, m_Maps.main!, m_ShadowMapTechniqueKeyword, m_Shadows, m_Blur))
        {
            return;
        }

        // The target stays bound from the clear to the last caster, so that clearing and drawing the map are one pass over it.
        var rendering = Runtime.Rendering;
        // Remembered because drawing and blurring bind other targets. They are bound again at the
        // end, so later rendering goes where it did before.
        var (color, depth) = (rendering.activeColor, rendering.activeDepth);
        Graphics.SetRenderTarget(m_Maps.main);
        GL.Clear(true, true, CLEAR_COLOR);
        m_ShadowCamera!.Render();
        if (m_Shadows != Shadows.Hard)
        {
            // Reads only the rectangle inside the border, and leaves one of the blur maps bound as
            // the target.
            m_Blur.Apply(m_Maps.main!, m_Maps.rect, m_Shadows == Shadows.Softer);
        }

        Graphics.SetRenderTarget(color, depth);
    }

    /// <summary>Re-applies every setting through its property.</summary>
    private void Validate()
    {
        // Goes through the setters so that their corrections and change checks apply to the fields
        // as they stand. Init calls this once the camera exists, since the projection and culling
        // mask setters act on it.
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
        // The tracker prepares the camera for the current projection. The keyword changes only on
        // success; on failure the light is disabled, and Init stops when it gets false.
        if (m_ShadowTracker!.InitShadowCamera(this, m_ShadowCamera!))
        {
            ShadowGlobals.EnableKeyword(SHADOW_MAP_PROJECTION_KEYWORDS, (int)m_ShadowMapProjection);
            return true;
        }

        enabled = false;
        EngineLog.LogError(Prefix + "]: failed to initialise " + m_ShadowTracker + ".");
        return false;
    }

    private void Init()
    {
        // Put into the camera and texture names to help tell the objects of several lights apart.
        var id = GetHashCode();
        m_Placement = ShadowCameraPlacement.Create(Runtime, sceneObject.name + "[" + id + "] " + GetType().Name + " Camera", m_CullingMask);
        m_ShadowCamera = m_Placement.camera;
        if (!UpdateShadowMapProjection())
        {
            return;
        }

        Validate();
        // On the first run the setters called by Validate see -1 as the last value and ask for a
        // rebuild. Without this reset the maps made below would be thrown away and made again in
        // the next frame.
        m_ShouldRecreate = false;

        var size = (int)m_ShadowMapSize;
        var baseName = "[" + id + "] Shadowmap";
        // Create returns null on success, or "H" or "V" for the map it could not make. Falling
        // back to Hard here makes the shadowMap property below give the main map instead of a
        // missing blur map.
        if (m_Shadows != Shadows.Hard && m_Blur.Create(Runtime.Rendering, size, baseName, Shader.Find(SEPARABLE_BLUR_SHADER), GetType().FullName!) is { } failed)
        {
            EngineLog.LogWarning(Prefix + "]: Failed to create " + failed + " shadowmap for soft shadows; falling back to hard shadows.");
            m_Shadows = Shadows.Hard;
        }

        // Comes before the main map because a failure clears m_HasStaticsShadowMap, which decides
        // between the Plain and PlainWithStatics keywords in the next step.
        if (m_HasStaticsShadowMap)
        {
            CreateStaticsMap(size, baseName);
        }

        m_ShadowMapTechniqueKeyword = m_Maps.CreateMain(m_ShadowMapTechnique, m_HasStaticsShadowMap, DepthTexturesSupported, size, baseName);
        // With no map to read, shaders are told so by the Off keyword before the failure is
        // reported.
        if (shadowMap is null)
        {
            m_ShadowMapTechniqueKeyword = ShadowMapTechniqueKeyword.Off;
        }

        ShadowGlobals.EnableKeyword(SHADOW_MAP_TECHNIQUE_KEYWORDS, (int)m_ShadowMapTechniqueKeyword);
        if (m_Maps.main is null)
        {
            enabled = false;
            EngineLog.LogError(Prefix + "]: Failed to create shadowmap.");
            return;
        }

        ShadowGlobals.PublishShadowMap(shadowMap);
        m_ShadowMapTechniqueShader = ShaderForTechnique();
        if (m_ShadowMapTechniqueShader is not null)
        {
            m_ShadowCamera.SetReplacementShader(m_ShadowMapTechniqueShader, SHADOW_MAP_SHADER_REPLACEMENT_TAG);
        }

        m_ShadowCamera.targetTexture = m_Maps.main;
        // Keeps casters out of the border, which therefore holds the clear colour after every
        // draw.
        m_ShadowCamera.rect = m_Maps.rect;
        m_ValidShadowTracker = false;
        m_ShadowMapInitialized = true;
        // A new statics map holds no casters yet, so the first frame after Init renders it if the
        // light has one.
        m_DirtyStaticsShadowMap = true;
    }

    private void CreateStaticsMap(int size, string baseName)
    {
        // The statics tracker prepares the same camera as the light's own tracker. Having none is
        // allowed: the statics are then rendered from wherever the camera stands.
        if (m_StaticsShadowTracker is not null && !m_StaticsShadowTracker.InitShadowCamera(this, m_ShadowCamera!))
        {
            EngineLog.LogWarning(Prefix + "]: failed to initialise " + m_StaticsShadowTracker + ".");
            DisableStatics();
            return;
        }

        // Statics work only beside the plain technique. For Depth the condition is true at once
        // and no texture is made.
        if (m_ShadowMapTechnique != ShadowMapTechnique.Plain || !m_Maps.CreateStatics(size, baseName))
        {
            DisableStatics();
            return;
        }

        ShadowGlobals.PublishStaticsShadowMap(m_Maps.staticsDepth);
    }

    private void DisableStatics()
    {
        // All three fields return to the state of no statics. A later assignment of some layers
        // then differs from both the last mask and the flag, so it asks for a rebuild and another
        // attempt.
        m_HasStaticsShadowMap = false;
        m_StaticsCullingMask = LayerMask.Nothing;
        m_LastStaticsCullingMask = LayerMask.Nothing;
        EngineLog.LogWarning(Prefix + "]: Failed to create statics shadowmap; disabling statics.");
    }

    /// <summary>
    /// Depth uses the true depth shader where depth render textures exist and the encoded one
    /// elsewhere, matching the format CreateMain picks from the same test.
    /// </summary>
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
                // A tracker that cannot place the camera uses up the request: the map keeps what
                // it holds and is not tried again until something marks it dirty.
                m_DirtyStaticsShadowMap = false;
                return false;
            }

            // Published now, while the camera still stands where the statics tracker put it. Place
            // moves it later in the same frame.
            ShadowGlobals.PublishStaticsShadowMatrix(m_Placement!.ShadowMatrix());
        }

        m_Reuse.Forget();
        var camera = m_ShadowCamera!;
        // The border stays at the clear colour: receivers outside the map read no shadow.
        ShadowMaps.Clear(Runtime.Rendering, m_Maps.staticsDepth!);
        camera.clearFlags = CameraClearFlags.SolidColor;
        camera.targetTexture = m_Maps.staticsDepth;
        camera.cullingMask = m_StaticsCullingMask;
        // The same shader as for the main map, but with the statics tag as the one that selects
        // what is drawn.
        camera.SetReplacementShader(m_ShadowMapTechniqueShader!, SHADOW_MAP_WITH_STATICS_SHADER_REPLACEMENT_TAG);
        camera.Render();
        // From here the camera returns to its state for the main map. LateUpdate sets none of this
        // itself: its Render relies on the target, mask and shader tag, and on no clearing, since
        // it clears the map beforehand.
        camera.clearFlags = CameraClearFlags.Nothing;
        camera.targetTexture = m_Maps.main;
        camera.cullingMask = m_CullingMask;
        camera.SetReplacementShader(m_ShadowMapTechniqueShader!, SHADOW_MAP_SHADER_REPLACEMENT_TAG);
        m_DirtyStaticsShadowMap = false;
        return m_StaticsShadowTracker is null;
    }

    private void ClearMainMap()
    {
        // The map no longer holds what the last description says. If it were kept, a matching
        // frame would skip drawing and leave the map blank.
        m_Reuse.Forget();
        if (m_Maps.main is not null)
        {
            ShadowMaps.Clear(Runtime.Rendering, m_Maps.main);
        }
    }

    /// <summary>Releases the camera, the blur materials and every map; the globals lose the maps.</summary>
    private void Destroy()
    {
        // Runs on disable, on pause and before a rebuild, and may run with nothing created. The
        // settings and the last values acted on survive, so the next Init builds the same maps.
        m_Reuse.Forget();
        m_ShadowMapInitialized = false;
        m_ValidShadowTracker = false;
        ShadowGlobals.EnableKeyword(SHADOW_MAP_TECHNIQUE_KEYWORDS, (int)ShadowMapTechniqueKeyword.Off);
        m_Placement?.Destroy();
        (m_Placement, m_ShadowCamera) = (null, null);
        // The globals drop the maps before the textures are released below, so that no shader
        // value still refers to a destroyed one.
        ShadowGlobals.WithdrawMaps();

        m_Blur.Release();
        m_Maps.Release();
    }

    /// <summary>
    /// Colour, strength and bias are plain shader values, so their setters take effect at once and
    /// need neither a rebuild nor a redraw of the map.
    /// </summary>
    private void PublishColorAndStrength() => ShadowGlobals.PublishColorAndStrength(m_ShadowColor, m_ShadowStrength);

    private void PublishDepthBias() => ShadowGlobals.PublishDepthBias(m_ShadowDepthBias, m_ShadowSizeFudge);
}
