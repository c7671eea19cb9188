using System.Numerics;

namespace Platform.Engine;

/// <summary>
/// A run time's rendering: the device, the global shader values and keywords, the shaders, the ambient settings, the
/// active target and pass, and the immediate-mode matrices. Headless run times draw into a recording device that keeps
/// nothing; tests set one that records.
/// </summary>
public sealed class RenderingContext
{
    private readonly Stack<(Matrix4x4 View, Matrix4x4 Projection)> _matrixStack = new();
    private IRenderDevice _device = new RecordingRenderDevice(record: false);

    private readonly EngineScreen _screen;

    internal RenderingContext(ResourceStore resources, EngineScreen screen)
    {
        shaders = new ShaderLibrary(resources);
        _screen = screen;
    }

    /// <summary>The device drawing goes to; the window host sets its own.</summary>
    public IRenderDevice device
    {
        get => _device;
        set
        {
            _device = value ?? throw new ArgumentNullException(nameof(value));
            activeColor = RenderBuffer.screenColor;
            activeDepth = RenderBuffer.screenDepth;
            activeFace = CubemapFace.Unknown;
        }
    }

    public ShaderValues globals { get; } = new();

    /// <summary>
    /// Set by the game for the frame being stepped when nothing its cameras draw has moved or changed since the frame before
    /// (its simulation held, nothing in its scene animating): a host may show the 3D picture it kept and draw only the
    /// screen's 2D over it. Cleared once the frame has drawn, so it holds for one frame at a time.
    /// </summary>
    public bool sceneHeld { get; set; }

    public ShaderLibrary shaders { get; }

    public RenderSettings settings { get; } = new();

    /// <summary>The additional lights a draw reads at most.</summary>
    public int maxVisibleAdditionalLights => SceneLighting.MaxAdditionalLights;

    public RenderBuffer activeColor { get; private set; } = RenderBuffer.screenColor;

    public RenderBuffer activeDepth { get; private set; } = RenderBuffer.screenDepth;

    /// <summary>The face of a cube colour buffer drawn into, or <see cref="CubemapFace.Unknown"/>.</summary>
    public CubemapFace activeFace { get; private set; } = CubemapFace.Unknown;

    /// <summary>The camera rendering now, or null.</summary>
    public Camera? currentCamera { get; internal set; }

    /// <summary>The render texture drawn into, or null for the screen (or a pair of buffers of different textures).</summary>
    public RenderTexture? activeTexture => ReferenceEquals(activeColor.texture, activeDepth.texture) ? activeColor.texture : null;

    /// <summary>The material and pass immediate-mode drawing uses, set by <see cref="Material.SetPass"/>.</summary>
    public (Material Material, int Pass)? activePass { get; private set; }

    public Matrix4x4 view { get; private set; } = Matrix4x4.Identity;

    public Matrix4x4 projection { get; private set; } = Matrix4x4.Identity;

    internal ImmediateMode immediate { get; } = new();

    internal Material? blitMaterial { get; set; }

    internal void SetActivePass(Material material, int pass) => activePass = (material, pass);

    /// <summary>Makes the buffers (a face of a cube colour buffer) the target and the viewport their whole size.</summary>
    public void SetRenderTarget(RenderBuffer color, RenderBuffer depth, CubemapFace face = CubemapFace.Unknown)
    {
        activeColor = color;
        activeDepth = depth;
        activeFace = face;
        device.SetRenderTarget(color, depth, face);
        var (width, height) = TargetSize;
        device.SetViewport(new Rect(0f, 0f, width, height));
    }

    /// <summary>The size of the active target in pixels.</summary>
    public (int Width, int Height) TargetSize =>
        (activeColor.texture ?? activeDepth.texture) is { } texture ? (texture.width, texture.height) : (_screen.width, _screen.height);

    public void SetMatrices(Matrix4x4 newView, Matrix4x4 newProjection)
    {
        view = newView;
        projection = newProjection;
        device.SetMatrices(view, projection);
    }

    public void PushMatrices() => _matrixStack.Push((view, projection));

    public void PopMatrices()
    {
        if (_matrixStack.TryPop(out var top))
        {
            SetMatrices(top.View, top.Projection);
        }
    }

    /// <summary>Draws a sub-mesh at a model matrix (for column vectors) with a material's pass, unless it would change no pixel.</summary>
    public void Draw(Mesh mesh, int subMesh, Matrix4x4 model, Material material, int pass) =>
        Draw(new DrawCall(mesh, subMesh, model, material, pass, globals));

    /// <summary>Draws a sub-mesh with a material's values and keywords through a pass of another shader, unless it would change no pixel.</summary>
    public void Draw(Mesh mesh, int subMesh, Matrix4x4 model, Material material, Shader shader, int pass) =>
        Draw(new DrawCall(mesh, subMesh, model, material, shader, pass, globals));

    private void Draw(in DrawCall call)
    {
        if (!call.changesNothing)
        {
            device.Draw(call);
        }
    }

    /// <summary>Renders a camera now (see <see cref="Camera.Render"/>); <paramref name="drawExtras"/> draws more in its view.</summary>
    public void RenderCamera(Camera camera, Scene scene, Action<Camera>? drawExtras = null) =>
        CameraRendering.Render(this, camera, scene, drawExtras);
}
