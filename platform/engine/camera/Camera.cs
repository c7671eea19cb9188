using System.Numerics;

namespace Platform.Engine;

/// <summary>
/// A camera on a scene object. Its matrices transform column vectors: element (row r, column c) is
/// M[r+1][c+1] and the translation sits in M14, M24, M34. This is the transpose of the row-vector layout
/// of <see cref="Transform"/>'s matrices.
/// </summary>
public class Camera : Behaviour
{
    // Camera space looks down -Z while the object's forward is +Z.
    private static readonly Matrix4x4 FlipZ = Matrix4x4.CreateScale(1f, 1f, -1f);

    /// <summary>The tag of the main camera's object.</summary>
    public const string MainCameraTag = "MainCamera";

    private float? _aspect;
    private RenderTexture? _targetTexture;
    private (RenderBuffer Color, RenderBuffer Depth)? _targetBuffers;
    private Matrix4x4? _projection;
    private Matrix4x4? _worldToCamera;

    /// <summary>The first enabled camera on an active object tagged "MainCamera", or null.</summary>
    public static Camera? main => Runtime.Current.Scene.FindObjectsOfType<Camera>()
        .FirstOrDefault(static camera => camera.isActiveAndEnabled && camera.sceneObject.tag == MainCameraTag);

    /// <summary>The camera rendering now (for the callbacks around and during its rendering), or null.</summary>
    public static Camera? current => Runtime.Current.Rendering.currentCamera;

    /// <summary>The layers the camera draws: a renderer is drawn when its object's layer bit is set.</summary>
    public int cullingMask { get; set; } = LayerMask.Everything;

    /// <summary>Kept and ignored: the device draws without high dynamic range.</summary>
    public bool allowHDR { get; set; } = true;

    /// <summary>Whether the window may multisample what the camera draws into the screen; render textures never are.</summary>
    public bool allowMSAA { get; set; } = true;

    /// <summary>Kept and ignored: every renderer on the camera's layers is drawn.</summary>
    public bool useOcclusionCulling { get; set; } = true;

    /// <summary>The shader every render of this camera draws with in place of the materials' (see <see cref="RenderWithShader"/>), or null.</summary>
    public Shader? replacementShader { get; private set; }

    /// <summary>The tag that picks the pass of <see cref="replacementShader"/>.</summary>
    public string replacementTag { get; private set; } = string.Empty;

    /// <summary>Base cameras draw themselves and their stack; overlay cameras draw only from a stack.</summary>
    public CameraRenderType renderType { get; set; }

    /// <summary>The overlay cameras drawn after this base camera, in order.</summary>
    public List<Camera> cameraStack { get; } = new();

    /// <summary>Vertical field of view in degrees (perspective cameras).</summary>
    public float fieldOfView { get; set; } = 60f;

    public float nearClipPlane { get; set; } = 0.3f;

    public float farClipPlane { get; set; } = 1000f;

    public bool orthographic { get; set; }

    /// <summary>Half the vertical size of the view in world units (orthographic cameras).</summary>
    public float orthographicSize { get; set; } = 5f;

    /// <summary>The colour the camera clears to (skybox and solid colour clears).</summary>
    public Color backgroundColor { get; set; } = new(0.19f, 0.3f, 0.47f);

    /// <summary>What the camera clears before it draws.</summary>
    public CameraClearFlags clearFlags { get; set; } = CameraClearFlags.Skybox;

    /// <summary>The texture the camera draws into; null draws to the screen (or to the buffers set).</summary>
    public RenderTexture? targetTexture
    {
        get => _targetTexture;
        set
        {
            _targetTexture = value;
            _targetBuffers = null;
        }
    }

    /// <summary>The part of the target the camera draws in, from (0, 0) at the lower left to (1, 1).</summary>
    public Rect rect { get; set; } = new(0f, 0f, 1f, 1f);

    /// <summary>The part of the target the camera draws in, in pixels from the lower left.</summary>
    public Rect pixelRect
    {
        get
        {
            var (width, height) = TargetSize;
            var x0 = Math.Clamp(rect.xMin, 0f, 1f) * width;
            var y0 = Math.Clamp(rect.yMin, 0f, 1f) * height;
            return new Rect(x0, y0, Math.Clamp(rect.xMax, 0f, 1f) * width - x0, Math.Clamp(rect.yMax, 0f, 1f) * height - y0);
        }
    }

