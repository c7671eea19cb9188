/*
 * Redirects a set of cameras into shared offscreen textures and turns the result into the final
 * picture. Update does the upkeep: it builds the program and textures through Init once Start has
 * run, rebuilds them when the size changes, rebinds the cameras when the depth settings change,
 * and advances a running blend. OnPostRender then executes the program into the window wrapper.
 * Destroy releases all of it and points the cameras back at the screen, after which a later Update
 * can build again. The working size is static, so all managers, and other callers of
 * GetScreenSize, share it.
 */
using Platform.Engine;

namespace Trn.Prismo;

/// <summary>
/// Renders its camera (and the attached ones) into an offscreen colour texture, optionally with a depth texture, runs the
/// configuration's effect program over it after the camera has rendered and composes the result onto the screen.
/// </summary>
public class PostProcessManager : Behaviour
{
    public const string TEXTURE_NAME = " color buffer";
    public const string DEPTH_TEXTURE_NAME = " depth buffer";

    /// <summary>The information line of <see cref="ResetConfiguration"/>.</summary>
    public const string RESET_CONFIG_MESSAGE = "PPM reset config";

    /// <summary>
    /// While this is false the two sizes below are ignored, so their -1 never reaches a caller.
    /// </summary>
    private static bool _customScreenSize;
    private static int _actualScreenWidth = -1;
    private static int _actualScreenHeight = -1;

    public PostProcessConfiguration? defaultConfiguration;
    public Shader? composeShader;
    public bool captureDepth;
    public int depthBits = 16;
    public int androidDepthBits = 24;

    /// <summary>Samples a pixel of the colour texture (and the depth texture it draws with), applied when above 0.</summary>
    public int frameMSAALevel;

    public bool enableAndroidDepthFallback = true;
    public PostProcessProgram.DebugOutput debugOutput = PostProcessProgram.DebugOutput.Nothing;

    public event Action<PostProcessManager> onBeforePostProcessProgramExecuted = static _ => { };
    public event Action<PostProcessManager> onAfterPostProcessProgramExecuted = static _ => { };

    /// <summary>
    /// Awake adds the manager's own camera; Init hands the entry at index 0 to the program.
    /// </summary>
    private readonly List<Camera> _attachedCameras = new();
    private PostProcessProgram? _postProcessProgram;
    private RenderTexture? _screenTexture;
    private RenderTextureWrapper? _screenTextureWrapper;
    private RenderTexture? _screenDepthTexture;
    private RenderTextureWrapper? _screenDepthTextureWrapper;
    private RenderTextureWrapper? _windowWrapper;
    private bool _canCaptureDepth;
    /// <summary>
    /// The depth settings the cameras were last bound with. Update compares them with the public
    /// fields to notice a change.
    /// </summary>
    private bool _captureDepth;
    private int _depthBits;
    private PostProcessConfiguration? _fromConfiguration;
    private PostProcessConfiguration? _currentConfiguration;
    private PostProcessConfiguration? _targetConfiguration;
    private float _postProcessBlendTime;
    private float _postProcessMaxBlendTime;
    private bool _hasStarted;
    private bool _haveTarget;
    /// <summary>
    /// Set on pause: the next OnPostRender still executes the program, then releases everything.
    /// The next Update finds no program and builds again.
    /// </summary>
    private bool _issueOneLastFrame;
    /// <summary>
    /// The inputs of the last failed build, or null when a build may be tried.
    /// </summary>
    private BuildInput? _failedBuild;

    /// <summary>Set in the scene; nothing in the stack reads it.</summary>
    public bool readableDepth { get; set; }

    public PostProcessConfiguration? CurrentConfiguration
    {
        get => _currentConfiguration;
        set => _currentConfiguration = value;
    }

    public RenderTexture? TargetTexture => _screenTexture;

    public RenderTexture? TargetDepthTexture => _screenDepthTexture;

    public Camera[] AttachedCameras => [.. _attachedCameras];

    public int platformDepthBits => androidDepthBits;

    protected PostProcessProgram? postProcessProgram => _postProcessProgram;

    protected RenderTextureWrapper? TargetTextureWrapper => _screenTextureWrapper;

