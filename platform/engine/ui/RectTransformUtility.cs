using System.Numerics;

namespace Platform.Engine;

/// <summary>Conversions between screen points and UI elements.</summary>
public static class RectTransformUtility
{
    /// <summary>True when the screen point (pixels from the lower left) falls inside the element's rectangle.</summary>
    public static bool RectangleContainsScreenPoint(RectTransform rect, Vector2 screenPoint, Camera? camera = null) =>
        ScreenPointToLocalPointInRectangle(rect, screenPoint, camera, out var local) && rect.rect.Contains(local);

    /// <summary>
    /// The screen point in the element's space; false when the element is flattened to nothing or seen edge-on. Through
    /// the camera when one is given or the element's canvas stands in a camera's view (the ray under the point meets the
    /// element's plane); otherwise the canvas lays out in screen pixels and the point is taken as it is.
    /// </summary>
    public static bool ScreenPointToLocalPointInRectangle(RectTransform rect, Vector2 screenPoint, Camera? camera, out Vector2 localPoint)
    {
        localPoint = default;
        camera ??= Canvas.CanvasOf(rect)?.placingCamera;
        if (!Matrix4x4.Invert(rect.localToWorldMatrix, out var inverse))
        {
            return false;
        }

        if (camera is null)
        {
            var flat = Vector3.Transform(new Vector3(screenPoint, 0f), inverse);
            localPoint = new Vector2(flat.X, flat.Y);
            return true;
        }

        // The ray in the element's space, cut where local z is 0.
        var near = Vector3.Transform(camera.ScreenToWorldPoint(new Vector3(screenPoint, camera.nearClipPlane)), inverse);
        var far = Vector3.Transform(camera.ScreenToWorldPoint(new Vector3(screenPoint, camera.farClipPlane)), inverse);
        var span = far.Z - near.Z;
        if (MathF.Abs(span) < 1e-9f)
        {
            return false;
        }

        var hit = near + (far - near) * (-near.Z / span);
        localPoint = new Vector2(hit.X, hit.Y);
        return true;
    }

    /// <summary>The screen point (pixels from the lower left) of a world point: through the camera, or as it is without one.</summary>
    public static Vector2 WorldToScreenPoint(Camera? camera, Vector3 worldPoint) =>
        camera is null ? new Vector2(worldPoint.X, worldPoint.Y) : AsVector2(camera.WorldToScreenPoint(worldPoint));

    private static Vector2 AsVector2(Vector3 point) => new(point.X, point.Y);

    /// <summary>Asks every graphic below the element to recompute its clipping and alpha.</summary>
    internal static void RefreshGraphicsBelow(Transform node)
    {
        node.Runtime.Canvases.OnTransformChanged();
        foreach (var component in node.sceneObject.Components)
        {
            if (component is Graphic graphic)
            {
                graphic.SetMaterialDirty();
            }
        }

        foreach (var child in node.Children)
        {
            RefreshGraphicsBelow(child);
        }
    }
}
