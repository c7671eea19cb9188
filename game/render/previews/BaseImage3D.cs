using System.Numerics;
using Platform.Engine;

namespace Trn.Ost;

/// <summary>
/// A 3D preview in a UI raw image: every frame, late, it draws its own objects into the image's render texture with its
/// own camera matrices, lights and ambient light through one command buffer, "RenderToUI", independent of the scene
/// camera. Subclasses gather what to show and record its draws.
/// </summary>
public abstract class BaseImage3D : UIBehaviour
{
    private const float DefaultFieldOfView = 30f;
    private const float DefaultNear = 0.1f;
    private const float DefaultFar = 100f;
    private const float DegreesToRadians = 0.017453292f;

    /// <summary>Camera position used when no camera is set.</summary>
    public Vector3 _cameraPosition;

    /// <summary>Camera rotation (Euler angles in degrees) used when no camera is set.</summary>
    public Vector3 _cameraRotation;

    private readonly PreviewLights _lights = new();
    private readonly Vector3[] _rectCorners = new Vector3[4];
    private Color _ambientColor;
    private Color _ambientGroundColor;
    private Color _ambientEquatorColor;
    private Color _ambientSkyColor;
    private AmbientMode _ambientMode;
    private Texture? _reflectionProbe;
    private Camera? _camera;
    private EnvironmentLightSettings? _lightSettings;
    private RawImage? _image;
    private RenderTexture? _texture;
    private CommandBuffer? _buffer;
    private Texture2D? _shadowmap;
    private Matrix4x4 _viewMatrix = Matrix4x4.Identity;

    /// <summary>The render texture the preview draws into, once built.</summary>
    public RenderTexture? texture => _texture;

    /// <summary>Uses this camera's matrices and projection; the camera is disabled so that it renders nothing itself.</summary>
    public void SetCamera(Camera? camera)
    {
        _camera = camera;
        if (camera is not null)
        {
            camera.enabled = false;
        }
    }

    /// <summary>Uses these environment settings for the ambient light, copied at once.</summary>
    public void SetAmbientSettings(EnvironmentLightSettings? settings)
    {
        _lightSettings = settings;
        UpdateAmbientSettings();
    }

    /// <summary>Takes over the lights: the first directional one is the main light, the others additional lights.</summary>
    public void SetLights(IEnumerable<Light> lights) => _lights.Set(lights, Graphics.maxVisibleAdditionalLights);

    /// <summary>Called first in every frame's render: gather the objects to show.</summary>
    protected virtual void OnGatherObjects()
    {
    }

    /// <summary>Called after the globals are recorded: record the draws.</summary>
    protected virtual void OnDrawForward(CommandBuffer commandBuffer)
    {
    }

    protected override void Awake() =>
        _shadowmap = new Texture2D(2, 2) { name = typeof(BaseImage3D).FullName + " Shadowmap", hideFlags = HideFlags.HideAndDontSave };

    protected override void OnEnable() => _image = GetComponent<RawImage>();

    protected override void LateUpdate() => Render();

    /// <summary>Releases the render texture, the placeholder shadow map and the command buffer.</summary>
    protected override void OnDestroy()
    {
        if (_image is not null && !_image.IsDestroyed && ReferenceEquals(_image.texture, _texture))
        {
            _image.texture = null;
        }

        EngineObject.DestroyImmediate(_texture);
        EngineObject.DestroyImmediate(_shadowmap);
        _texture = null;
        _shadowmap = null;
        _buffer?.Clear();
        _buffer = null;
    }

    private void Render()
    {
        OnGatherObjects();
        UpdateCameraMatrices();
        UpdateAmbientSettings();
        _lights.Update();
        RebuildTexture();

        if (_texture is null)
        {
            return;
        }

        var buffer = _buffer ??= new CommandBuffer("RenderToUI");
        buffer.Clear();
        buffer.SetRenderTarget(_texture.colorBuffer, _texture.depthBuffer);
        buffer.ClearRenderTarget(clearDepth: true, clearColor: true, new Color(0f, 0f, 0f, 0f));
        RecordProjection(buffer);
        RecordAmbient(buffer);
        _lights.Record(buffer, _shadowmap!);
        RecordKeywords(buffer);
        OnDrawForward(buffer);
        Graphics.ExecuteCommandBuffer(buffer);
    }

    private void UpdateCameraMatrices()
    {
        if (EngineObject.IsAlive(_camera))
        {
            _viewMatrix = _camera!.worldToCameraMatrix;
            return;
        }

        var rotation = Quaternion.CreateFromYawPitchRoll(
            _cameraRotation.Y * DegreesToRadians, _cameraRotation.X * DegreesToRadians, _cameraRotation.Z * DegreesToRadians);
        var placement = Matrix4x4.Transpose(Matrix4x4.CreateScale(1f, 1f, -1f) * Matrix4x4.CreateFromQuaternion(rotation)
                                            * Matrix4x4.CreateTranslation(_cameraPosition));
        _viewMatrix = Matrix4x4.Invert(placement, out var view) ? view : Matrix4x4.Identity;
    }