    protected RenderTextureWrapper? TargetDepthTextureWrapper => _screenDepthTextureWrapper;

    private string FullName => GetType().FullName!;

    protected override void Awake()
    {
        // Asked once; without support captureDepth has no effect and the colour texture carries
        // the depth buffer.
        _canCaptureDepth = Graphics.SupportsRenderTextureFormat(RenderTextureFormat.Depth);
        _attachedCameras.Add(GetComponent<Camera>() ?? throw new InvalidOperationException($"{FullName} needs a camera on {sceneObject.name}"));
    }

    protected override void OnEnable()
    {
        if (composeShader is null)
        {
            EngineLog.LogWarning(FullName + ": no compose shader - disabling");
            enabled = false;
            return;
        }

        if (defaultConfiguration is null)
        {
            defaultConfiguration = Runtime.Scene.FindObjectOfType<PostProcessConfiguration>();
            if (defaultConfiguration is null)
            {
                EngineLog.LogWarning(FullName + ": no default configuration - disabling");
                enabled = false;
                return;
            }
        }

        // Enabling again allows a new attempt even if the inputs that failed are unchanged. The
        // build itself waits for Update.
        _failedBuild = null;
        ResetConfiguration();
    }

    protected override void Start() => _hasStarted = true;

    protected override void OnDisable() => Destroy();

    protected override void OnApplicationPause(bool paused)
    {
        if (paused)
        {
            _issueOneLastFrame = true;
        }
    }

    public void AttachCameraToPostProcess(Camera cam)
    {
        // While the manager is inactive the camera is only listed, and Init binds it later.
        // Duplicates are not checked: a camera attached twice is listed twice, and one release
        // removes one entry.
        _attachedCameras.Add(cam);
        if (isActiveAndEnabled)
        {
            SetTargetBuffers(cam);
        }
    }

    public void ReleaseCameraFromPostProcess(Camera cam)
    {
        _attachedCameras.Remove(cam);
        if (isActiveAndEnabled)
        {
            // An inactive manager needs no reset here, as Destroy has already returned the listed
            // cameras to the screen.
            ResetTargetBuffers(cam);
        }
    }

    public void PlayEffectIfExists(Type effectType)
    {
        // Requests made while no program exists, such as before the first Update, are dropped and
        // not queued.
        if (_postProcessProgram is not null && _currentConfiguration is not null)
        {
            _postProcessProgram.PlayEffect(_currentConfiguration, effectType);
        }
    }

    public void StopEffectIfExists(Type effectType)
    {
        if (_postProcessProgram is not null && _currentConfiguration is not null)
        {
            _postProcessProgram.StopEffect(_currentConfiguration, effectType);
        }
    }

    public void ResetConfiguration()
    {
        EngineLog.Log(RESET_CONFIG_MESSAGE);
        _currentConfiguration = defaultConfiguration;
    }

    /// <summary>Blends from the current configuration to the target over the time; ignored while a blend runs.</summary>
    public void Interpolate(PostProcessConfiguration target, float time)
    {
        if (_haveTarget || _currentConfiguration is null)
        {
            return;
        }

        _fromConfiguration = _currentConfiguration;
        // The blend runs on a clone, so the starting configuration keeps its values as the fixed
        // source of each step. Blend destroys the clone at the end.
        _currentConfiguration = _currentConfiguration.Clone();
        _targetConfiguration = target;
        _postProcessMaxBlendTime = time;
        _postProcessBlendTime = 0f;
        _haveTarget = true;
    }

    /// <summary>The size the effects work at: the set one, or the screen's.</summary>
    public static bool GetScreenSize(out int width, out int height)
    {
        if (_customScreenSize)
        {
            (width, height) = (_actualScreenWidth, _actualScreenHeight);
        }
        else
        {
            var screen = Runtime.Current.Screen;
            (width, height) = (screen.width, screen.height);
        }

        // True when the size was set through SetScreenSize, false when it is the screen's.
        return _customScreenSize;
    }

