using System.Numerics;
using Platform.Engine;

namespace Trn.Game.View;

/// <summary>
/// Projections between screen pixels, planes in a camera's world and a canvas seen by its camera. A canvas without a
/// camera is drawn over the screen, so its points are the screen points.
/// </summary>
public static class ViewUtility
{
    /// <summary>Where the camera's ray through the screen point meets the plane; (0, 0, 0) and false when it does not.</summary>
    public static bool ScreenPointOnPlane(Camera camera, Vector3 screenPoint, Plane plane, out Vector3 planePoint)
    {
        ArgumentNullException.ThrowIfNull(camera);
        var ray = camera.ScreenPointToRay(screenPoint);
        var facing = Vector3.Dot(plane.Normal, ray.direction);
        var distance = facing == 0f ? -1f : -(Vector3.Dot(plane.Normal, ray.origin) + plane.D) / facing;
        if (!(distance >= 0f) || float.IsInfinity(distance))
        {
            planePoint = Vector3.Zero;
            return false;
        }

        planePoint = ray.GetPoint(distance);
        return true;
    }

    /// <summary>The canvas point under a screen point, at the canvas's distance from its camera.</summary>
    public static Vector3 ScreenToCanvasPoint(Canvas canvas, Vector3 screenPos)
    {
        ArgumentNullException.ThrowIfNull(canvas);
        return canvas.worldCamera is { } camera
            ? camera.ScreenToWorldPoint(new Vector3(screenPos.X, screenPos.Y, Depth(canvas, camera)))
            : new Vector3(screenPos.X, screenPos.Y, 0f);
    }

    /// <summary>The screen point of a canvas point, with the canvas's distance from its camera as depth.</summary>
    public static Vector3 CanvasToScreenPoint(Canvas canvas, Vector3 canvasPoint)
    {
        ArgumentNullException.ThrowIfNull(canvas);
        if (canvas.worldCamera is not { } camera)
        {
            return new Vector3(canvasPoint.X, canvasPoint.Y, 0f);
        }

        var screen = camera.WorldToScreenPoint(canvasPoint);
        return new Vector3(screen.X, screen.Y, Depth(canvas, camera));
    }

    /// <summary>The canvas point over a world point as the game camera shows it.</summary>
    public static Vector3 WorldToCanvasPoint(Canvas canvas, Camera gameCamera, Vector3 worldPoint)
    {
        ArgumentNullException.ThrowIfNull(gameCamera);
        return ScreenToCanvasPoint(canvas, gameCamera.WorldToScreenPoint(worldPoint));
    }

    /// <summary>The game camera's world point under a canvas point, at the canvas's distance from its camera.</summary>
    public static Vector3 CanvasToWorldPoint(Canvas canvas, Camera gameCamera, Vector3 canvasPoint)
    {
        ArgumentNullException.ThrowIfNull(gameCamera);
        return gameCamera.ScreenToWorldPoint(CanvasToScreenPoint(canvas, canvasPoint));
    }

    private static float Depth(Canvas canvas, Camera camera) =>
        Vector3.Distance(canvas.transform.position, camera.transform.position);
}