    // Without settings the sky, equator and ground colours keep their last values.
    private void UpdateAmbientSettings()
    {
        _reflectionProbe = null;
        _ambientMode = AmbientMode.Flat;
        _ambientColor = new Color(0f, 0f, 0f, 0f);
        if (_lightSettings is not { IsDestroyed: false } settings)
        {
            return;
        }

        _ambientMode = settings.ambientMode;
        _ambientColor = settings.ambientColor;
        _ambientSkyColor = settings.ambientSkyColor;
        _ambientEquatorColor = settings.ambientEquatorColor;
        _ambientGroundColor = settings.ambientGroundColor;
        _reflectionProbe = settings.reflectionProbe;
    }

    // The texture matches the raw image's size in screen pixels, measured every frame: a canvas drawn by a camera moves
    // its corners when it is placed in front of the camera, which changes no dimension. One of the same size stays in use.
    private void RebuildTexture()
    {
        if (_image is null || _image.IsDestroyed)
        {
            return;
        }

        _image.rectTransform.GetWorldCorners(_rectCorners);
        var canvas = GetComponentInParent<Canvas>()?.rootCanvas;
        // A canvas drawn by a camera has its corners in the world: the camera gives their screen pixels.
        var camera = canvas is { renderMode: not RenderMode.ScreenSpaceOverlay } ? canvas.worldCamera : null;
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (var corner in _rectCorners)
        {
            var screen = camera is null ? corner : camera.WorldToScreenPoint(corner);
            min = Vector2.Min(min, new Vector2(screen.X, screen.Y));
            max = Vector2.Max(max, new Vector2(screen.X, screen.Y));
        }

        // A rectangle under a pixel (not laid out yet) gets a texture of one pixel until it changes size.
        var width = Math.Max(1, (int)(max.X - min.X));
        var height = Math.Max(1, (int)(max.Y - min.Y));
        if (_texture is not null && _texture.width == width && _texture.height == height)
        {
            return;
        }

        EngineObject.DestroyImmediate(_texture);
        _texture = new RenderTexture(width, height, 16)
        {
            name = typeof(BaseImage3D).FullName + " Render Texture",
            hideFlags = HideFlags.HideAndDontSave,
        };
        _image.texture = _texture;
    }

    private void RecordProjection(CommandBuffer buffer)
    {
        var rect = rectTransform.rect;
        var aspect = rect.height > 0f ? rect.width / rect.height : 1f;
        var live = EngineObject.IsAlive(_camera);
        var projection = Camera.PerspectiveProjection(
            live ? _camera!.fieldOfView : DefaultFieldOfView,
            aspect,
            live ? _camera!.nearClipPlane : DefaultNear,
            live ? _camera!.farClipPlane : DefaultFar);
        buffer.SetViewProjectionMatrices(_viewMatrix, projection);
    }

    private void RecordAmbient(CommandBuffer buffer)
    {
        if (_ambientMode == AmbientMode.Trilight)
        {
            var sh = AmbientHarmonics.Trilight(
                ColorSpaces.GammaToLinear(_ambientSkyColor), ColorSpaces.GammaToLinear(_ambientEquatorColor), ColorSpaces.GammaToLinear(_ambientGroundColor));
            for (var c = 0; c < 3; c++)
            {
                buffer.SetGlobalVector(PreviewShaderProperties.SHA[c], new Vector4(sh[c, 3], sh[c, 1], sh[c, 2], sh[c, 0] - sh[c, 6]));
                buffer.SetGlobalVector(PreviewShaderProperties.SHB[c], new Vector4(sh[c, 4], sh[c, 5], 3f * sh[c, 6], sh[c, 7]));
            }

            buffer.SetGlobalVector(PreviewShaderProperties.SHC, new Vector4(sh[0, 8], sh[1, 8], sh[2, 8], 0f));
        }
        else
        {
            buffer.SetGlobalVector(PreviewShaderProperties.SHA[0], new Vector4(0f, 0f, 0f, _ambientColor.r));
            buffer.SetGlobalVector(PreviewShaderProperties.SHA[1], new Vector4(0f, 0f, 0f, _ambientColor.g));
            buffer.SetGlobalVector(PreviewShaderProperties.SHA[2], new Vector4(0f, 0f, 0f, _ambientColor.b));
        }

        buffer.SetGlobalColor(PreviewShaderProperties.LightModelAmbient, ColorSpaces.SrgbToActive(_ambientEquatorColor));
        buffer.SetGlobalColor(PreviewShaderProperties.AmbientSky, ColorSpaces.SrgbToActive(_ambientSkyColor));
        buffer.SetGlobalColor(PreviewShaderProperties.AmbientEquator, ColorSpaces.SrgbToActive(_ambientEquatorColor));
        buffer.SetGlobalColor(PreviewShaderProperties.AmbientGround, ColorSpaces.SrgbToActive(_ambientGroundColor));
        buffer.SetGlobalTexture(PreviewShaderProperties.SpecCube0, _reflectionProbe);
    }

    private static void RecordKeywords(CommandBuffer buffer)
    {
        buffer.DisableShaderKeyword(PreviewShaderProperties.AdditionalLightsVertex);
        buffer.EnableShaderKeyword(PreviewShaderProperties.AdditionalLights);
        foreach (var keyword in PreviewShaderProperties.KeywordsOffAfterAdditionalLights)
        {
            buffer.DisableShaderKeyword(keyword);
        }
    }
}