    public int pixelWidth => (int)pixelRect.width;

    public int pixelHeight => (int)pixelRect.height;

    /// <summary>The colour and depth buffers drawn into.</summary>
    public (RenderBuffer Color, RenderBuffer Depth) targetBuffers =>
        _targetBuffers ?? (_targetTexture is { } texture ? (texture.colorBuffer, texture.depthBuffer) : (RenderBuffer.screenColor, RenderBuffer.screenDepth));

    /// <summary>Draws into these buffers (of one or two render textures, or the screen's) instead of a target texture.</summary>
    public void SetTargetBuffers(RenderBuffer colorBuffer, RenderBuffer depthBuffer)
    {
        _targetTexture = null;
        _targetBuffers = colorBuffer.isScreen && depthBuffer.isScreen ? null : (colorBuffer, depthBuffer);
    }

    /// <summary>
    /// Renders the camera now, enabled or not: the callbacks before rendering on the behaviours of its object, its target,
    /// viewport and clear, the scene's lights, every live renderer, then the callbacks after rendering. The target,
    /// viewport and matrices active before are restored.
    /// </summary>
    public void Render() => Runtime.Rendering.RenderCamera(this, Runtime.Scene);

    /// <summary>
    /// Renders the camera now with a replacement shader: each material whose shader has a value for the tag draws with the
    /// replacement's pass of the same tag value; materials without the tag or without a matching pass are skipped. An
    /// empty tag draws every material with the replacement's first pass.
    /// </summary>
    public void RenderWithShader(Shader shader, string replacementTag)
    {
        ArgumentNullException.ThrowIfNull(shader);
        CameraRendering.Render(Runtime.Rendering, this, Runtime.Scene, null, new ShaderReplacement(shader, replacementTag ?? string.Empty));
    }

    /// <summary>True when this camera's drawing draws with a shader: always, or with a replacement shader only where it has a pass for it.</summary>
    public bool Draws(Shader shader) => replacementShader is not { } replacement || new ShaderReplacement(replacement, replacementTag).PassFor(shader) >= 0;

    /// <summary>Makes every later render of this camera draw with the replacement shader (see <see cref="RenderWithShader"/>).</summary>
    public void SetReplacementShader(Shader shader, string replacementTag)
    {
        replacementShader = shader ?? throw new ArgumentNullException(nameof(shader));
        this.replacementTag = replacementTag ?? string.Empty;
    }

    public void ResetReplacementShader()
    {
        replacementShader = null;
        replacementTag = string.Empty;
    }

    /// <summary>
    /// Renders the camera from its position into the faces of a cube render texture whose bits are set in the mask
    /// (bit 0 +x, 1 −x, 2 +y, 3 −y, 4 +z, 5 −z), each with a square 90-degree view along the face's axis; false when the
    /// texture is not a cube or cannot be created.
    /// </summary>
    public bool RenderToCubemap(RenderTexture cubemap, int faceMask = 63)
    {
        ArgumentNullException.ThrowIfNull(cubemap);
        if (cubemap.dimension != TextureDimension.Cube)
        {
            EngineLog.LogError($"The camera {name} cannot render into {cubemap.name}: it is not a cube render texture");
            return false;
        }

        if (!cubemap.Create())
        {
            return false;
        }

        CameraRendering.RenderToCubemap(Runtime.Rendering, this, Runtime.Scene, cubemap, faceMask);
        return true;
    }

    /// <summary>
    /// Makes every setting of this camera match the other's (projection, clipping, clearing, target, viewport, depth,
    /// culling mask, replacement shader, set matrices, switches), and its object's position, rotation and layer.
    /// </summary>
    public void CopyFrom(Camera other)
    {
        ArgumentNullException.ThrowIfNull(other);
        renderType = other.renderType;
        cameraStack.Clear();
        cameraStack.AddRange(other.cameraStack);
        (fieldOfView, nearClipPlane, farClipPlane) = (other.fieldOfView, other.nearClipPlane, other.farClipPlane);
        (orthographic, orthographicSize, _aspect) = (other.orthographic, other.orthographicSize, other._aspect);
        (backgroundColor, clearFlags, rect, depth) = (other.backgroundColor, other.clearFlags, other.rect, other.depth);
        (_targetTexture, _targetBuffers) = (other._targetTexture, other._targetBuffers);
        (cullingMask, replacementShader, replacementTag) = (other.cullingMask, other.replacementShader, other.replacementTag);
        (_projection, _worldToCamera) = (other._projection, other._worldToCamera);
        (allowHDR, allowMSAA, useOcclusionCulling) = (other.allowHDR, other.allowMSAA, other.useOcclusionCulling);
        transform.SetPositionAndRotation(other.transform.position, other.transform.rotation);
        sceneObject.layer = other.sceneObject.layer;
    }