    /// <summary>Sets the effects' size, each dimension kept within 16 to 4096.</summary>
    public static void SetScreenSize(int width, int height)
    {
        _customScreenSize = true;
        // For example, SetScreenSize(5000, 10) gives 4096 by 16. Nothing is rebuilt here; Update
        // sees the difference from the colour texture and does it.
        _actualScreenWidth = Math.Clamp(width, 16, 4096);
        _actualScreenHeight = Math.Clamp(height, 16, 4096);
    }

    public static void ResetScreenSize() => _customScreenSize = false;

    /// <summary>
    /// Null stands for the screen itself, wrapped at its present size. Destroy drops the wrapper,
    /// and Init then falls back to the screen.
    /// </summary>
    public void SetWindowTargetTexture(RenderTexture? window) =>
        _windowWrapper = window is null
            ? RenderTextureWrapper.WrapSingleRenderTexture(Runtime.Screen.width, Runtime.Screen.height)
            : RenderTextureWrapper.WrapSingleRenderTexture(window);

    public void RenderScreenshot(RenderTexture destRT)
    {
        if (_postProcessProgram is not null && _currentConfiguration is not null && _screenTextureWrapper is not null)
        {
            // Runs the program once more over the present contents of the colour texture, with the
            // given texture as destination in place of the window.
            _postProcessProgram.Execute(_currentConfiguration, _screenTextureWrapper, _screenDepthTextureWrapper, RenderTextureWrapper.WrapSingleRenderTexture(destRT));
        }
    }

    protected override void Update()
    {
        if (!_hasStarted)
        {
            return;
        }

        // The order of the tests matters: Init is not reached while a failed build is waiting for
        // a change.
        if (_postProcessProgram is null && (AwaitsChangeAfterFailedBuild() || !Init()))
        {
            return;
        }

        GetScreenSize(out var width, out var height);
        // The textures cannot change size in place, and the program was built for the old one, so
        // both go: a window dragged from 1280 by 720 to 1920 by 1080 passes through Destroy and
        // Init once, and the sizes match again next frame.
        if (_screenTexture is null || _screenTexture.width != width || _screenTexture.height != height)
        {
            Destroy();
            if (!Init())
            {
                return;
            }
        }

        if (_captureDepth != captureDepth || _depthBits != androidDepthBits)
        {
            // Only the textures depend on these settings, so the program is kept. The first camera
            // bound below creates the textures anew and the others share them.
            DestroyTargetBuffers();
            foreach (var camera in _attachedCameras)
            {
                SetTargetBuffers(camera);
            }
        }

        ResetTargetBuffersIfNeeded();
        try
        {
            _postProcessProgram!.Update(_currentConfiguration!);
        }
        catch (Exception e)
        {
            // An exception here is handled like a failed build: the program and textures are
            // released and the blend does not advance this frame.
            FailBuild(e);
            return;
        }

        Blend();
    }

    // A build that failed is not tried again every frame: the post-processing stays off until the configuration's settings
    // (or which configuration is current) or the size change.
    private bool AwaitsChangeAfterFailedBuild()
    {
        if (_failedBuild is not { } failed)
        {
            return false;
        }

        // Record equality compares configuration, version and size together. After a failure at
        // 1280 by 720, updates are skipped as long as all of these stay equal; a height of 721 or
        // a changed version allows one new attempt.
        if (failed == BuildKey())
        {
            return true;
        }

        _failedBuild = null;
        return false;
    }

    private BuildInput BuildKey()
    {
        // The same fallback as in Init, so the key describes the configuration the build really
        // used.
        var configuration = _currentConfiguration ?? defaultConfiguration;
        GetScreenSize(out var width, out var height);
        return new BuildInput(configuration, configuration?.Version ?? default, width, height);
    }

    /// <summary>What a program build depends on.</summary>
    private readonly record struct BuildInput(PostProcessConfiguration? Configuration, (int, PostProcessConfiguration?, int) Settings, int Width, int Height);

    // Releases what the build made (the textures too: the cameras draw straight to the screen meanwhile) and says so once.
    private void FailBuild(Exception failure)
    {
        Destroy();
        // From here AwaitsChangeAfterFailedBuild holds Update back, which keeps the error below
        // from being logged each frame.
        _failedBuild = BuildKey();
        EngineLog.LogError($"{FullName}: the post-processing program cannot be built, it stays off until its settings change: {failure.Message}");
    }

