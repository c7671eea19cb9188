using Platform.Engine;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Platform.Raylib;

/// <summary>Draws what the scene holds: each camera's view of the primitives and world canvases, then the screen graphics and canvases on top.</summary>
internal sealed class SceneRenderer : IFrameRenderer, IDisposable
{
    private const int CullFront = 0;
    private const int CullBack = 1;

    private readonly PrimitiveMeshes _meshes;
    private readonly ScreenFont _font;
    private readonly ParticleBillboards _particles;
    private readonly TextureCache _textures = new();
    private readonly CanvasRenderer _canvases;
    private readonly GuiRenderer _gui;

    public SceneRenderer(ResourceStore resources, string fontResource)
    {
        _meshes = new PrimitiveMeshes();
        _font = ScreenFont.Load(resources, fontResource);
        _canvases = new CanvasRenderer(_textures);
        _particles = new ParticleBillboards(_textures);
        _gui = new GuiRenderer(_textures, _font);
    }

    public void Render(Runtime runtime)
    {
        var list = RenderList.Collect(runtime.Scene);
        ClearBackground(list.Cameras.Count > 0 ? RaylibColor.From(list.Cameras[0].backgroundColor) : Raylib_cs.Color.Black);
        if (GetRenderWidth() > 0 && GetRenderHeight() > 0 && list.Cameras.Count > 0)
        {
            // Gathered once for all cameras: the scene does not change while the frame draws.
            var particles = runtime.Scene.FindObjectsOfType<ParticleSystemRenderer>();
            foreach (var camera in list.Cameras)
            {
                DrawCamera(runtime, camera, list.Primitives, particles);
            }
        }

        foreach (var graphic in list.ScreenGraphics)
        {
            DrawScreenGraphic(graphic);
        }

        _canvases.Draw(runtime.Canvases, runtime.Screen.height);
        _gui.Draw(runtime.Gui.drawList);
    }

    private void DrawCamera(Runtime runtime, Camera camera, IReadOnlyList<PrimitiveRenderer> primitives, IReadOnlyList<ParticleSystemRenderer> particles)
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
        // Raylib takes matrices for column vectors, as the camera gives them; the aspect follows the screen,
        // which the host fills in from the window, unless the game set one.
        Rlgl.SetMatrixProjection(camera.projectionMatrix);
        Rlgl.SetMatrixModelView(camera.worldToCameraMatrix);
        Rlgl.EnableDepthTest();

        // The view mirrors Z, which turns the winding of every triangle around.
        Rlgl.SetCullFace(CullFront);
        foreach (var primitive in primitives)
        {
            _meshes.Draw(primitive);
        }

        _canvases.DrawWorld(runtime.Canvases);
        _particles.Draw(particles, camera);

        Rlgl.DrawRenderBatchActive();
        Rlgl.SetCullFace(CullBack);
        Rlgl.DisableDepthTest();
        Rlgl.SetMatrixProjection(projection);
        Rlgl.SetMatrixModelView(modelView);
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
        _meshes.Dispose();
        _font.Dispose();
        _particles.Dispose();
        _textures.Dispose();
    }
}
