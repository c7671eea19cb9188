using System.Numerics;

namespace Trn.Game.View;

/// <summary>Battle-view helpers over the View context.</summary>
public static class ViewContextExtensions
{
    /// <summary>The world point as the arena camera shows it, in screen pixels; the origin without an arena camera.</summary>
    public static Vector2 ProjectFieldOnScreen(this ViewContext context, Vector3 worldPoint) =>
        context.environment?.cameraArena is { } camera ? AsVector2(camera.WorldToScreenPoint(worldPoint)) : Vector2.Zero;

    private static Vector2 AsVector2(Vector3 point) => new(point.X, point.Y);
}
