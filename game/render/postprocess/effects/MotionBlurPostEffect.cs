/*
 * Compares the camera's view-projection with that of the previous pass and writes the difference
 * into a small velocity texture, over which the registered objects are drawn with a replacement
 * shader. Init creates the texture, material and camera; DoPass then fills the texture and stores
 * the matrices for the next pass, and PatchCompose passes on the result, so it should follow
 * DoPass. Objects register through static methods into one list that all instances share. When
 * nothing moves, a finished image is kept instead of drawn again.
 */
using System.Numerics;
using Platform.Engine;

namespace Trn.Prismo;

/// <summary>
/// Renders a velocity image with a camera of its own: the camera's motion from the depth image, then the motion of the
/// marked objects through the capture shader; the compose pass smears the picture along it.
/// </summary>
public sealed class MotionBlurPostEffect : PostEffect
{
    public const string CAMERA_VELOCITY_FIELD_SHADER = "Prismo/Post Effect/Motion Blur (Camera Velocity Field)";
    public const string CAPTURE_VELOCITY_FIELD_SHADER = "Prismo/Post Effect/Motion Blur (Capture Velocity Field)";
    private const string StretchKeyword = "MOTION_BLUR_STRETCH_GEOMETRY_ON";
    private const string PerspectiveKeyword = "MOTION_BLUR_PERSPECTIVE_CORRECT_VELOCITY_ON";

    /// <summary>The compose material's keyword for a frame in which nothing moved: the picture is not smeared.</summary>
    public const string AT_REST_KEYWORD = "MOTION_BLUR_AT_REST";

    /// <summary>The velocity image's colour where nothing moves and there is no depth image.</summary>
    public static readonly Color NO_DEPTH_CLEAR_COLOR = new(127f / 255f, 0.5f, 127f / 255f, 0.5f);

    /// <summary>
    /// Static, so objects can register before any effect exists, and the list outlives Destroy and
    /// Hide.
    /// </summary>
    private static readonly List<MotionBlurPostEffectCaptureVelocityHelper> _blurredObjects = new();
    private static readonly int ToPrevId = Shader.PropertyToID("_ToPrevViewProjCombined");
    private static readonly int DepthId = Shader.PropertyToID("_CameraDepthTexture");
    private static readonly int DepthStId = Shader.PropertyToID("_CameraDepthTexture_ST");
    private static readonly int ScaleId = Shader.PropertyToID("_MotionBlurScale");
    private static readonly int VelocityId = Shader.PropertyToID("_MotionBlurVelocityTex");

    private Camera? _camera;
    private Camera? _velocityFieldCamera;
    private RenderTexture? _velocityFieldTexture;
    private Shader? _velocityFieldCaptureShader;
    private Material? _cameraVelocityMaterial;
    private Matrix4x4 _prevV;
    private Matrix4x4 _prevVP;
    private bool _firstTime = true;
    private MotionBlurPostEffectSettings.VelocityBufferSize _velocityBufferSize;
    private bool _stretchBlurredGeometry;
    private bool _perspectiveCorrectVelocity;
    private bool _atRest;
    /// <summary>
    /// True when the texture already holds an image drawn at rest. It must be cleared whenever the
    /// texture is created anew or its content can no longer be relied on.
    /// </summary>
    private bool _holdsRestImage;

    private MotionBlurPostEffect()
    {
    }

    public RenderTexture? velocityFieldTexture => _velocityFieldTexture;

    public Camera? velocityFieldCamera => _velocityFieldCamera;

    /// <summary>Whether the last velocity image held no motion: the camera kept its view and no marked object was drawn.</summary>
    public bool atRest => _atRest;

    /// <summary>
    /// Duplicates are not filtered: an object added twice gets its callbacks twice per pass and
    /// needs two deregistrations. Removing an object that is not in the list does nothing.
    /// </summary>
    public static void RegisterObject(MotionBlurPostEffectCaptureVelocityHelper obj) => _blurredObjects.Add(obj);

