using Platform.Engine;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Platform.Raylib;

/// <summary>
/// Draws what the scene holds: each camera renders through the engine (its target, clear, lights and renderers), with
/// the world canvases and particles in its view (and, behind the debug switch, the gizmos); then the screen graphics and
/// canvases on top. The cameras' drawing into the screen is multisampled where a camera draws renderers into it (see
/// <see cref="LastMultisampledCamera"/>). A frame whose key matches the frame before (nothing it draws changed) is the
/// last picture drawn again; the picture is kept from the third of three matching frames on, so frames that keep changing
/// cost no copy, and neither does the first still frame of what just appeared, such as a loading screen whose waits begin
/// there (a process's first copy is slow on a software renderer: <see cref="Ready"/> makes it ahead). While the game
/// holds its scene (<see cref="RenderingContext.sceneHeld"/>), the cameras' picture is kept the same way before the 2D
/// draws over it, and a held frame whose scene key matches the frame before shows it again and draws only the 2D; when
/// its 2D is unchanged too, the whole last picture is shown again.
/// </summary>
internal sealed class SceneRenderer : IFrameRenderer, IDisposable
{
    private const int CullFront = 0;
    private const int CullBack = 1;
    private const int KeptAfterMatches = 2;

    private readonly ScreenFont _font;
    private readonly ParticleBillboards _particles;
    private readonly CanvasRenderer _canvases;
    private readonly RaylibRenderDevice _device;
    private readonly ScreenPresenter _presenter;
    private readonly GuiRenderer _gui;
    private readonly GizmoRenderer? _gizmos;
    private readonly FrameSignature _signature = new();
    private readonly FrameCache _cache;
    private readonly FrameCache _sceneCache;
    private readonly MultisampledScreen _multisampled = new();
    private long _writesAfterFrame = -1;
    private int _matchingFrames;

    public SceneRenderer(ResourceStore resources, string fontResource, RaylibRenderDevice device, ScreenPresenter presenter,
        bool drawGizmos = false)
    {
        _device = device;
        _presenter = presenter;
        device.beforeWindowWrite = presenter.Present;
        _gizmos = drawGizmos ? new GizmoRenderer() : null;
        _font = new ScreenFont(resources, fontResource);
        _canvases = new CanvasRenderer(device);
        _particles = new ParticleBillboards(device.Textures);
        _gui = new GuiRenderer(device.Textures, _font);
        _cache = new FrameCache();
        _sceneCache = new FrameCache();
    }

    /// <summary>Frames drawn as the kept picture of the frame before.</summary>
    public int framesFromCache { get; private set; }

    /// <summary>Frames whose cameras' picture was the kept one of the held scene, with only the 2D drawn over it.</summary>
    public int scenesFromCache { get; private set; }

    /// <summary>Whether the last frame drew the screen's 3D into the multisampled target.</summary>
    internal bool LastFrameMultisampled { get; private set; }

    public void Ready() => _cache.Ready(GetRenderWidth(), GetRenderHeight());

    public void Render(Runtime runtime)
    {
        _device.HandBack();
        var list = RenderList.Collect(runtime.Scene);
        var (width, height) = (GetRenderWidth(), GetRenderHeight());

        // A render texture drawn into between frames may be one this frame samples.
        var unwritten = _device.offscreenWrites == _writesAfterFrame;
        var held = _gizmos is null && runtime.Rendering.sceneHeld;
        if (held)
        {
            _signature.DescribeHeldScene(runtime, list, width, height);
        }
        else
        {
            _signature.SceneKey.Forget();
            _signature.BelowBackdropKey.Forget();
        }

        var sceneKept = held && unwritten && _signature.SceneKey.MatchesPrevious();
        // A held scene the frame before drew the same way leaves only the 2D to tell.
        var described = held
            ? _signature.DescribeHeldFrame(runtime, list, width, height) && sceneKept
            : _gizmos is null && _signature.Describe(runtime, list, width, height);
        var still = described && unwritten && _signature.Key.MatchesPrevious();
        _matchingFrames = still ? _matchingFrames + 1 : 0;
        // The frame before, unless shown at its end, is shown only when this frame first writes into the window (the
        // device calls back before its first write there): this frame's drawing into render textures goes to the driver
        // first, while the driver may still be drawing the frame before. A kept picture is copied into the window.
        if (still || sceneKept)
        {
            _presenter.Present();
        }

        if (still && _cache.Present(width, height))
        {
            framesFromCache++;
            return;
        }

        var sceneShown = sceneKept && _sceneCache.Present(width, height);
        if (sceneShown)
        {
            scenesFromCache++;
        }
        else
        {
            DrawScene(runtime, list);
            KeepScene(held, width, height);
        }

        // The 2D draws into the window.
        _presenter.Present();
        // Below a dialog's backdrop over the kept scene: the blurred copy made from the same picture is kept too.
        DrawOverlay(runtime, list, sceneShown && _signature.BelowBackdropKey.MatchesPrevious());
        if (_matchingFrames >= KeptAfterMatches)
        {
            _cache.Store(width, height);
        }
        else
        {
            _cache.Forget();
        }

        _writesAfterFrame = _device.offscreenWrites;
    }

    private void KeepScene(bool held, int width, int height)
    {
        if (held)
        {
            _sceneCache.Store(width, height);
        }
        else
        {
            _sceneCache.Forget();
        }
    }

