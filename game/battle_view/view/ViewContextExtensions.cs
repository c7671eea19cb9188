using System.Numerics;

namespace Trn.Game.View;

/// <summary>Battle-view projections over the View context: the field (the ground plane y = 0), the screen and the HUD canvas.</summary>
public static class ViewContextExtensions
{
    /// <summary>The plane through the origin with normal (0, 1, 0).</summary>
    public static readonly Plane FieldPlane = new(Vector3.UnitY, 0f);

    /// <summary>Where the arena camera's ray through the screen point meets the field; (0, 0, 0) when it misses.</summary>
    public static Vector3 ProjectOnField(this ViewContext context, Vector3 screenPoint) =>
        context.environment?.cameraArena is { } camera && ViewUtility.ScreenPointOnPlane(camera, screenPoint, FieldPlane, out var onField)
            ? onField
            : Vector3.Zero;

    /// <summary>The HUD canvas point under a screen point; the origin without a HUD canvas.</summary>
    public static Vector3 ProjectScreenOnCanvas(this ViewContext context, Vector3 screenPoint) =>
        context.hud?.canvas is { } canvas ? ViewUtility.ScreenToCanvasPoint(canvas, screenPoint) : Vector3.Zero;

    /// <summary>The screen point of a HUD canvas point; the origin without a HUD canvas.</summary>
    public static Vector3 ProjectCanvasOnScreen(this ViewContext context, Vector3 canvasPoint) =>
        context.hud?.canvas is { } canvas ? ViewUtility.CanvasToScreenPoint(canvas, canvasPoint) : Vector3.Zero;

    /// <summary>The world point as the arena camera shows it, in screen pixels; the origin without an arena camera.</summary>
    public static Vector2 ProjectFieldOnScreen(this ViewContext context, Vector3 worldPoint) =>
        context.environment?.cameraArena is { } camera ? AsVector2(camera.WorldToScreenPoint(worldPoint)) : Vector2.Zero;

    /// <summary>The HUD canvas point over a field point as the arena camera shows it.</summary>
    public static Vector3 ProjectFieldOnCanvas(this ViewContext context, Vector3 worldPoint)
    {
        var screen = context.ProjectFieldOnScreen(worldPoint);
        return context.ProjectScreenOnCanvas(new Vector3(screen.X, screen.Y, 0f));
    }

    private static Vector2 AsVector2(Vector3 point) => new(point.X, point.Y);
}