    public static void DeregisterObject(MotionBlurPostEffectCaptureVelocityHelper obj) => _blurredObjects.Remove(obj);

    public override void Init(PostEffectSettings settings, Camera? postProcessManagerCamera, RenderTextureManager renderTextureManager)
    {
        var blur = (MotionBlurPostEffectSettings)settings;
        _velocityBufferSize = blur.velocityBufferSize;
        _stretchBlurredGeometry = blur.stretchBlurredGeometry;
        _perspectiveCorrectVelocity = blur.perspectiveCorrectVelocity;
        SwitchKeyword(StretchKeyword, _stretchBlurredGeometry);
        SwitchKeyword(PerspectiveKeyword, _perspectiveCorrectVelocity);
        var (w, h) = ScreenSize();
        // Half divides by 2 and any other value by 4: a 1920 x 1080 screen gives 960 x 540 or 480
        // x 270.
        var divisor = _velocityBufferSize == MotionBlurPostEffectSettings.VelocityBufferSize.Half ? 2 : 4;
        RenderTextureManager.CreateRenderTexture(ref _velocityFieldTexture, GetType().FullName + " Velocity Field", w / divisor, h / divisor,
            RenderTextureFormat.ARGB32, 16, false, 0);
        _holdsRestImage = false;
        _velocityFieldCaptureShader = Shader.Find(CAPTURE_VELOCITY_FIELD_SHADER) ?? throw new InvalidOperationException($"The shader \"{CAPTURE_VELOCITY_FIELD_SHADER}\" is missing");
        _cameraVelocityMaterial = CreateMaterial(CAMERA_VELOCITY_FIELD_SHADER, " Camera Velocity Material");
        _camera = postProcessManagerCamera ?? throw new InvalidOperationException("The motion blur needs the manager's camera");
        _velocityFieldCamera = new SceneObject(_camera.Runtime, GetType().FullName + " Velocity Camera").AddComponent<Camera>();
        _velocityFieldCamera.enabled = false;
    }

    public override void Destroy()
    {
        DestroyCamera(ref _velocityFieldCamera);

        RenderTextureManager.DestroyRenderTexture(ref _velocityFieldTexture);
        DestroyMaterial(ref _cameraVelocityMaterial);
    }

    public override void Show()
    {
        base.Show();
        // The stored matrices may date from before the effect was hidden; starting afresh keeps
        // the camera's travel in the meantime from showing up as one large smear.
        _firstTime = true;
        _holdsRestImage = false;
        Shader.EnableKeyword("MOTION_BLUR_ENABLED");
    }

    public override void Hide()
    {
        base.Hide();
        Shader.DisableKeyword("MOTION_BLUR_ENABLED");
    }

    public override int GetPassCount() => 1;

    public override PipelineResetStatus Tick(PostEffectSettings settings)
    {
        var blur = (MotionBlurPostEffectSettings)settings;
        if (blur.stretchBlurredGeometry != _stretchBlurredGeometry)
        {
            _stretchBlurredGeometry = blur.stretchBlurredGeometry;
            SwitchKeyword(StretchKeyword, _stretchBlurredGeometry);
        }

        if (blur.perspectiveCorrectVelocity != _perspectiveCorrectVelocity)
        {
            _perspectiveCorrectVelocity = blur.perspectiveCorrectVelocity;
            SwitchKeyword(PerspectiveKeyword, _perspectiveCorrectVelocity);
        }

        // A new buffer size is not applied here, because the texture is created in Init.
        // _velocityBufferSize keeps the old value, so Reset is returned on each call until Init
        // has run again.
        return blur.velocityBufferSize != _velocityBufferSize ? PipelineResetStatus.Reset : PipelineResetStatus.DontReset;
    }