    /// <summary>Cameras draw in increasing depth.</summary>
    public float depth { get; set; }

    /// <summary>Width over height; the viewport's on its target unless set.</summary>
    public float aspect
    {
        get => _aspect ?? ScreenAspect;
        set => _aspect = value;
    }

    /// <summary>
    /// World space to camera space (the camera at the origin looking down -Z; scale is ignored), from the transform unless
    /// set; a set matrix holds from then on.
    /// </summary>
    public Matrix4x4 worldToCameraMatrix
    {
        get
        {
            if (_worldToCamera is { } set)
            {
                return set;
            }

            Matrix4x4.Invert(Placement, out var worldToPlacement);
            return FlipZ * worldToPlacement;
        }
        set => _worldToCamera = value;
    }

    /// <summary>Camera space to world space: the inverse of <see cref="worldToCameraMatrix"/>.</summary>
    public Matrix4x4 cameraToWorldMatrix =>
        _worldToCamera is { } set ? (Matrix4x4.Invert(set, out var inverse) ? inverse : Matrix4x4.Identity) : Placement * FlipZ;

    /// <summary>
    /// Camera space to clip space, with the view volume mapped to -1..1 on every axis (near plane at -1), from the
    /// camera's settings unless set; a set matrix holds from then on.
    /// </summary>
    public Matrix4x4 projectionMatrix
    {
        get => _projection ?? (orthographic ? Orthographic() : Perspective());
        set => _projection = value;
    }

