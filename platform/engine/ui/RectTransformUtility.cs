using System.Numerics;

namespace Platform.Engine;

/// <summary>Conversions between screen points and UI elements.</summary>
public static class RectTransformUtility
{
    /// <summary>True when the screen point (pixels from the lower left) falls inside the element's rectangle.</summary>
    public static bool RectangleContainsScreenPoint(RectTransform rect, Vector2 screenPoint) =>
        ScreenPointToLocalPointInRectangle(rect, screenPoint, null, out var local) && rect.rect.Contains(local);

    /// <summary>
    /// The screen point in the element's space; false when the element is flattened to nothing. Screen-space canvases
    /// (camera ones too) lay their elements out in screen pixels, so the camera is not needed to convert.
    /// </summary>
    public static bool ScreenPointToLocalPointInRectangle(RectTransform rect, Vector2 screenPoint, Camera? camera, out Vector2 localPoint)
    {
        if (!Matrix4x4.Invert(rect.localToWorldMatrix, out var inverse))
        {
            localPoint = default;
            return false;
        }

        var local = Vector3.Transform(new Vector3(screenPoint, 0f), inverse);
        localPoint = new Vector2(local.X, local.Y);
        return true;
    }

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
