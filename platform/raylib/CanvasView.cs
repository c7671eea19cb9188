using System.Numerics;
using Platform.Engine;

namespace Platform.Raylib;

/// <summary>World to screen pixels for the vertices of one canvas: through its camera, or as they are without one.</summary>
internal readonly struct CanvasView
{
    private readonly bool _projects;
    private readonly Matrix4x4 _worldToCamera;
    private readonly Matrix4x4 _projection;
    private readonly Rect _pixels;

    private CanvasView(Camera camera)
    {
        _projects = true;
        _worldToCamera = camera.worldToCameraMatrix;
        _projection = camera.projectionMatrix;
        _pixels = camera.pixelRect;
    }

    public static CanvasView Of(Camera? camera) => camera is null ? default : new CanvasView(camera);

    /// <summary>The pixel position (from the lower left) with the distance in front of the camera as z.</summary>
    public Vector3 ToScreen(Vector3 world)
    {
        if (!_projects)
        {
            return world;
        }

        var viewport = Camera.ProjectToViewport(world, in _worldToCamera, in _projection);
        return new Vector3(_pixels.x + viewport.X * _pixels.width, _pixels.y + viewport.Y * _pixels.height, viewport.Z);
    }
}