    private void Blend()
    {
        if (!_haveTarget)
        {
            return;
        }

        if (_postProcessMaxBlendTime > 0f)
        {
            _postProcessBlendTime += Runtime.Time.deltaTime;
            // The ratio is not capped here. With a blend time of 0.5 and frames of 0.2 seconds it
            // is 0.4, 0.8 and then 1.2, and the blend ends in that third frame.
            _currentConfiguration!.Blend2PostProcessConfigurations(_fromConfiguration!, _targetConfiguration!, _postProcessBlendTime / _postProcessMaxBlendTime);
        }

        // Outside the block above so that a time of zero ends too: 0 <= 0 holds on the first call,
        // which switches to the target with no blending and no division by zero.
        if (_postProcessMaxBlendTime <= _postProcessBlendTime)
        {
            // Must come before the assignment below: the field still holds the clone made by
            // Interpolate, and afterwards it would name the target, whose object has to live on.
            EngineObject.Destroy(_currentConfiguration!.sceneObject);
            _currentConfiguration = _targetConfiguration;
            _targetConfiguration = null;
            _haveTarget = false;
        }
    }

    protected override void OnPostRender()
    {
        // Nothing to compose after a failed build or a Destroy; the cameras have then drawn
        // straight to the screen.
        if (_postProcessProgram is null || _currentConfiguration is null || _screenTextureWrapper is null)
        {
            return;
        }

        LeaveDepthForSampling();
        // Handlers run while the colour texture is the target, so what they draw goes through the
        // effects. What the later event's handlers draw does not.
        onBeforePostProcessProgramExecuted(this);
        if (debugOutput == PostProcessProgram.DebugOutput.Nothing)
        {
            _postProcessProgram.Execute(_currentConfiguration, _screenTextureWrapper, _screenDepthTextureWrapper, _windowWrapper);
        }
        else
        {
            _postProcessProgram.ExecuteDebug(_currentConfiguration, _screenTextureWrapper, _screenDepthTextureWrapper, _windowWrapper!, debugOutput);
        }

        onAfterPostProcessProgramExecuted(this);
        if (_issueOneLastFrame)
        {
            _issueOneLastFrame = false;
            // Comes after the program and both events, since they use the textures released here.
            Destroy();
        }
    }

    protected bool Init()
    {
        if (_windowWrapper is null)
        {
            SetWindowTargetTexture(null);
        }

        GetScreenSize(out var width, out var height);
        foreach (var camera in _attachedCameras)
        {
            // The two failures differ: a texture that cannot be allocated disables the component,
            // while a program that cannot be built leaves it enabled and waiting for changed
            // inputs.
            if (!SetTargetBuffers(width, height, camera))
            {
                EngineLog.LogWarning(FullName + ": disabling");
                enabled = false;
                return false;
            }
        }

        try
        {
            _postProcessProgram = new PostProcessProgram(composeShader!, _currentConfiguration ?? defaultConfiguration!, _attachedCameras[0]);
        }
        catch (Exception e)
        {
            FailBuild(e);
            return false;
        }

        return true;
    }

    protected void Destroy()
    {
        // May run with nothing built. The current configuration and the blend's state are left
        // alone, so a rebuild continues from them.
        _postProcessProgram?.DestroyResources();
        _postProcessProgram = null;
        DestroyTargetBuffers();
        _windowWrapper = null;
    }

    private bool SetTargetBuffers(Camera cam)
    {
        GetScreenSize(out var width, out var height);
        return SetTargetBuffers(width, height, cam);
    }