    /// <summary>A world point in screen pixels (x right, y up from the bottom) with its distance in front of the camera as z.</summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var viewport = WorldToViewportPoint(world);
        var pixels = pixelRect;
        return new Vector3(pixels.x + viewport.X * pixels.width, pixels.y + viewport.Y * pixels.height, viewport.Z);
    }

    /// <summary>
    /// A world point in the camera's view, 0..1 across its viewport from the lower left, with its distance in front as z;
    /// through the current world-to-camera and projection matrices (set ones too). Allocates nothing.
    /// </summary>
    public Vector3 WorldToViewportPoint(Vector3 world)
    {
        var toCamera = worldToCameraMatrix;
        var projection = projectionMatrix;
        return ProjectToViewport(world, in toCamera, in projection);
    }

    /// <summary>The viewport point of a world point for column-vector matrices (see <see cref="WorldToViewportPoint"/>).</summary>
    public static Vector3 ProjectToViewport(Vector3 world, in Matrix4x4 worldToCamera, in Matrix4x4 projection)
    {
        var view = TransformColumn(in worldToCamera, new Vector4(world, 1f));
        var clip = TransformColumn(in projection, view);
        var w = clip.W == 0 ? 1f : clip.W;
        return new Vector3((clip.X / w + 1f) * 0.5f, (clip.Y / w + 1f) * 0.5f, -view.Z);
    }

    /// <summary>The world point under a screen point (pixels from the lower left) at the distance z in front of the camera.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 screen) => ViewportToWorldPoint(ScreenToViewport(screen));

    /// <summary>
    /// The ray from the near plane through a screen point (pixels from the lower left; z is ignored), through the current
    /// matrices (set ones too); from the camera's position along its view when the projection cannot be inverted.
    /// Allocates nothing.
    /// </summary>
    public Ray ScreenPointToRay(Vector3 screen)
    {
        var viewport = ScreenToViewport(screen);
        var toWorld = cameraToWorldMatrix;
        if (!Matrix4x4.Invert(projectionMatrix, out var unproject))
        {
            var origin = TransformColumn(in toWorld, new Vector4(0f, 0f, 0f, 1f)).AsVector3();
            return new Ray(origin, TransformColumn(in toWorld, new Vector4(0f, 0f, -1f, 0f)).AsVector3());
        }

        var (near, far) = ViewLine(in unproject, viewport);
        var nearWorld = TransformColumn(in toWorld, new Vector4(near, 1f)).AsVector3();
        var farWorld = TransformColumn(in toWorld, new Vector4(far, 1f)).AsVector3();
        return new Ray(nearWorld, farWorld - nearWorld);
    }

    /// <summary>
    /// The world point under a viewport point (0..1 from the lower left) at the distance z in front of the camera, through
    /// the current matrices (set ones too); the camera's position when the projection cannot be inverted.
    /// </summary>
    public Vector3 ViewportToWorldPoint(Vector3 viewport)
    {
        var toWorld = cameraToWorldMatrix;
        if (!Matrix4x4.Invert(projectionMatrix, out var unproject))
        {
            return TransformColumn(in toWorld, new Vector4(0f, 0f, 0f, 1f)).AsVector3();
        }

        // The line under the point cut at depth -z.
        var (near, far) = ViewLine(in unproject, viewport);
        var span = far.Z - near.Z;
        var t = span == 0 ? 0f : (-viewport.Z - near.Z) / span;
        var onRay = near + (far - near) * t;
        return TransformColumn(in toWorld, new Vector4(onRay, 1f)).AsVector3();
    }

    private Vector3 ScreenToViewport(Vector3 screen)
    {
        var pixels = pixelRect;
        var x = pixels.width > 0 ? (screen.X - pixels.x) / pixels.width : 0f;
        var y = pixels.height > 0 ? (screen.Y - pixels.y) / pixels.height : 0f;
        return new Vector3(x, y, screen.Z);
    }

    // The line under a viewport point from the near to the far plane, in camera space.
    private static (Vector3 Near, Vector3 Far) ViewLine(in Matrix4x4 unproject, Vector3 viewport)
    {
        var ndc = new Vector2(viewport.X * 2f - 1f, viewport.Y * 2f - 1f);
        return (Homogeneous(TransformColumn(in unproject, new Vector4(ndc, -1f, 1f))),
            Homogeneous(TransformColumn(in unproject, new Vector4(ndc, 1f, 1f))));
    }

    private static Vector3 Homogeneous(Vector4 point) => point.W == 0 ? point.AsVector3() : point.AsVector3() / point.W;

    private static Vector4 TransformColumn(in Matrix4x4 m, Vector4 v) => new(
        m.M11 * v.X + m.M12 * v.Y + m.M13 * v.Z + m.M14 * v.W,
        m.M21 * v.X + m.M22 * v.Y + m.M23 * v.Z + m.M24 * v.W,
        m.M31 * v.X + m.M32 * v.Y + m.M33 * v.Z + m.M34 * v.W,
        m.M41 * v.X + m.M42 * v.Y + m.M43 * v.Z + m.M44 * v.W);

    // The camera's world position and rotation, for column vectors.
    private Matrix4x4 Placement =>
        Matrix4x4.Transpose(Matrix4x4.CreateFromQuaternion(transform.rotation) * Matrix4x4.CreateTranslation(transform.position));

    private float ScreenAspect => pixelRect is { height: > 0 } pixels ? pixels.width / pixels.height : 1f;

    private (int Width, int Height) TargetSize
    {
        get
        {
            var (color, depth) = targetBuffers;
            return (color.texture ?? depth.texture) is { } texture ? (texture.width, texture.height) : (Runtime.Screen.width, Runtime.Screen.height);
        }
    }

    private Matrix4x4 Perspective() => PerspectiveProjection(fieldOfView, aspect, nearClipPlane, farClipPlane);

    /// <summary>A perspective projection (vertical field of view in degrees) for column vectors, depth −1 at near to 1 at far.</summary>
    public static Matrix4x4 PerspectiveProjection(float fieldOfView, float aspect, float near, float far)
    {
        var focal = 1f / MathF.Tan(fieldOfView * (MathF.PI / 360f));
        var depth = near - far;
        return new Matrix4x4(
            focal / aspect, 0f, 0f, 0f,
            0f, focal, 0f, 0f,
            0f, 0f, (far + near) / depth, 2f * far * near / depth,
            0f, 0f, -1f, 0f);
    }

    private Matrix4x4 Orthographic()
    {
        var depth = farClipPlane - nearClipPlane;
        return new Matrix4x4(
            1f / (orthographicSize * aspect), 0f, 0f, 0f,
            0f, 1f / orthographicSize, 0f, 0f,
            0f, 0f, -2f / depth, -(farClipPlane + nearClipPlane) / depth,
            0f, 0f, 0f, 1f);
    }
}