    private void DrawScene(Runtime runtime, RenderList list)
    {
        var rendering = runtime.Rendering;
        var (width, height) = (GetRenderWidth(), GetRenderHeight());
        var cameras = width > 0 && height > 0 ? list.Cameras : [];
        var lastMultisampled = LastMultisampledCamera(cameras, list.Renderers);
        LastFrameMultisampled = lastMultisampled >= 0 && DrawScreenMultisampled(width, height);
        var multisampled = LastFrameMultisampled;
        try
        {
            rendering.SetRenderTarget(RenderBuffer.screenColor, RenderBuffer.screenDepth);
            _device.ClearScreenBeforeUse();
            // Gathered once for all cameras: the scene does not change while the frame draws.
            var particles = cameras.Count > 0 ? runtime.Scene.FindObjectsOfType<ParticleSystemRenderer>() : [];
            for (var i = 0; i < cameras.Count; i++)
            {
                DrawCamera(runtime, cameras[i], particles);
                if (multisampled && i == lastMultisampled)
                {
                    multisampled = false;
                    ResolveScreen(rendering);
                }
            }
        }
        finally
        {
            // Where nothing drew into the screen, its clear comes before the 2D; it is not left for a later frame either.
            _device.ClearScreenNow();
            if (multisampled)
            {
                ResolveScreen(rendering);
            }
        }
    }

    private void DrawOverlay(Runtime runtime, RenderList list, bool backdropKept)
    {
        var rendering = runtime.Rendering;
        foreach (var graphic in list.ScreenGraphics)
        {
            DrawScreenGraphic(graphic);
        }

        _canvases.Draw(runtime.Canvases, rendering, runtime.Screen.height, backdropKept);
        _gui.Draw(runtime.Gui.drawList);
    }

    // Multisampling smooths the edges of what cameras draw into the screen: the screen's drawing goes into the multisampled
    // target from the frame's start up to the last camera that draws renderers into the screen, and is resolved into the
    // window there. Render textures, and the 2D over the cameras, are drawn without it.
    private static int LastMultisampledCamera(IReadOnlyList<Camera> cameras, IReadOnlyList<Renderer> renderers)
    {
        for (var i = cameras.Count - 1; i >= 0; i--)
        {
            var camera = cameras[i];
            if (camera.allowMSAA && camera.targetBuffers.Color.isScreen && DrawsAny(camera, renderers))
            {
                return i;
            }
        }

        return -1;
    }

    private static bool DrawsAny(Camera camera, IReadOnlyList<Renderer> renderers)
    {
        foreach (var renderer in renderers)
        {
            if (LayerMask.Contains(camera.cullingMask, renderer.sceneObject.layer))
            {
                return true;
            }
        }

        return false;
    }

    private bool DrawScreenMultisampled(int width, int height)
    {
        var framebuffer = _multisampled.Get(width, height);
        _device.DrawScreenInto(framebuffer);
        return framebuffer != 0;
    }

    private void ResolveScreen(RenderingContext rendering)
    {
        _device.DrawScreenInto(0);
        _presenter.Present();
        _multisampled.ResolveIntoWindow();
        rendering.SetRenderTarget(RenderBuffer.screenColor, RenderBuffer.screenDepth);
    }

    private void DrawCamera(Runtime runtime, Camera camera, IReadOnlyList<ParticleSystemRenderer> particles)
    {
        if (!(camera.nearClipPlane > 0 && camera.farClipPlane > camera.nearClipPlane && camera.fieldOfView is > 0 and < 180))
        {
            runtime.Application.ReportException(new InvalidOperationException(
                $"The camera {camera.name} cannot project: it needs 0 < near < far and a field of view between 0 and 180 degrees"));
            return;
        }

        Rlgl.DrawRenderBatchActive();
        var projection = Rlgl.GetMatrixProjection();
        var modelView = Rlgl.GetMatrixModelview();
        try
        {
            runtime.Rendering.RenderCamera(camera, runtime.Scene, _ => DrawExtras(runtime, camera, particles));
        }
        catch (Exception e) when (e is ShaderCompileException or InvalidOperationException)
        {
            runtime.Application.ReportException(e);
        }
        finally
        {
            _device.HandBack();
            Rlgl.DrawRenderBatchActive();
            Rlgl.SetCullFace(CullBack);
            Rlgl.DisableDepthTest();
            Rlgl.SetMatrixProjection(projection);
            Rlgl.SetMatrixModelView(modelView);
        }
    }

    private void DrawExtras(Runtime runtime, Camera camera, IReadOnlyList<ParticleSystemRenderer> particles)
    {
        // What a camera draws into the screen besides its renderers draws after the screen's clear, which is otherwise
        // made by the first draw there.
        if (camera.targetBuffers.Color.isScreen
            && (_gizmos is not null || CanvasRenderer.HasWorld(runtime.Canvases) || ParticleBillboards.HasParticles(particles)))
        {
            _device.ClearScreenNow();
        }

        _device.HandBack();
        Rlgl.SetMatrixProjection(runtime.Rendering.projection);
        Rlgl.SetMatrixModelView(runtime.Rendering.view);
        Rlgl.EnableDepthTest();
        // The view mirrors Z, which turns the winding of every triangle around.
        Rlgl.SetCullFace(CullFront);
        _canvases.DrawWorld(runtime.Canvases);
        _particles.Draw(particles, camera);
        Rlgl.DrawRenderBatchActive();
        _gizmos?.Draw(runtime, camera);
    }

    private void DrawScreenGraphic(ScreenGraphic graphic)
    {
        var color = RaylibColor.From(graphic.color);
        switch (graphic)
        {
            case ScreenRect rect:
                DrawRectangleV(rect.position, rect.size, color);
                break;
            case ScreenText { text.Length: > 0 } text:
                DrawTextEx(_font.Font, text.text, text.position, text.fontSize, 0f, color);
                break;
        }
    }

    public void Dispose()
    {
        _cache.Dispose();
        _sceneCache.Dispose();
        _canvases.Dispose();
        _font.Dispose();
        _particles.Dispose();
        _multisampled.Dispose();
    }
}