    private bool SetTargetBuffers(int width, int height, Camera cam)
    {
        // Recorded at each binding, so that Update does not see the same change again next frame.
        _captureDepth = captureDepth;
        _depthBits = androidDepthBits;
        var depthCapture = _captureDepth && _canCaptureDepth;
        // Only the first camera creates the texture; the others share it and their width and
        // height go unused. A change of size therefore needs Destroy beforehand.
        if (_screenTexture is null)
        {
            // Depth lives in one place only. With androidDepthBits at 24, depth capture gives a
            // colour texture with 0 depth bits and a depth texture with 24; without it the colour
            // texture has the 24 and no depth texture is made.
            RenderTextureManager.CreateRenderTexture(ref _screenTexture, FullName + TEXTURE_NAME, width, height, RenderTextureFormat.ARGB32,
                depthCapture ? 0 : _depthBits, enableAndroidDepthFallback, frameMSAALevel);
            if (_screenTexture is null || !_screenTexture.IsCreated())
            {
                RenderTextureManager.DestroyRenderTexture(ref _screenTexture);
                EngineLog.LogError(FullName + ": failed to allocate screen size texture");
                return false;
            }

            _screenTextureWrapper = RenderTextureWrapper.WrapSingleRenderTexture(_screenTexture);
        }

        if (depthCapture && _screenDepthTexture is null)
        {
            RenderTextureManager.CreateRenderTexture(ref _screenDepthTexture, FullName + DEPTH_TEXTURE_NAME, width, height, RenderTextureFormat.Depth,
                _depthBits, enableAndroidDepthFallback, frameMSAALevel);
            if (_screenDepthTexture is null || !_screenDepthTexture.IsCreated())
            {
                RenderTextureManager.DestroyRenderTexture(ref _screenDepthTexture);
                EngineLog.LogError(FullName + ": failed to allocate screen size depth texture");
                return false;
            }

            _screenDepthTextureWrapper = RenderTextureWrapper.WrapSingleRenderTexture(_screenDepthTexture);
        }

        // When depthCapture is true the depth texture exists by now, made above or for an earlier
        // camera.
        cam.SetTargetBuffers(_screenTexture.colorBuffer, depthCapture ? _screenDepthTexture!.depthBuffer : _screenTexture.depthBuffer);
        cam.rect = new Rect(0f, 0f, 1f, 1f);
        return true;
    }

    private static void ResetTargetBuffers(Camera cam)
    {
        cam.SetTargetBuffers(RenderBuffer.screenColor, RenderBuffer.screenDepth);
        cam.rect = new Rect(0f, 0f, 1f, 1f);
    }

    private void DestroyTargetBuffers()
    {
        // The cameras let go of the textures before these are destroyed. A listed camera may
        // itself have been destroyed already, hence the check.
        foreach (var camera in _attachedCameras)
        {
            if (EngineObject.IsAlive(camera))
            {
                ResetTargetBuffers(camera);
            }
        }

        RenderTextureManager.DestroyRenderTexture(ref _screenTexture);
        RenderTextureManager.DestroyRenderTexture(ref _screenDepthTexture);
        _screenTextureWrapper = null;
        _screenDepthTextureWrapper = null;
    }

    // What draws before the program (the flares) samples the depth the camera rendered: the colour texture alone stays the
    // target, as nothing drawn then tests or writes depth, so that the depth texture is not read while bound for writing.
    private void LeaveDepthForSampling()
    {
        // Without a depth texture there is nothing to sample, and the bound target is left as it
        // is.
        if (_screenDepthTexture is not null && _screenTexture is not null)
        {
            Graphics.SetRenderTarget(_screenTexture.colorBuffer, _screenTexture.depthBuffer);
        }
    }

    // Recovers textures the device has discarded.
    private void ResetTargetBuffersIfNeeded()
    {
        // A texture that is set but not created has lost its storage; a null one was not in use
        // and does not count.
        var colorLost = _screenTexture is not null && !_screenTexture.IsCreated();
        var depthLost = _screenDepthTexture is not null && !_screenDepthTexture.IsCreated();
        if (!colorLost && !depthLost)
        {
            return;
        }

        if (colorLost)
        {
            // The same texture object gets new storage, so the wrappers and the program that refer
            // to it stay valid.
            _screenTexture!.Create();
        }

        if (depthLost)
        {
            _screenDepthTexture!.Create();
        }

        // Pairs the buffers as SetTargetBuffers does. The cameras are bound again even if only one
        // of the two textures was lost.
        var depth = _canCaptureDepth && _captureDepth && _screenDepthTexture is not null ? _screenDepthTexture : _screenTexture!;
        foreach (var camera in _attachedCameras)
        {
            camera.SetTargetBuffers(_screenTexture!.colorBuffer, depth.depthBuffer);
        }
    }
}