    public override void DoPass(PostEffectSettings settings, RenderTextureWrapper source, RenderTextureWrapper? sourceDepth, int passIndex)
    {
        if (passIndex != 0 || _camera is null || _velocityFieldCamera is null)
        {
            return;
        }

        var view = _camera.worldToCameraMatrix;
        // The second argument asks for the projection as the graphics device uses it when drawing
        // into a texture, which is where the velocity image goes.
        var viewProjection = Matrix4x4.Multiply(GL.GetGPUProjectionMatrix(_camera.projectionMatrix, true), view);
        // With no earlier pass to compare with, the current matrices stand in as the previous
        // ones, which yields zero camera motion.
        if (_firstTime)
        {
            (_prevV, _prevVP) = (view, viewProjection);
        }

        var camera = _velocityFieldCamera;
        // Copies the main camera's settings over this one, so the target, culling mask and clear
        // flags have to be set after it, in each pass.
        camera.CopyFrom(_camera);
        camera.targetTexture = _velocityFieldTexture;
        camera.cullingMask = ((MotionBlurPostEffectSettings)settings).cullingMask;
        var count = _blurredObjects.Count;
        // One registered object is enough to rule out rest, whether or not it moves. The matrices
        // are compared exactly, so the slightest camera change counts as motion.
        _atRest = count == 0 && viewProjection == _prevVP;

        // An image drawn at rest holds no motion, and the compose pass reads none while nothing moves: drawn again it would only cost.
        var draw = !(_atRest && _holdsRestImage);
        if (sourceDepth is not null)
        {
            // The blit below has already filled the colour when the camera renders, so a colour
            // clear would erase the camera's motion.
            camera.clearFlags = CameraClearFlags.Depth;
            if (draw)
            {
                Matrix4x4.Invert(viewProjection, out var inverse);
                // The inverse takes a clip position of this frame back to the world and _prevVP
                // takes it on to where it was in the previous one. For an unmoved camera the
                // product is the identity, apart from rounding.
                _cameraVelocityMaterial!.SetMatrix(ToPrevId, Matrix4x4.Multiply(_prevVP, inverse));
                sourceDepth.ApplyToMaterial(_cameraVelocityMaterial, DepthId, DepthStId);
                _velocityFieldTexture!.DiscardContents();
                Graphics.Blit(null, _velocityFieldTexture, _cameraVelocityMaterial);
            }
        }
        else
        {
            camera.clearFlags = CameraClearFlags.SolidColor;
            camera.backgroundColor = NO_DEPTH_CLEAR_COLOR;
        }

        // Runs before the stored matrices are replaced, because the objects need those of the
        // previous pass. Drawing is skipped only when count is zero, so these callbacks are not
        // made without a render following.
        for (var i = 0; i < count; i++)
        {
            _blurredObjects[i].PreMotionRender(ref _prevV, ref _prevVP);
        }

        _firstTime = false;
        (_prevV, _prevVP) = (view, viewProjection);
        if (draw)
        {
            camera.RenderWithShader(_velocityFieldCaptureShader!, "RenderType");
        }

        // The live count is checked too, so that a list which has shrunk since count was taken is
        // not read past its end.
        for (var i = 0; i < count && i < _blurredObjects.Count; i++)
        {
            _blurredObjects[i].PostMotionRender();
        }

        // When the camera stops, the first pass at rest still draws, to replace the last moving
        // image, and sets this to true; the second skips drawing. Any motion sets it back to
        // false.
        _holdsRestImage = _atRest;
    }

    public override void PatchCompose(PostEffectSettings settings, Material composeMaterial)
    {
        composeMaterial.SetFloat(ScaleId, ((MotionBlurPostEffectSettings)settings).blurScale);
        composeMaterial.SetTexture(VelocityId, _velocityFieldTexture);
        if (_atRest)
        {
            composeMaterial.EnableKeyword(AT_REST_KEYWORD);
        }
        else
        {
            composeMaterial.DisableKeyword(AT_REST_KEYWORD);
        }
    }
}
